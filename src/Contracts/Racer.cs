using Dandeh.Contracts.Cars;

namespace Dandeh.Contracts;

/// <summary>One car at the drag strip's start, as its pay sees it.</summary>
/// <param name="BodyWeight">Kilograms.</param>
/// <param name="EngineVolume">Cubic centimetres.</param>
/// <param name="Cleanliness">1 is clean; above that it is polished.</param>
/// <param name="FactoryEngine">It has the engine that its model's factory fits.</param>
public readonly record struct Racer(
    float Attractiveness, float BodyWeight, float EngineVolume, float Cleanliness, bool Rotary, bool FrontDrive, bool FactoryEngine)
{
    /// <summary>A stored car whose names all resolve: the player's with its wheelie bar, a rival's without, as each is driven.</summary>
    /// <exception cref="FormatException">The fuel code is damaged.</exception>
    public static Racer Of(saveCarValues record, bool wheelieBar)
    {
        var car = FittedCar.Of(record);
        var figures = CarFigures.Of(car, FuelCode.Parse(record.currentFuelDet), wheelieBar && record.installWheelieBar);
        var engine = car.Part(PartSlot.engine);
        return new(figures.Attractiveness, figures.BodyWeight, figures.EngineVolume, record.cleanliness, engine.rotory,
            car.Part(PartSlot.transfercase).fwd, engine.Name == car.Model.DefaultRecord().engine_preset);
    }
}
