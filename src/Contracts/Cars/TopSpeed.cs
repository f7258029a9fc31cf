namespace Dandeh.Contracts.Cars;

/// <summary>
/// How fast a car can go on level ground: no faster than where all the power it makes is spent against the air. Tyres, gearing
/// and the slope of a road only take from that, so it bounds every drive.
/// </summary>
public static class TopSpeed
{
    /// <summary>kg/m³.</summary>
    public const float AirDensity = 1.2f;

    /// <summary>The drag coefficient of a body whose aerodynamics add up to 1.</summary>
    public const float PlainBodyDrag = 0.38f;

    /// <summary>The area that faces the wind, with the wheels and the underside, as a factor on the front of the body's box.</summary>
    public const float FrontalShare = 1.1f;

    /// <summary>The aerodynamics that a body adds up to are held between these.</summary>
    public const float LeastAero = 0.01f, MostAero = 10;

    /// <summary>The nitrous pressures that a car takes from its record; the bottle multiplies the power by one more than it.</summary>
    public const float LeastNitrousPressure = 0.05f, MostNitrousPressure = 5;

    /// <summary>Metres per second at which the air's drag takes a power.</summary>
    /// <param name="dragArea">The drag coefficient times the frontal area, in m².</param>
    public static float Against(float kilowatts, float dragArea) => MathF.Cbrt(2 * kilowatts * 1000 / (AirDensity * dragArea));

    /// <summary>The drag coefficient of a body whose aerodynamics add up to this.</summary>
    public static float DragOf(float aero) => PlainBodyDrag / Math.Clamp(aero, LeastAero, MostAero);

    public static float FrontalArea(carPreset model) => model.colliderscale.X * model.colliderscale.Y * FrontalShare;

    /// <summary>
    /// Metres per second that no car built from the catalogue can pass: its strongest engine with the strongest part in every slot
    /// that adds power, the strongest fuel, boost and nitrous, in the body with the least drag that any model can be given.
    /// </summary>
    /// <param name="pumpFuelPower">The power factor of the strongest fuel sold at the pump.</param>
    public static float Highest(Catalogue catalogue, float pumpFuelPower = 1) =>
        Against(MostPower(catalogue, pumpFuelPower), catalogue.Models.Min(model => LeastDragArea(catalogue, model)));

    /// <summary>Metres of lead that can't be gained in less time than this, in seconds.</summary>
    public static double LeastSeconds(double metres, float topSpeed) => Math.Max(metres, 0) / topSpeed;

    static float MostPower(Catalogue catalogue, float pumpFuelPower)
    {
        float Best(PartCategory category, Func<partsPreset, float> figure) => catalogue.Parts[category].Max(figure);
        var pump = MathF.Max(1, Best(PartCategory.fuelpump, static part => part.powernum));
        var parts = CarFigures.PowerParts.Sum(slot => Best(slot.Category, static part => part.powernum - 1));
        var engines = catalogue.Parts[PartCategory.engine];
        var engine = engines.Max(engine => engine.powernum * engine.powercurve.Select(key => key.Y).DefaultIfEmpty(1).Max());
        var chargers = engines.Concat(catalogue.Parts[PartCategory.induction]).Where(part => part.fiEnable);
        var boost = chargers.Select(part => MathF.Max(part.powergainTurbo, part.powerDrawTurbo)).Append(1).Max();
        var fuel = catalogue.Bottles.Select(bottle => bottle.powerAdv).Append(pumpFuelPower).Append(1).Max();
        return fuel * engine * (pump + parts) * boost * (1 + MostNitrousPressure);
    }

    static float LeastDragArea(Catalogue catalogue, carPreset model)
    {
        var aero = model.aero + CarFigures.AllBodyParts.Sum(slot => model[slot].Select(part => part.aero).DefaultIfEmpty(0).Max());
        return DragOf(aero) * FrontalArea(model);
    }
}
