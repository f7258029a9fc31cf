/*
 * Replays the calls that took effect and compares the result with a snapshot of the store. Check
 * starts a fresh Expected from the first snapshot, walks the calls in order, sets each player's
 * reply against the stored receipt, and hands each receipt to Apply, which moves money and goods
 * in Expected. Compare then sets the totals against the later snapshot. Faults are collected
 * rather than thrown, and nothing carries over between checks, so Check can run again after each
 * kill with a longer list of calls.
 */
namespace Dandeh.Server.Tests.Crashes;

/// <summary>
/// Works out from the calls what the store must hold, and names every difference. A call counts as applied exactly when its
/// receipt is stored, so the check holds after any crash: an acknowledged call must have one, a refused call none, and the
/// money, parts, cars and listings must be what the applied calls' replies add up to, from the state before the first call.
/// </summary>
sealed class Audit(StoreSnapshot before, IReadOnlyList<string> traders)
{
    /// <summary>A spare by its category and name.</summary>
    readonly record struct Item(PartCategory Category, string Name);

    /// <summary>
    /// Price is for the whole lot, not for one piece: a lot of 3 at 900 costs its buyer 900.
    /// </summary>
    sealed record Offer(string Seller, Item Item, int Qty, long Price);

    sealed class Expected
    {
        public required Dictionary<string, long> Money { get; init; }
        /// <summary>
        /// Counts spares in the profile, in orders and on offer together, so listing or withdrawing
        /// a lot leaves the number alone and a sale changes it.
        /// </summary>
        public required Dictionary<string, Dictionary<Item, int>> Holdings { get; init; }
        /// <summary>
        /// The rims that the next SellInventory must sell, duplicates included. BuyPart adds to it,
        /// SellInventory empties it and no other case touches it, so a trader who moved rims in
        /// another way would need those cases to update it too.
        /// </summary>
        public required Dictionary<string, List<partsPreset>> Rims { get; init; }
        public required Dictionary<string, carPreset?> Cars { get; init; }
        public Dictionary<string, Offer> Listed { get; } = [];
        /// <summary>
        /// How each lot ended, by code. Lots stay in Listed when they close, so the open ones are
        /// those in Listed and not here. Compare reads the buyer's id back out of "bought by ...",
        /// so that wording must stay the same in both places.
        /// </summary>
        public Dictionary<string, string> Closed { get; } = [];
        public HashSet<string> BoughtFromHouse { get; } = [];
        public long HouseIncome { get; set; }
    }

    /// <summary>What a check found: the faults, and how many calls took effect while their players still waited.</summary>
    public sealed record Findings(List<string> Faults, int AppliedUnanswered);

    /// <summary>Checks the store; with <paramref name="settled"/>, every call must also have had its reply.</summary>
    public Findings Check(StoreSnapshot after, IReadOnlyList<TradeCall> calls, bool settled)
    {
        var (faults, unanswered) = (new List<string>(), 0);
        var expected = new Expected
        {
            Money = traders.ToDictionary(id => id, id => before.Money[id]),
            Holdings = traders.ToDictionary(id => id, id => Holdings(before, id)),
            Rims = traders.ToDictionary(id => id, id => RimsOf(before.Profiles[id])),
            Cars = traders.ToDictionary(id => id, id => CarOf(before.Cars.GetValueOrDefault(id))),
        };
        var known = new HashSet<(string, string, string)>();
        foreach (var call in calls)
        {
            // Receipts are looked up by lower-case call name, so the name is lowered to match.
            var key = (call.UserId, call.Name.ToLowerInvariant(), call.Tx);
            known.Add(key);
            var stored = after.Receipts.GetValueOrDefault(key);
            var told = Json.Read<RpcReply>(call.Reply);
            // Compares what the player was told with what was stored. With no reply yet and
            // `settled` false, neither outcome is a fault: a stored receipt counts as applied but
            // unanswered, and a missing one means that the call had no effect so far.
            if (told is { Success: true } && stored is null)
                faults.Add($"{Describe(call)} was acknowledged and is lost");
            else if (told is { Success: true } && stored != call.Reply)
                faults.Add($"{Describe(call)} was answered {call.Reply} but stored {stored}");
            else if (told is { Success: false } && stored is not null)
                faults.Add($"{Describe(call)} was refused ({told.Error}) but applied");
            else if (told is null && settled)
                faults.Add($"{Describe(call)} never had a reply");
            if (stored is null)
                continue;
            // Works from the stored receipt and not from the player's reply, since a call cut off
            // by a kill may have changed the store without being answered. A lot's listing must
            // come before its purchase in `calls`, or the purchase is taken for one from the
            // house.
            Apply(call, stored, expected, faults);
            unanswered += told is null ? 1 : 0;
        }
        faults.AddRange(after.Receipts.Keys
            .Where(key => traders.Contains(key.User) && !known.Contains(key))
            .Select(key => $"{key.Call} {key.Tx} was applied, and no player sent it"));
        Compare(after, expected, faults);
        return new(faults, unanswered);
    }

    /// <summary>
    /// Moves the amounts that the receipt states and checks them separately against the catalogue.
    /// A wrong price is thus reported once, at its call, and doesn't show up again as a wrong
    /// balance.
    /// </summary>
    void Apply(TradeCall call, string stored, Expected expected, List<string> faults)
    {
        var (user, request) = (call.UserId, call.Request);
        void Expect(bool holds, string what)
        {
            if (!holds)
                faults.Add($"{Describe(call)}: {what}, in {stored}");
        }
        switch (call.Name)
        {
            case RpcNames.BuyPart:
            {
                var (reply, asked) = (Json.Read<PartShopResponse>(stored)!, (PartRequest)request);
                var part = TradeGoods.Part(asked.Category, asked.Part)!;
                var isRim = part.Category == PartCategory.rim;
                Expect(reply.Qty == 1 && reply.Currency == WalletCodes.Money, "one part for money");
                // A rim has one price, while another part may sell at any of its shop prices. A
                // reply without a price is looked up as -1.
                Expect(isRim ? reply.Spent == part.partCoast : TradeGoods.ShopPrices(part).Contains(reply.Spent ?? -1), "the price");
                expected.Money[user] -= reply.Spent ?? 0;
                Add(expected.Holdings[user], part, reply.Qty);
                if (isRim)
                    expected.Rims[user].Add(part);
                break;
            }
            case RpcNames.SellPart:
            {
                var (reply, asked) = (Json.Read<PartShopResponse>(stored)!, (PartRequest)request);
                var part = TradeGoods.Part(asked.Category, asked.Part)!;
                Expect(reply.Credited == part.SellPrice, "half the value");
                expected.Money[user] += reply.Credited ?? 0;
                Add(expected.Holdings[user], part, -1);
                break;
            }
            case RpcNames.SellInventory:
            {
                var (reply, rims) = (Json.Read<PartShopResponse>(stored)!, expected.Rims[user]);
                // With two rims worth 300 and 500 on resale, the reply must say 2 sold and 800
                // credited. `rims` is the list held in Expected, so clearing it below empties the
                // tally, and must come after the rims are taken from the holdings.
                Expect(reply.Qty == rims.Count && reply.Credited == rims.Sum(rim => rim.SellPrice), $"all {rims.Count} rims sold");
                expected.Money[user] += reply.Credited ?? 0;
                rims.ForEach(rim => Add(expected.Holdings[user], rim, -1));
                rims.Clear();
                break;
            }
            case RpcNames.BuyCar:
            {
                var reply = Json.Read<PartShopResponse>(stored)!;
                var model = Catalogue.Shipped.FindModel(((BuyCarRequest)request).Car)!;
                Expect(expected.Cars[user] is null, "the spot was empty");
                Expect(reply.Spent == CarPrices.Purchase(model) && reply.Currency == WalletCodes.Money, "the car's price");
                expected.Money[user] -= reply.Spent ?? 0;
                expected.Cars[user] = model;
                break;
            }
            case RpcNames.SellCar:
            {
                var reply = Json.Read<PartShopResponse>(stored)!;
                var model = expected.Cars[user];
                Expect(model is not null, "a car stood on the spot");
                // Skipped when no car was expected, so a missing car gives one fault and not two.
                Expect(model is null || reply.Credited == Resale(model), "the car's resale price");
                expected.Money[user] += reply.Credited ?? 0;
                expected.Cars[user] = null;
                break;
            }
            case RpcNames.MarketListItem:
            {
                var (reply, asked) = (Json.Read<MarketListItemResponse>(stored)!, (MarketListItemRequest)request);
                var part = TradeGoods.Part(asked.Category, asked.Part)!;
                Expect(reply.Qty == asked.Qty && reply.Price == asked.Price, "the lot as asked");
                // Holdings stay as they are, because a spare on offer still counts as the
                // seller's.
                Expect(expected.Listed.TryAdd(reply.Code!, new(user, ItemOf(part), asked.Qty, asked.Price)), "a new code");
                break;
            }
            case RpcNames.MarketUnlistItem:
            {
                var reply = Json.Read<MarketUnlistItemResponse>(stored)!;
                var offer = expected.Listed.GetValueOrDefault(reply.Code!);
                // For an unknown code `offer` is null, the seller comparison fails, and
                // `offer.Qty` is never reached.
                Expect(offer?.Seller == user && offer.Qty == reply.Returned, "the player's own lot came back whole");
                Expect(expected.Closed.TryAdd(reply.Code!, $"unlisted by {user}"), $"the lot was open, not {expected.Closed.GetValueOrDefault(reply.Code!)}");
                break;
            }
            case RpcNames.MarketBuy:
            {
                var reply = Json.Read<MarketBuyResponse>(stored)!;
                var item = ItemOf(TradeGoods.Part(reply.Category, reply.Part)!);
                expected.Money[user] -= reply.Spent;
                Add(expected.Holdings[user], item, reply.Qty);
                // A code that no trader listed belongs to the house. Such a lot may be bought
                // once, and its price goes to the house's income instead of to a trader.
                if (expected.Listed.GetValueOrDefault(reply.Code!) is not { } offer)
                {
                    Expect(expected.BoughtFromHouse.Add(reply.Code!), "a house lot sold once");
                    expected.HouseIncome += reply.Spent;
                    break;
                }
                Expect(offer.Seller != user && offer.Item == item && offer.Qty == reply.Qty && offer.Price == reply.Spent, "the lot as listed");
                Expect(expected.Closed.TryAdd(reply.Code!, $"bought by {user}"), $"the lot was open, not {expected.Closed.GetValueOrDefault(reply.Code!)}");
                // The seller gets the full price: a lot of 2 at 500 moves 500 and 2 spares between
                // the players, with nothing held back.
                expected.Money[offer.Seller] += reply.Spent;
                Add(expected.Holdings[offer.Seller], offer.Item, -offer.Qty);
                break;
            }
            default:
                // A new kind of call needs its own case above; until then each applied one is
                // reported here.
                faults.Add($"{call.Name} has no rule in the audit");
                break;
        }
    }

    void Compare(StoreSnapshot after, Expected expected, List<string> faults)
    {
        foreach (var id in traders)
        {
            if (after.Money[id] != expected.Money[id])
                faults.Add($"{id} has {after.Money[id]} and should have {expected.Money[id]}");
            var (held, owed) = (Holdings(after, id), expected.Holdings[id]);
            // Takes the items of both sides, so a spare that is missing from the store is found as
            // well as one too many. An absent item counts as 0.
            foreach (var item in held.Keys.Union(owed.Keys).Where(item => held.GetValueOrDefault(item) != owed.GetValueOrDefault(item)))
                faults.Add($"{id} holds {held.GetValueOrDefault(item)} of {item.Name} and should hold {owed.GetValueOrDefault(item)}");
            var (car, model) = (after.Cars.GetValueOrDefault(id), expected.Cars[id]);
            if (CarOf(car) != model)
                faults.Add($"{id} has {CarOf(car)?.Name ?? "no car"} on the spot and should have {model?.Name ?? "none"}");
        }

        // Any account that isn't a trader's counts as the house's, and one that didn't exist at
        // the start counts from 0.
        var houseIncome = after.Money.Where(account => !traders.Contains(account.Key))
            .Sum(account => account.Value - before.Money.GetValueOrDefault(account.Key));
        if (houseIncome != expected.HouseIncome)
            faults.Add($"The house accounts gained {houseIncome} and sold lots for {expected.HouseIncome}");

        // Lots are taken out as the loop below matches them, so whatever is left afterwards
        // shouldn't be open. That is why the leftovers are reported after the loop.
        var open = after.Listings.Where(listing => traders.Contains(listing.SellerId)).ToDictionary(listing => listing.Code);
        foreach (var (code, offer) in expected.Listed.Where(listed => !expected.Closed.ContainsKey(listed.Key)))
        {
            if (!open.Remove(code, out var listing))
                faults.Add($"Lot {code} of {offer.Seller} should be open and isn't");
            else if (listing.SellerId != offer.Seller || listing.Price != offer.Price || listing.Lot.Qty != offer.Qty
                || ItemOf(TradeGoods.Part(listing.Lot.Category, listing.Lot.Part)!) != offer.Item)
                faults.Add($"Lot {code} is stored as {listing} and was listed as {offer}");
        }
        faults.AddRange(open.Keys.Select(code => $"Lot {code} is open, and is sold, withdrawn or was never listed"));
        // House lots need a check of their own, since `open` holds traders' lots alone.
        faults.AddRange(after.Listings.Where(listing => expected.BoughtFromHouse.Contains(listing.Code))
            .Select(listing => $"The house's lot {listing.Code} is sold and still open"));

        foreach (var (code, closed) in expected.Closed.Where(closed => closed.Value.StartsWith("bought", StringComparison.Ordinal)))
        {
            // The seller is sure to be in Listed, as MarketBuy writes "bought by" only for a lot
            // it found there. Cutting the prefix from "bought by u1" leaves "u1".
            var (seller, buyer) = (expected.Listed[code].Seller, closed["bought by ".Length..]);
            if (!after.Trades.Contains((seller, $"{MarketTerms.Sold} {code}")) || !after.Trades.Contains((buyer, $"{MarketTerms.Purchased} {code}")))
                faults.Add($"The sale of lot {code} lacks a record for either side");
        }
    }

    /// <summary>Spares in the profile, on their way, and on offer in the market.</summary>
    static Dictionary<Item, int> Holdings(StoreSnapshot store, string id)
    {
        var held = new Dictionary<Item, int>();
        var profile = store.Profiles[id];
        foreach (var category in Slots.Categories)
            foreach (var part in profile.Items(category.Key).Select(name => Catalogue.Shipped.FindPart(category, name)))
                if (part is { defaultpart: false })
                    Add(held, part, 1);
        var lots = store.Orders.Where(order => order.User == id).Select(order => order.Lot)
            .Concat(store.Listings.Where(listing => listing.SellerId == id).Select(listing => listing.Lot));
        foreach (var lot in lots)
            Add(held, ItemOf(TradeGoods.Part(lot.Category, lot.Part)!), lot.Qty);
        return held;
    }

    static List<partsPreset> RimsOf(savePlayerdata profile) =>
        [.. profile.Items(PartCategory.rim.Key).Select(name => Catalogue.Shipped.FindPart(PartCategory.rim, name)!).Where(rim => !rim.defaultpart)];

    /// <summary>
    /// The flag decides, not the model: a record may still name a car when none stands on the spot.
    /// </summary>
    static carPreset? CarOf(saveCarValues? record) => record is { haveCarOnSpot: true } ? Catalogue.Shipped.FindModel(record.cp) : null;

    static int Resale(carPreset model)
    {
        // Prices the car with its default parts, so the expected resale fits a car sold just as it
        // was bought.
        var record = model.DefaultRecord();
        return CarPrices.Resale(model, slot => Catalogue.Shipped.FindPart(slot.Category, record[slot])!,
            slot => Catalogue.Shipped.FindBodyPart(record[slot])!);
    }

    static Item ItemOf(partsPreset part) => new(part.Category, part.Name);

    static void Add(Dictionary<Item, int> held, partsPreset part, int count) => Add(held, ItemOf(part), count);

    /// <summary>
    /// Starts from 0 and may go below it. A negative count isn't stopped here but comes out as a
    /// difference in Compare.
    /// </summary>
    static void Add(Dictionary<Item, int> held, Item item, int count) => held[item] = held.GetValueOrDefault(item) + count;

    static string Describe(TradeCall call) => $"{call.Name} {call.Tx} of {call.UserId}";
}
