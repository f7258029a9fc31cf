/*
 * Quotes and sells fuel in a loop between the slider, the server and the tank. While the car has
 * room, OnFrame renews the slider's limits, the price and the labels through Quote. A call to
 * refill buys at the last quoted price, and the fuel enters the tank in Pour, once the server has
 * agreed. isPaying spans that wait and keeps a second purchase from starting.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Races;

/// <summary>Sells fuel to a car that stands at the start with its engine off.</summary>
public sealed class stageFuelTanker : Component
{
    /// <summary>Litres.</summary>
    const float SmallestSale = 5;

    public required carValues vc;
    public required PlayerData pd;

    /// <summary>The litres that the tank is to hold afterwards.</summary>
    public required Slider fuelAmount;
    public required Label hds, liters;
    public required Button fuelingPanelButton, pay;

    /// <summary>Metres past the start line that the hose reaches.</summary>
    public float maxLenght = 5;
    public int price;
    public bool active;
    public readonly Signal onFilled = new();

    Color defcolor;
    bool isPaying;

    float InTank => vc.vc.fuel.amount;

    FuelKind Fuel => FuelKind.Of(vc.engine_preset, vc.throttle_preset);

    public void activator(bool on) => active = on;

    public void refill()
    {
        if (pd.money < price || isPaying)
            return;
        // The amount is fixed here, so what is poured matches what was sent even if the slider or
        // the tank changes before the reply.
        var (fuel, litres) = (Fuel, fuelAmount.Value - InTank);
        isPaying = true;
        NakamaManager.Instance.refill(vc.CarNumber, fuel == FuelKind.Diesel, fuel == FuelKind.Nitro, fuel == FuelKind.Methanol,
            premium: false, card: false, NakamaManager.NewTx(), litres,
            _ => Pour(litres),
            (code, message) =>
            {
                // A refusal frees the sale for another try, with the tank untouched.
                isPaying = false;
                Log.Error(code + ": " + message);
            });
    }

    protected override void OnStart() => defcolor = liters.Color;

    protected override void OnFrame()
    {
        // More than the smallest sale must fit, which also keeps the slider's minimum below its
        // maximum. A tank of 50 holding 46 has room for only 4, so nothing is offered.
        var hasRoom = active && vc.UpdateStageActive && vc.tankCap - InTank > SmallestSale;
        fuelingPanelButton.Node.Active = hasRoom && !vc.Engine.IsRunning && vc.Node.LocalPosition.Z < maxLenght;
        if (hasRoom)
            Quote(Fuel);
    }

    void Quote(FuelKind fuel)
    {
        (fuelAmount.Min, fuelAmount.Max) = (InTank + SmallestSale, vc.tankCap);
        // The limits move with the tank, so the choice is pulled back inside them. With 20 in a
        // tank of 60, a value of 10 becomes 25, which is a sale of 5 litres.
        fuelAmount.SetSilently(Maths.Clamp(fuelAmount.Value, fuelAmount.Min, fuelAmount.Max));
        var litres = fuelAmount.Value - InTank;
        price = fuel.Cost(litres);
        pay.Node.Box.Interactable = pd.money >= price;
        liters.Color = pd.money >= price ? defcolor : Color.Red;
        if (pd.money >= price)
            liters.Set($"{litres:F2}  litters of {fuel.Name}");
        else
            liters.Text = "no enough money";
        hds.Set($"fill  {price}  hds");
    }

    void Pour(float litres)
    {
        isPaying = false;
        if (IsDestroyed)
            return;
        vc.reFuelNoSave(litres);
        onFilled.Fire();
    }
}
