using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dandeh.Server.Tests.Crashes;

/// <summary>What the players of a crash test buy, sell and trade, all for money.</summary>
static class TradeGoods
{
    /// <summary>The garage spot that cars are bought onto and sold from.</summary>
    public const int Spot = 2;

    /// <summary>Below this value the shop has no daily quota and delivers at once, so that most buys succeed.</summary>
    const int CheapestTier = 5000;

    /// <summary>Spares that are bought in the shop, sold one by one and traded in the market: one of each upgrade category.</summary>
    public static IReadOnlyList<partsPreset> Spares { get; } =
    [
        .. SpareLot.Upgrades
            .Select(category => Catalogue.Shipped.Parts[category].FirstOrDefault(part => Sold(part) && part.MoneyValue < CheapestTier))
            .OfType<partsPreset>()
            .Take(6),
    ];

    /// <summary>Bought over the counter and sold back only as a group, never in the market, so a player's rims are always known.</summary>
    public static IReadOnlyList<partsPreset> Rims { get; } =
        [.. Catalogue.Shipped.Parts[PartCategory.rim].Where(Sold).OrderBy(part => part.MoneyValue).Take(3)];

    /// <summary>The cheapest car of the junkyard and of the dealership.</summary>
    public static IReadOnlyList<carPreset> Cars { get; } =
        [.. new[] { CarLots.Junkyard, CarLots.Dealership }.Select(lot => lot.Where(model => !model.PBC).MinBy(CarPrices.Purchase)!)];

    /// <summary>What the shop may charge for a part: its list price, or that less one of the day's discounts.</summary>
    public static IEnumerable<long> ShopPrices(partsPreset part) =>
        Discounts.Prepend(0).Select(percent => part.partCoast * (100L - percent) / 100);

    public static partsPreset? Part(string? category, string? name) =>
        Slots.FindCategory(category) is { } found ? Catalogue.Shipped.FindPart(found, name) : null;

    /// <summary>Per cent off, as the shop's rules file gives them.</summary>
    static readonly int[] Discounts = ReadDiscounts();

    static int[] ReadDiscounts()
    {
        using var rules = typeof(LocalServer).Assembly.GetManifestResourceStream("rules/shop")!;
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        return JsonNode.Parse(rules, documentOptions: options)!["discountPercents"]!.AsArray()
            .Select(percent => percent!.GetValue<int>()).ToArray();
    }

    static bool Sold(partsPreset part) => !part.defaultpart && !part.PBC;
}
