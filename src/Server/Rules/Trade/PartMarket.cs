/*
 * Carries a lot through the player market: List takes the units from the seller and posts a
 * Listing, which ends when its seller unlists it, a buyer pays for it or a house restock clears it
 * as stale. Two tables hold the state, the open listings and the trades; Buy removes a listing
 * from the first before it writes both sides' records to the second, then leaves delivery to the
 * OrderQueue. History joins the two tables, while Browse reads the world's listing shelf, whose
 * entries are decoded by the function that Register hands over.
 */
namespace Dandeh.Server.Rules.Trade;

/// <summary>Spare parts between players. Listed units leave the seller's inventory, and a sale costs no fee.</summary>
sealed class PartMarket(PartMarket.Settings settings, OrderQueue orders)
{
    /// <summary>
    /// With DeliverySeconds at 0 or below, the order queue hands a bought lot over at once.
    /// MostResults caps a browse reply, and HistoryLength caps only the trades in the history, not
    /// the open listings.
    /// </summary>
    public sealed record Settings(int DeliverySeconds, int MostResults, int HistoryLength, HouseTraders House);

    /// <summary>A stored listing as the browse reads it, with its part; none for a part that has left the catalogue.</summary>
    sealed record Browsed(Listing Listing, partsPreset? Part)
    {
        /// <summary>
        /// Serves Browse when the shelf offers no decoded Browsed. Unlike TryOf it does not test
        /// the text, which must therefore be a valid listing.
        /// </summary>
        public static Browsed Of(string value)
        {
            var listing = Json.Read<Listing>(value)!;
            return new(listing, listing.Lot.Preset());
        }

        /// <summary>Null for a text that is no listing of a known category.</summary>
        public static Browsed? TryOf(string value) =>
            Json.TryRead<Listing>(value) is { Lot: { } lot } listing && Slots.FindCategory(lot.Category) is not null
                ? new(listing, lot.Preset())
                : null;

        /// <summary>Whether the lot costs less than its parts do new.</summary>
        public bool IsBargain => Part is not null && Listing.Price < (long)Part.MoneyValue * Listing.Lot.Qty;
    }

    public void Register(RuleBook rules)
    {
        rules.Call<MarketListItemRequest>(RpcNames.MarketListItem, List);
        rules.Call<MarketUnlistItemRequest>(RpcNames.MarketUnlistItem, Unlist);
        rules.Call<MarketBuyRequest>(RpcNames.MarketBuy, Buy);
        rules.Query<EmptyRequest>(RpcNames.MarketMyItems, (player, _) => History(player));
        rules.Query<MarketBrowseRequest>(RpcNames.MarketBrowse, Browse);
        // Browse casts the shelf's decoded values to Browsed, so this decoder must go on returning
        // that type; with another, every read would fall back to parsing the text again.
        rules.DecodeListings(Browsed.TryOf);
        rules.Every(TimeSpan.FromMinutes(settings.House.RestockMinutes), settings.House.Restock);
    }

    /// <summary>Two records of each sale, one owned by each side.</summary>
    static Table<MarketMyItem> Trades(World world) => world.Table<MarketMyItem>("market trades");

    /// <summary>
    /// The state is part of the key because both sides' records share the listing's code; without
    /// it the buyer's record would replace the seller's.
    /// </summary>
    static string TradeKey(string code, string state) => $"{state} {code}";

    static bool WasSold(World world, string code) => Trades(world).Find(TradeKey(code, MarketTerms.Sold)) is not null;

    static MarketListItemResponse List(Player seller, MarketListItemRequest request)
    {
        var part = TradedParts.Named(request.Category, request.Part);
        Require(!part.defaultpart, ErrorCodes.NotSellable);
        seller.Take(part.Category.Key, part.Name, request.Qty);
        Require(request.Price > 0, ErrorCodes.InvalidPrice);
        // Both price limits are worked out for the whole quantity, as the price itself covers the
        // whole lot.
        Require(request.Price >= MarketTerms.LowestPrice(part, request.Qty), ErrorCodes.PriceTooLow);
        Require(request.Price <= MarketTerms.HighestPrice(part, request.Qty), ErrorCodes.PriceTooHigh);
        // Checked before the new listing is posted, so a seller can reach MostListings but not
        // pass it.
        Require(Listing.Open(seller.World).OwnedBy(seller).Count < MarketTerms.MostListings, ErrorCodes.LimitReached);

        var listing = Listing.Post(seller, Lot.Of(part, request.Qty), request.Price, seller.World.Now);
        seller.Notify(NotificationCode.Listed, listing.Notice());
        return new() { Code = listing.Code, Category = listing.Lot.Category, Part = part.Name, Qty = request.Qty, Price = request.Price };
    }

    /// <summary>The request names only the part: of several listings the newest goes, which the history shows first.</summary>
    static MarketUnlistItemResponse Unlist(Player seller, MarketUnlistItemRequest request)
    {
        var (open, part) = (Listing.Open(seller.World), TradedParts.Named(request.Category, request.Part));
        // Compares catalogue parts, not text, so the letter case of the request does not matter. A
        // listing whose part has left the catalogue has a null preset and cannot match here.
        var listing = open.OwnedBy(seller).FindLast(listing => listing.Lot.Preset() == part) ?? throw Refuse(ErrorCodes.NotFound);
        open.Remove(listing.Code);
        listing.Lot.GiveTo(seller);
        seller.Notify(NotificationCode.Unlisted, listing.Notice());
        return new() { Code = listing.Code, Returned = listing.Lot.Qty };
    }

    /// <summary>
    /// Stores one side's record, owned by that side and naming the other. House sellers get the
    /// record too, which WasSold relies on, but no notification.
    /// </summary>
    static void RecordTrade(Player side, Listing listing, string state, NotificationCode notice, Player other)
    {
        Trades(side.World).Put(TradeKey(listing.Code, state), listing.AsOwn(state, side.World.Now.ToUnixTimeSeconds(), other.Name), side);
        if (!side.IsHouse)
            side.Notify(notice, listing.Notice() with { Counterparty = other.Name }, other);
    }

    /// <summary>
    /// Expects a search text that is already normalized, as Browse passes it, because each name is
    /// normalized before the comparison. An empty search matches everything.
    /// </summary>
    static bool Matches(Listing listing, partsPreset part, string search) => search.Length == 0 ||
        new[] { part.Name, part.partName, Catalogue.Shipped.Title(part.Category), listing.SellerName }
            .Any(name => ItemNames.NormalizeItemName(name).Contains(search));

    static ListingShelf.Order OrderOf(string? sort) => sort switch
    {
        MarketTerms.Oldest => ListingShelf.Order.Oldest,
        MarketTerms.Newest or "" or null => ListingShelf.Order.Newest,
        MarketTerms.Cheapest => ListingShelf.Order.Cheapest,
        MarketTerms.Expensive => ListingShelf.Order.Dearest,
        _ => throw Refuse(ErrorCodes.UnknownSort),
    };

    MarketBuyResponse Buy(Player buyer, MarketBuyRequest request)
    {
        var world = buyer.World;
        // A code that is no longer open is looked up among the sold records, so a late buyer
        // learns that the lot was sold; an unlisted or unknown code gives NotFound.
        var listing = Listing.Open(world).Find(request.Code)
            ?? throw Refuse(WasSold(world, request.Code) ? ErrorCodes.AlreadySold : ErrorCodes.NotFound);
        Require(listing.SellerId != buyer.Id, ErrorCodes.OwnListing);
        var (seller, lot) = (world.Player(listing.SellerId), listing.Lot);

        buyer.Wallet.Charge(listing.Price);
        seller.Wallet.Credit(listing.Price);
        Listing.Open(world).Remove(listing.Code);
        RecordTrade(seller, listing, MarketTerms.Sold, NotificationCode.Sold, buyer);
        RecordTrade(buyer, listing, MarketTerms.Purchased, NotificationCode.Bought, seller);
        orders.Send(buyer, lot, TimeSpan.FromSeconds(settings.DeliverySeconds));
        return new() { Code = listing.Code, Category = lot.Category, Part = lot.Part, Qty = lot.Qty, Spent = listing.Price };
    }

    /// <summary>The open listings and then the latest trades, each newest first.</summary>
    MarketMyItemsResponse History(Player player) => new()
    {
        Items =
        [
            .. Listing.Open(player.World).OwnedBy(player).Select(listing => listing.AsOwn(MarketTerms.Listed)).Reverse(),
            .. Trades(player.World).OwnedBy(player).TakeLast(settings.HistoryLength).Reverse(),
        ],
    };

    /// <summary>
    /// The store gives the listings in order, with other categories and the player's own listings already left out, so only the
    /// first that pass the rest are read, and already decoded.
    /// </summary>
    MarketBrowseResponse Browse(Player player, MarketBrowseRequest request)
    {
        // Offered is no part category but a filter across all of them. Two units of a part with a
        // MoneyValue of 1000 count as a bargain at 1999, but not at 2000.
        var bargainsOnly = request.Category == MarketTerms.Offered;
        PartCategory? category = bargainsOnly || string.IsNullOrEmpty(request.Category)
            ? null
            : TradedParts.CategoryNamed(request.Category);
        var (order, search) = (OrderOf(request.Sort), ItemNames.NormalizeItemName(request.Search));
        // A limit of 0 or less means no limit.
        var mostPrice = request.MaxPrice > 0 ? request.MaxPrice : long.MaxValue;
        // The query is lazy, and Take below ends it once MostResults listings have passed, so the
        // filters must stay ahead of Take or a page could come back short.
        var found = player.World.Listings.Values(order, category?.ToString(), mostPrice, player.Id)
            .Select(shelved => shelved.Decoded as Browsed ?? Browsed.Of(shelved.Value))
            .Where(read => read.Part is { } part && read.Listing.Price <= mostPrice && (!bargainsOnly || read.IsBargain)
                && Matches(read.Listing, part, search))
            .Select(read => read.Listing);
        return new() { Listings = [.. found.Take(settings.MostResults).Select(listing => listing.AsOffer())] };
    }
}
