namespace Dandeh.Contracts.Cars;

/// <summary>What a car and the work on it cost, for the offer on screen and for the server's charge.</summary>
public static class CarPrices
{
    const float RepairShare = 0.2f, RegistrationShare = 0.75f, ResaleDivisor = 2.8f;

    /// <summary>In coins for a model that is sold for coins.</summary>
    public static int Purchase(carPreset model) => model.cost + model.costRepair;

    public static int EngineRepair(float wear, partsPreset engine, partsPreset gearbox) =>
        (int)(wear * (engine.MoneyValue + gearbox.MoneyValue) * RepairShare);

    public static int BodyRepair(float damage, carPreset model) => (int)(damage * (model.MoneyValue + model.costRepair) * RepairShare);

    public static int Registration(partsPreset engine) => (int)(engine.MoneyValue * RegistrationShare);

    /// <summary>What a car fetches with everything on it, except tyres, fluids and the driver.</summary>
    public static int Resale(carPreset model, Func<PartSlot, partsPreset> part, Func<BodySlot, bodyPartsPreset> bodyPart)
    {
        var total = Purchase(model) * (model.PBC ? Preset.MoneyPerCoin : 1)
            + Slots.Parts.Except([PartSlot.ftire, PartSlot.rtire, PartSlot.coolant, PartSlot.motoroil]).Sum(slot => part(slot).MoneyValue)
            + Slots.Body.Except([BodySlot.driver]).Sum(slot => bodyPart(slot).cost);
        return (int)(total / ResaleDivisor);
    }
}
