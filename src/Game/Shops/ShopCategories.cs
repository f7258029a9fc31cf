using static Dandeh.Contracts.Cars.PartCategory;

namespace Dandeh.Game.Shops;

/// <summary>The part categories as the shop and the market know them: by their bare names, with the brake aids first.</summary>
public static class ShopCategories
{
    public static readonly IReadOnlyList<PartCategory> InOrder = [brakeaids, .. Slots.Categories.Where(category => category != brakeaids)];

    public static PartCategory? Named(string? name) => Slots.FindCategory(ItemNames.NormalizeItemName(name));
}
