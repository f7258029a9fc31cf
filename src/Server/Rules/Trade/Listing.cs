namespace Dandeh.Server.Rules.Trade;

/// <summary>A lot on offer in the market. The price is for the whole lot, and the time is Unix seconds.</summary>
sealed record Listing(string Code, Lot Lot, long Price, string SellerId, string SellerName, long ListedAt)
{
    /// <summary>The listings that are still for sale, by their codes, each owned by its seller.</summary>
    public static Table<Listing> Open(World world) => world.Table<Listing>(ListingShelf.Kind);

    public static Listing Post(Player seller, Lot lot, long price, DateTimeOffset at)
    {
        var listing = new Listing(Guid.NewGuid().ToString("N"), lot, price, seller.Id, seller.Name, at.ToUnixTimeSeconds());
        Open(seller.World).Put(listing.Code, listing, seller);
        return listing;
    }

    public NotificationPayload Notice() => Lot.Notice() with { Listing = Code, Price = Price, Currency = WalletCodes.Money };

    public MarketListing AsOffer() => new()
    {
        Code = Code, Category = Lot.Category, Part = Lot.Part, Qty = Lot.Qty, Price = Price, SellerName = SellerName, CreatedAt = ListedAt,
    };

    public MarketMyItem AsOwn(string state, long? closedAt = null, string? counterparty = null) => new()
    {
        Code = Code, Category = Lot.Category, Part = Lot.Part, Qty = Lot.Qty, Price = Price,
        State = state, ListedAt = ListedAt, ClosedAt = closedAt, Counterparty = counterparty,
    };
}
