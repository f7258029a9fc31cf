namespace Dandeh.Server.Tests.Crashes;

/// <summary>
/// A player who buys and sells at random, one call at a time, through a server that may die at any moment.
/// It guesses what it owns from its own replies; a guess that is wrong is refused, and a refusal changes nothing.
/// </summary>
sealed class Trader(RetryingCaller caller, Ledger ledger, int seed, IReadOnlySet<string> traderNames)
{
    /// <summary>Beyond this many open listings the trader buys rather than lists.</summary>
    const int MostListings = 8;

    readonly Random draw = new(seed);
    readonly List<partsPreset> spares = [];
    readonly List<(string Code, partsPreset Part)> listed = [];
    bool hasCar;

    public async Task Run(int[] startingSpares, CancellationToken stop)
    {
        spares.AddRange(startingSpares.Select(index => TradeGoods.Spares[index]));
        while (!stop.IsCancellationRequested)
            await Act();
    }

    Task Act() => draw.Next(100) switch
    {
        < 15 => BuySpare(),
        < 22 => BuyRim(),
        < 32 => SellSpare(),
        < 36 => SellRims(),
        < 44 => hasCar ? SellCar() : BuyCar(),
        < 64 => listed.Count < MostListings ? List() : BuyListing(),
        < 72 => Unlist(),
        _ => BuyListing(),
    };

    async Task BuySpare()
    {
        var part = Pick(TradeGoods.Spares);
        if ((await Send<PartShopResponse>(RpcNames.BuyPart, tx => new PartRequest(part.Category.ToString(), part.Name, tx))).Success)
            spares.Add(part);
    }

    Task BuyRim()
    {
        var rim = Pick(TradeGoods.Rims);
        return Send<PartShopResponse>(RpcNames.BuyPart, tx => new PartRequest(PartCategory.rim.Key, rim.Name, tx));
    }

    async Task SellSpare()
    {
        if (spares.Count == 0)
            return;
        var part = Pick(spares);
        if ((await Send<PartShopResponse>(RpcNames.SellPart, tx => new PartRequest(part.Category.ToString(), part.Name, tx))).Success)
            spares.Remove(part);
    }

    Task SellRims() => Send<PartShopResponse>(RpcNames.SellInventory, tx => new SellInventoryRequest(false, true, false, false, tx));

    async Task BuyCar()
    {
        var model = Pick(TradeGoods.Cars);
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
        if (spares.Count == 0)
            return;
        var (part, qty) = (Pick(spares), 1 + draw.Next(Math.Min(2, spares.Count)));
        var (lowest, highest) = (MarketTerms.LowestPrice(part, qty), MarketTerms.HighestPrice(part, qty));
        var price = lowest + draw.NextInt64(highest - lowest + 1);
        var reply = await Send<MarketListItemResponse>(RpcNames.MarketListItem,
            tx => new MarketListItemRequest(part.Category.ToString(), part.Name, qty, price, tx));
        if (!reply.Success)
            return;
        listed.Add((reply.Code!, part));
        for (var unit = 0; unit < qty; unit++)
            spares.Remove(part);
    }

    async Task Unlist()
    {
        if (listed.Count == 0)
            return;
        var part = Pick(listed).Part;
        var reply = await Send<MarketUnlistItemResponse>(RpcNames.MarketUnlistItem,
            tx => new MarketUnlistItemRequest(part.Category.ToString(), part.Name, tx));
        if (reply.Success)
        {
            listed.RemoveAll(listing => listing.Code == reply.Code);
            spares.AddRange(Enumerable.Repeat(part, reply.Returned));
        }
        else
            listed.RemoveAll(listing => listing.Part == part);
    }

    /// <summary>Mostly another trader's lot; now and then one of the house's, but never rims, which are sold only as a group.</summary>
    async Task BuyListing()
    {
        var browsed = Json.Read<MarketBrowseResponse>(
            await caller.Call(RpcNames.MarketBrowse, Json.Write(new MarketBrowseRequest(null, 0, null, null))))!;
        var fromTraders = draw.Next(5) > 0;
        var offers = (browsed.Listings ?? [])
            .Where(offer => traderNames.Contains(offer.SellerName!) == fromTraders)
            .Where(offer => Slots.FindCategory(offer.Category) is { } category && category != PartCategory.rim)
            .ToList();
        if (offers.Count == 0)
            return;
        var code = Pick(offers).Code!;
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

    T Pick<T>(IReadOnlyList<T> items) => items[draw.Next(items.Count)];
}
