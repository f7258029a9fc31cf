namespace Dandeh.Contracts.Cars;

/// <summary>A group of spares in a bulk sale: how many count as goods, and what all of them fetch.</summary>
public readonly record struct SpareLot(int Count, int Price)
{
    /// <summary>The categories that are sold together as upgrade parts.</summary>
    public static IReadOnlyList<PartCategory> Upgrades { get; } = [.. Slots.Categories.Except([PartCategory.rim, PartCategory.engine])];

    public static SpareLot Of(IReadOnlyCollection<partsPreset> parts) =>
        new(parts.Count(part => !part.defaultpart), parts.Sum(part => part.SellPrice));

    public static SpareLot Of(IReadOnlyCollection<bodyPartsPreset> parts) =>
        new(parts.Count(part => part.cost != 0), parts.Sum(part => part.cost / 2));
}
