namespace Dandeh.Server.Rules.Trade;

/// <summary>The parts that change hands: all but the stock ones, which every car has for nothing.</summary>
static class TradedParts
{
    public static readonly IReadOnlyList<partsPreset> All =
        [.. Slots.Categories.SelectMany(category => Catalogue.Shipped.Parts[category]).Where(part => !part.defaultpart)];

    public static PartCategory CategoryNamed(string name) => Slots.FindCategory(name) ?? throw Refuse(ErrorCodes.UnknownCategory);

    /// <summary>The part of that name in any letter case, because the market sends names lower-cased.</summary>
    public static partsPreset Named(string category, string name)
    {
        var wanted = ItemNames.NormalizeItemName(name);
        return Catalogue.Shipped.Parts[CategoryNamed(category)].FirstOrDefault(part => ItemNames.NormalizeItemName(part.Name) == wanted)
            ?? throw Refuse(ErrorCodes.UnknownPart);
    }
}
