namespace Dandeh.Contracts;

/// <summary>The words and the price bounds of the player market. A price is for the whole lot.</summary>
public static class MarketTerms
{
    public const int MostListings = 20;

    /// <summary>In place of a category: the lots that cost less than their parts do new.</summary>
    public const string Offered = "offered";

    public const string Oldest = "oldest", Newest = "newest", Expensive = "expensive", Cheapest = "cheapest";
    public const string Listed = "listed", Sold = "sold", Purchased = "purchased";

    public static long LowestPrice(partsPreset part, int count) => (long)part.SellPrice * count;

    public static long HighestPrice(partsPreset part, int count) => (int)(part.MoneyValue * 1.5f * count);
}
