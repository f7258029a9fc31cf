namespace Dandeh.Contracts.Cars;

/// <summary>What the workshops ask, in money, for the changes that "save_car_money" stores. The server charges at least this.</summary>
public static class PaidPrices
{
    public const int NosKit = 15000, NosRefill = 2000, WheelieBar = 30000;

    /// <summary>One save of a workshop's sliders, however many of them moved.</summary>
    public const int Gearbox = 500, Suspension = 400, Wheels = 300;

    /// <summary>One save of the paint shop, whatever has changed.</summary>
    public const int Paint = 800;

    /// <summary>A full nitrous bottle; the kit comes with one.</summary>
    public const float FullBottle = 50;
}
