namespace Dandeh.Server.Rules;

/// <summary>The presets that a stored car names. A name that the catalogue lacks refuses the call.</summary>
public static class CarPresets
{
    public static carPreset Model(this saveCarValues car) =>
        Catalogue.Shipped.FindModel(car.cp) ?? throw Refuse(ErrorCodes.CarNotInCatalog);

    public static partsPreset Part(this saveCarValues car, PartSlot slot) =>
        Catalogue.Shipped.FindPart(slot.Category, car[slot]) ?? throw Refuse(ErrorCodes.CarDataInvalid);
}
