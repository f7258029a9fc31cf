namespace Dandeh.Contracts.Cars;

/// <summary>One of the four fuels, with its price per litre and whether the fuel card covers it.</summary>
public sealed record FuelKind(string Name, int Price, bool TakesCard)
{
    public static readonly FuelKind Diesel = new("diesel fuel", 5, true), Nitro = new("nitromethane", 50, false),
        Methanol = new("ethanol", 30, false), Petrol = new("GASOLINE", 10, true);

    /// <summary>
    /// The pump takes no payment for this many litres or fewer, and the server sells no fewer: a price is rounded down, so a sale
    /// small enough would cost nothing. The cheapest sale there is, of diesel, costs 5 hds.
    /// </summary>
    public const float LeastPaidLitres = 1;

    public static FuelKind Of(bool diesel, bool nitro, bool methanol) => diesel ? Diesel : nitro ? Nitro : methanol ? Methanol : Petrol;

    /// <summary>What a car burns. A petrol engine can be converted by its throttle body.</summary>
    public static FuelKind Of(partsPreset engine, partsPreset throttle) =>
        engine.diesel || engine.nitro || engine.methanol
            ? Of(engine.diesel, engine.nitro, engine.methanol)
            : Of(diesel: false, throttle.nitro, throttle.methanol);

    public int PricePerLitre(bool premium) => premium ? 2 * Price : Price;

    public int Cost(float litres, bool premium = false) => (int)(litres * PricePerLitre(premium));
}
