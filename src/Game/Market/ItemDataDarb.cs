namespace Dandeh.Game.Market;

/// <summary>One listing of another player, as the market screen holds it.</summary>
public sealed class ItemDataDarb(MarketListing listing)
{
    public string? code = listing.Code, category = listing.Category, part = listing.Part, seller_name = listing.SellerName;
    public int qty = Math.Max(listing.Qty, 0);

    /// <summary>For the whole lot.</summary>
    public long price = Math.Max(listing.Price, 0);

    /// <summary>Unix seconds.</summary>
    public long created_at = listing.CreatedAt;

    public string link = listing.Link ?? "";
    public partsPreset? Object;

    /// <summary>Seconds since it was listed; 0 when that time is unknown or still to come.</summary>
    public int Age => created_at <= 0 ? 0 : (int)Math.Clamp(Clock.UtcNow.ToUnixTimeSeconds() - created_at, 0, int.MaxValue);
}
