namespace Dandeh.Contracts.Cars;

/// <summary>A car's model and what stands in each of its slots, however it is held.</summary>
public interface ICarParts
{
    carPreset Model { get; }

    partsPreset this[PartSlot slot] { get; }

    bodyPartsPreset this[BodySlot slot] { get; }
}
