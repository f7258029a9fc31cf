namespace Dandeh.Game.Vehicle;

/// <summary>The tank, and the coolant and oil that a running engine slowly loses.</summary>
public sealed class FuelModule
{
    /// <summary>Litres.</summary>
    public float amount = 50, capacity = 50;

    /// <summary>Their product is the litres per hour at full revs and nine tenths of the throttle.</summary>
    public float consumptionMultiplier = 1, idleConsumption = 0.1f;
    public float consumptionPerHour, consumptionLPer100km;

    /// <summary>Levels from 0 to 1, and what each loses per physics step at full revs.</summary>
    public float currentCoolant = 1, coolantLose, currentOil = 1, oilLose;

    public readonly Signal onOutOfFuel = new();

    /// <summary>The gauge, the low-fuel lamp and the low-oil lamp.</summary>
    public Image? fill, icon, oilpressure;

    float lastAmount;

    /// <summary>A step's loss can be less than a step of the float that it comes off, in a full tank above all.</summary>
    Remainder fuelBurnt, coolantLost, oilLost;

    public void updateDash()
    {
        fill?.Fill = amount / capacity;
        icon?.Node.Active = amount / capacity < 0.15f;
        oilpressure?.Node.Active = currentOil < 0.5f;
    }

    internal void Step(VehicleController vehicle, float step)
    {
        amount = Maths.Clamp(amount, 0, capacity);
        consumptionPerHour = consumptionLPer100km = 0;
        if (vehicle.powertrain.engine.IsRunning)
            Burn(vehicle.powertrain.engine, vehicle.Speed, step);
        if (amount == 0 && lastAmount > 0)
            onOutOfFuel.Fire();
        lastAmount = amount;
    }

    void Burn(EngineComponent engine, float speed, float step)
    {
        var revs = engine.RPMPercent;
        currentCoolant = coolantLost.Apply(currentCoolant, -coolantLose * revs, 0, 1);
        currentOil = oilLost.Apply(currentOil, -oilLose * revs, 0, 1);
        consumptionPerHour = consumptionMultiplier * idleConsumption * revs * (engine.throttlePosition + 0.1f);
        amount = fuelBurnt.Apply(amount, -consumptionPerHour / 3600 * step, 0, capacity);
        consumptionLPer100km = speed > 0 ? MathF.Max(consumptionPerHour / (speed * 3.6f) * 100, 0) : 0;
        if (amount == 0)
            engine.Stop();
    }
}
