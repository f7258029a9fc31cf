namespace Dandeh.Server.Tests.Crashes;

/// <summary>
/// A player who buys and sells at random through a server that may die at any moment. As in the game, calls of different names
/// may be under way at once: the shop and the market each see one call at a time, side by side.
/// It guesses what it owns from its own replies; a guess that is wrong is refused, and a refusal changes nothing.
/// </summary>
sealed class Trader(RetryingCaller caller, Ledger ledger, int seed, IReadOnlySet<string> traderNames)
{
    /// <summary>Beyond this many open listings the trader buys rather than lists.</summary>
    const int MostListings = 8;

    readonly Random shopDraw = new(seed), marketDraw = new(seed + 1);
    readonly List<partsPreset> spares = [];
    readonly List<(string Code, partsPreset Part)> listed = [];
    bool hasCar;

    public Task Run(int[] startingSpares, CancellationToken stop)
    {
        spares.AddRange(startingSpares.Select(index => TradeGoods.Spares[index]));
        return Task.WhenAll(Repeat(Shop, stop), Repeat(Market, stop));
    }

    static async Task Repeat(Func<Task> act, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
            await act();
    }

    Task Shop() => shopDraw.Next(100) switch
    {
        < 30 => BuySpare(),
        < 45 => BuyRim(),
        < 65 => SellSpare(),
        < 75 => SellRims(),
        _ => hasCar ? SellCar() : BuyCar(),
    };

    Task Market() => marketDraw.Next(100) switch
    {
        < 45 => listed.Count < MostListings ? List() : BuyListing(),
        < 60 => Unlist(),
        _ => BuyListing(),
    };

    async Task BuySpare()
    {
        var part = Pick(shopDraw, TradeGoods.Spares);
        if ((await Send<PartShopResponse>(RpcNames.BuyPart, tx => new PartRequest(part.Category.ToString(), part.Name, tx))).Success)
            Spares(owned => owned.Add(part));
    }

    Task BuyRim()
    {
        var rim = Pick(shopDraw, TradeGoods.Rims);
        return Send<PartShopResponse>(RpcNames.BuyPart, tx => new PartRequest(PartCategory.rim.Key, rim.Name, tx));
    }

    async Task SellSpare()
    {
        if (Spares(owned => owned.Count == 0 ? null : Pick(shopDraw, owned)) is not { } part)
            return;
        if ((await Send<PartShopResponse>(RpcNames.SellPart, tx => new PartRequest(part.Category.ToString(), part.Name, tx))).Success)
            Spares(owned => owned.Remove(part));
    }

    Task SellRims() => Send<PartShopResponse>(RpcNames.SellInventory, tx => new SellInventoryRequest(false, true, false, false, tx));

    async Task BuyCar()
    {
        var model = Pick(shopDraw, TradeGoods.Cars);
        var reply = await Send<PartShopResponse>(RpcNames.BuyCar, tx => new BuyCarRequest(model.Name, $"{TradeGoods.Spot}", tx));
        hasCar = reply.Success || reply.Error == ErrorCodes.SpotTaken;
    }

    async Task SellCar()
    {
        var reply = await Send<PartShopResponse>(RpcNames.SellCar, tx => new PaidCarRequest(TradeGoods.Spot, tx));
        hasCar = !reply.Success && reply.Error != ErrorCodes.NoCarOnSpot;
    }

    async Task List()
    {
        if (Spares(owned => owned.Count == 0 ? null : Pick(marketDraw, owned)) is not { } part)
            return;
        var qty = 1 + marketDraw.Next(2);
        var (lowest, highest) = (MarketTerms.LowestPrice(part, qty), MarketTerms.HighestPrice(part, qty));
        var price = lowest + marketDraw.NextInt64(highest - lowest + 1);
        var reply = await Send<MarketListItemResponse>(RpcNames.MarketListItem,
            tx => new MarketListItemRequest(part.Category.ToString(), part.Name, qty, price, tx));
        if (!reply.Success)
            return;
        listed.Add((reply.Code!, part));
        Spares(owned => Enumerable.Range(0, qty).All(_ => owned.Remove(part)));
    }

    async Task Unlist()
    {
        if (listed.Count == 0)
            return;
        var part = Pick(marketDraw, listed).Part;
        var reply = await Send<MarketUnlistItemResponse>(RpcNames.MarketUnlistItem,
            tx => new MarketUnlistItemRequest(part.Category.ToString(), part.Name, tx));
        if (reply.Success)
        {
            listed.RemoveAll(listing => listing.Code == reply.Code);
            Spares(owned => owned.AddRange(Enumerable.Repeat(part, reply.Returned)));
        }
        else
            listed.RemoveAll(listing => listing.Part == part);
    }

    /// <summary>Mostly another trader's lot; now and then one of the house's, but never rims, which are sold only as a group.</summary>
    async Task BuyListing()
    {
        var browsed = Json.Read<MarketBrowseResponse>(
            await caller.Call(RpcNames.MarketBrowse, Json.Write(new MarketBrowseRequest(null, 0, null, null))))!;
        var fromTraders = marketDraw.Next(5) > 0;
        var offers = (browsed.Listings ?? [])
            .Where(offer => traderNames.Contains(offer.SellerName!) == fromTraders)
            .Where(offer => Slots.FindCategory(offer.Category) is { } category && category != PartCategory.rim)
            .ToList();
        if (offers.Count == 0)
            return;
        var code = Pick(marketDraw, offers).Code!;
        await Send<MarketBuyResponse>(RpcNames.MarketBuy, tx => new MarketBuyRequest(code, tx));
    }

    /// <summary>Sends a call with a new tx until it has a final reply.</summary>
    async Task<T> Send<T>(string name, Func<string, object> request) where T : RpcReply
    {
        var tx = Guid.NewGuid().ToString("N");
        var body = request(tx);
        var call = ledger.Open(caller.UserId, name, tx, body);
        var reply = await caller.Call(name, Json.Write(body));
        call.Reply = reply;
        return Json.Read<T>(reply)!;
    }

    /// <summary>The spares that both desks guess at, one desk at a time.</summary>
    TResult Spares<TResult>(Func<List<partsPreset>, TResult> use)
    {
        lock (spares)
            return use(spares);
    }

    void Spares(Action<List<partsPreset>> change) => Spares(owned =>
    {
        change(owned);
        return true;
    });

    static T Pick<T>(Random draw, IReadOnlyList<T> items) => items[draw.Next(items.Count)];
}
