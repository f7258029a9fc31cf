using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Garage;

// Wear and fuel, between the record's fields and the running car.
public sealed partial class carValues
{
    public void uploadNos()
    {
        (Engine.ComponentDamage, vc.damageHandler.Damage, vc.nos.charge) = (currentdamage, currenthealth, currentnNos);
        (vc.fuel.capacity, vc.fuel.idleConsumption, vc.fuel.amount) = (tankCap, Consumetion, currentFuel);
        (vc.fuel.currentOil, vc.fuel.currentCoolant) = (oilPercent, coolantpercent);
    }

    /// <summary>An axle's tyre condition and air pressure are those of its right wheel.</summary>
    public void savePecents()
    {
        (ftirePercent, rtirePercent) = (fr.tirepercent / 100, rr.tirepercent / 100);
        (fPenuPressur, rPenuPressur) = (fr.penuepercent, rr.penuepercent);
        (currentdamage, currenthealth, currentnNos) = (Engine.ComponentDamage, vc.damageHandler.Damage, vc.nos.charge);
        (currentFuel, oilPercent, coolantpercent) = (vc.fuel.amount, vc.fuel.currentOil, vc.fuel.currentCoolant);
    }

    public void uploadPecentsToCar()
    {
        (fr.tirepercent, rr.tirepercent) = (Maths.Clamp01(ftirePercent) * 100, Maths.Clamp01(rtirePercent) * 100);
        ApplyAirPressure();
        foreach (var wheel in vc.powertrain.wheels)
            wheel.Node.Get<WheelUI>()?.ReadBurstState();
    }

    /// <summary>Adds plain fuel, which dilutes the additives, and saves.</summary>
    public void reFuel(float litres) => reFuelPrem(litres, 1, 1, 1, 1, 1, 1);

    public void reFuelPrem(float litres, float power, float damage, float heat, float reap, float knock, float consume)
    {
        reFuelPremNoSave(litres, power, damage, heat, reap, knock, consume);
        SaveCar();
    }

    /// <summary>Mixes the added fuel's factors with the tank's, by volume.</summary>
    public void reFuelPremNoSave(float litres, float power, float damage, float heat, float reap, float knock, float consume)
    {
        Fuel = Fuel.Mix(new(litres, power, damage, heat, reap, knock, consume));
        vc.fuel.amount = currentFuel;
        UpdateStage();
    }

    /// <summary>Changes only what the running car has in its tank.</summary>
    public void reFuelNoSave(float litres)
    {
        Log.Info($"d{vc.fuel.amount += litres}");
        UpdateStage();
    }
}
