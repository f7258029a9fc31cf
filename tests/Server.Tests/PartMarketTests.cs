/*
 * Tests the market where players list parts, buy them, take them back and browse. The first class
 * checks sales, price bounds, limits and history with the house stalls in place. The second lists
 * more lots than one browse returns and checks how equal ones are ordered. The third keeps its own
 * list of open lots and compares browses with it after trades, an undone edit and a restart. The
 * last two turn the house off through WithoutHouse, and tests move the clock through Time.Now to
 * set listing times apart.
 */
using System.Text.Json.Nodes;
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class PartMarketTests : ServerTest
{
    const string Ecu = "ecu_street";

    /// <summary>
    /// The price bounds in the tests follow from this: a lot may cost from half to one and a half
    /// times the value of its parts.
    /// </summary>
    static readonly int Value = Catalogue.Shipped.FindPart(PartCategory.ecu, Ecu)!.MoneyValue;

    static Task<MarketListItemResponse> List(TestPlayer seller, long price, int qty = 1, string part = Ecu, string category = "ecu") =>
        seller.Call<MarketListItemResponse>(RpcNames.MarketListItem, new MarketListItemRequest(category, part, qty, price, NewTx()));

    static Task<string?> Buy(TestPlayer buyer, string? code) => buyer.ErrorOf(RpcNames.MarketBuy, new MarketBuyRequest(code!, NewTx()));

    /// <summary>
    /// Names a part and not a lot, so among several lots of the same part the server picks the
    /// newest.
    /// </summary>
    static Task<string?> Unlist(TestPlayer seller) =>
        seller.ErrorOf(RpcNames.MarketUnlistItem, new MarketUnlistItemRequest("ecu", Ecu, NewTx()));

    static Task<MarketBrowseResponse> Browse(
        TestPlayer player, string category = "", long most = 0, string search = "", string sort = "") =>
        player.Call<MarketBrowseResponse>(RpcNames.MarketBrowse, new MarketBrowseRequest(category, most, search, sort));

    /// <summary>
    /// One line of text for each entry, such as "sold 2 500 buyer7". Trim drops the space left at
    /// the end when there is no counterparty.
    /// </summary>
    static async Task<IEnumerable<string>> History(TestPlayer player) =>
        (await player.Call<MarketMyItemsResponse>(RpcNames.MarketMyItems, "{}")).Items!
        .Select(item => $"{item.State} {item.Qty} {item.Price} {item.Counterparty}".Trim());

    static IEnumerable<int> Notices(TestPlayer player) => player.Read(own => own.Notifications).Select(notice => (int)notice.Code);

    /// <summary>
    /// Counts loose parts only: a listed part is missing here until it is taken back.
    /// </summary>
    static int Spares(TestPlayer player) => player.Read(own => own.Count("ecu_preset", Ecu));

    Task<TestPlayer> Seller(int spares) => Join("sara", player => player.Give("ecu_preset", Ecu, spares));

    [Fact]
    public async Task Of_twenty_buyers_at_once_one_wins_and_no_money_or_part_is_made_or_lost()
    {
        var (sara, price) = (await Seller(3), 2 * Value);
        // Each buyer holds exactly the price of the lot, so the winner must end at 0 and the
        // others must keep 19 times the price between them.
        var buyers = await Task.WhenAll(Enumerable.Range(0, 20).Select(n => Join($"buyer{n}", player => player.Wallet.Money = price)));
        var code = (await List(sara, price, qty: 2)).Code;

        var errors = await Task.WhenAll(buyers.Select(buyer => Buy(buyer, code)));
        Assert.Equal(19, errors.Count(error => error == ErrorCodes.AlreadySold));
        // The one error that is not AlreadySold has to be null: for anything else IndexOf gives -1
        // and the indexing throws.
        var winner = buyers[Array.IndexOf(errors, null)];
        Assert.Equal(ErrorCodes.NotFound, await Unlist(sara));
        Assert.Equal((price, 0, 19 * price), (sara.Money, winner.Money, buyers.Sum(buyer => buyer.Money)));

        // The market delivers after a delay, so the clock moves on before history and parts are
        // read.
        Time.Now += TimeSpan.FromMinutes(5);
        Assert.Equal([$"purchased 2 {price} sara"], await History(winner));
        Assert.Equal([$"sold 2 {price} {winner.Session.Username}"], await History(sara));
        Assert.Equal((1, 2, 2), (Spares(sara), Spares(winner), buyers.Sum(Spares)));
        Assert.Equal([1001, 1003], Notices(sara));
        Assert.Equal([1004, 1006, 1007], Notices(winner));
    }

    [Fact]
    public async Task A_lot_is_listed_only_when_it_is_owned_and_priced_within_the_bounds()
    {
        var sara = await Seller(2);
        sara.Edit(player => player.GiveParts("ecu_stock", "ecu_race"));
        // This part is valued through partCoast, each unit counting as 1000 in money.
        var coinValue = Catalogue.Shipped.FindPart(PartCategory.ecu, "ecu_race")!.partCoast * 1000;
        (long Price, int Qty, string Part, string? Error)[] cases =
        [
            (Value - 1, 2, Ecu, ErrorCodes.PriceTooLow), (3 * Value + 1, 2, Ecu, ErrorCodes.PriceTooHigh),
            (0, 1, Ecu, ErrorCodes.InvalidPrice), (Value, 0, Ecu, ErrorCodes.InvalidQty), (-Value, -1, Ecu, ErrorCodes.InvalidQty),
            (3 * Value, 3, Ecu, ErrorCodes.NotOwned), (Value, 1, "ecu_stock", ErrorCodes.NotSellable),
            (Value, 1, "nothing", ErrorCodes.UnknownPart), (coinValue / 2 - 1, 1, "ecu_race", ErrorCodes.PriceTooLow),
            (coinValue, 1, "ecu_race", null), (Value / 2, 1, " ECU_Street(Clone)", null), (Value * 3 / 2, 1, Ecu, null),
        ];
        // The rows share one stock, so their order matters: the refused ones must take nothing, or
        // the last three would lack parts to list. A lot of two may cost from Value to 3 * Value,
        // and a single part from Value / 2 to Value * 3 / 2. The error goes into a copy of the
        // row, so a failure shows the whole case.
        foreach (var row in cases)
            Assert.Equal(row, row with { Error = (await List(sara, row.Price, row.Qty, row.Part)).Error });
        Assert.Equal(["ecu_stock"], sara.Profile.ecu_preset);
    }

    [Fact]
    public async Task Twenty_listings_are_the_most_and_taking_one_back_returns_the_newest()
    {
        // With 21 parts one is left after 20 listings, so the next is refused for the limit and
        // not for want of a part. Reza is one short of the first lot, which costs Value + 1.
        var (sara, reza) = (await Seller(21), await Join("reza", player => player.Wallet.Money = Value));
        var codes = new List<string?>();
        for (var n = 1; n <= 20; n++)
            codes.Add((await List(sara, Value + n)).Code);
        Assert.Equal(ErrorCodes.LimitReached, (await List(sara, Value)).Error);
        Assert.Equal(ErrorCodes.OwnListing, await Buy(sara, codes[0]));
        Assert.Equal(ErrorCodes.NoEnoughMoney, await Buy(reza, codes[0]));
        Assert.Equal(ErrorCodes.NotFound, await Unlist(reza));

        Assert.Null(await Unlist(sara));
        // The part never listed and the one returned make 2. The lot at Value + 20 was the newest,
        // so the history now starts with Value + 19.
        Assert.Equal((2, $"listed 1 {Value + 19}", 1002), (Spares(sara), (await History(sara)).First(), Notices(sara).Last()));
        Assert.Equal(ErrorCodes.NotFound, await Buy(reza, codes[^1]));
        Assert.Equal((0, Value), (sara.Money, reza.Money));
    }

    [Fact]
    public async Task Browsing_filters_and_sorts_the_lots_of_others()
    {
        var (sara, reza) = (await Seller(2), await Join("reza"));
        var intake = Catalogue.Shipped.FindPart(PartCategory.intake, "intake_street")!;
        // The expected results below are indexes into this array. Only the last price is under its
        // part's value, which makes that lot the one on offer.
        long[] prices = [Value + 1, intake.MoneyValue, Value - 1];
        sara.Edit(player => player.GiveParts(intake.Name));
        await List(sara, prices[0]);
        await List(sara, prices[1], part: intake.Name, category: "intake");
        await List(sara, prices[2]);

        (Task<MarketBrowseResponse> Reply, int[] Expected)[] cases =
        [
            (Browse(reza), [2, 1, 0]), (Browse(reza, sort: "oldest"), [0, 1, 2]), (Browse(reza, sort: "cheapest"), [1, 2, 0]),
            (Browse(reza, "ecu", sort: "expensive"), [0, 2]), (Browse(reza, "offered"), [2]), (Browse(reza, most: Value - 1), [2, 1]),
            (Browse(reza, search: intake.partName), [1]), (Browse(reza, search: " ECU_"), [2, 0]), (Browse(sara), []),
        ];
        // The browses were started as the array was built and are awaited here in turn. House lots
        // are left out, as the test doesn't set them.
        foreach (var (reply, expected) in cases)
            Assert.Equal(expected.Select(n => prices[n]), (await reply).Listings!.Where(l => l.SellerName == "sara").Select(l => l.Price));
        Assert.Equal(ErrorCodes.UnknownSort, (await Browse(reza, sort: "best")).Error);
    }

    [Fact]
    public async Task The_house_keeps_its_stalls_full_and_never_sells_below_what_a_part_sells_back_for()
    {
        var reza = await Join("reza", player => player.Wallet.Money = 1_000_000);
        var first = (await Browse(reza)).Listings!;
        // SellPrice is for one part and the lot's price for all of it, hence the factor. Below
        // that, a buyer could gain by selling the parts straight back.
        Assert.All(first, lot => Assert.True(
            lot.Price > Catalogue.Shipped.FindPart(Slots.FindCategory(lot.Category)!.Value, lot.Part)!.SellPrice * lot.Qty));
        Assert.Null(await Buy(reza, first[0].Code));
        // The sold lot is not replaced at once. A day later the count is back, with no code left
        // from the first browse.
        Assert.Equal(first.Count - 1, (await Browse(reza)).Listings!.Count);

        Time.Now += TimeSpan.FromDays(1);
        var later = (await Browse(reza)).Listings!;
        Assert.Equal(first.Count, later.Count);
        Assert.Empty(later.IntersectBy(first.Select(lot => lot.Code), lot => lot.Code));
    }
}

public sealed class MarketOrderTests : ServerTest
{
    const string Ecu = "ecu_street";

    static readonly int Value = Catalogue.Shipped.FindPart(PartCategory.ecu, Ecu)!.MoneyValue;

    /// <summary>
    /// A seller can have 20 open listings, so 28 sellers make 560 lots, 60 more than one browse
    /// returns.
    /// </summary>
    protected override ServerOptions Configure(ServerOptions options) => WithoutHouse(options, mostResults: 500);

    /// <summary>No house stalls, so that every listing is the test's own.</summary>
    internal static ServerOptions WithoutHouse(ServerOptions options, int mostResults) => options with
    {
        Tunables = new()
        {
            ["market"] = $$"""
                { "deliverySeconds": 60, "mostResults": {{mostResults}}, "historyLength": 50,
                  "house": { "sellers": [], "lotsEach": 0, "lowestShare": 1, "highestShare": 1, "highestValue": 0, "restockMinutes": 30,
                             "shelfHours": 12 } }
                """,
        },
    };

    sealed record Listed(string Code, long Price, long At, string Seller);

    [Fact]
    public async Task Equal_times_and_prices_keep_the_order_of_listing_and_a_browse_is_the_first_five_hundred_of_its_order()
    {
        var sellers = new List<TestPlayer>();
        for (var number = 0; number < 28; number++)
            sellers.Add(await Join($"seller{number}", player => player.Give("ecu_preset", Ecu, 20)));
        var listed = new List<Listed>();
        for (var number = 0; number < sellers.Count * 20; number++)
        {
            // Four lots in a row share one second, which gives newest and oldest ties to settle.
            if (number % 4 == 0)
                Time.Now += TimeSpan.FromSeconds(1);
            // Sellers take turns while prices go round Value - 1, Value and Value + 1. Lot 5 comes
            // from seller 5 at Value + 1, as 5 % 3 is 2.
            var (seller, price) = (sellers[number % sellers.Count], Value - 1 + number % 3);
            var request = new MarketListItemRequest("ecu", Ecu, 1, price, NewTx());
            var reply = await seller.Call<MarketListItemResponse>(RpcNames.MarketListItem, request);
            listed.Add(new(reply.Code!, price, Time.Now.ToUnixTimeSeconds(), seller.Id));
        }
        var (reza, own) = (await Join("reza"), sellers[3]);

        (string Sort, string Category, long Most, TestPlayer Buyer, IEnumerable<Listed> Expected)[] cases =
        [
            ("newest", "", 0, reza, listed.AsEnumerable().Reverse().OrderByDescending(lot => lot.At)),
            ("oldest", "ecu", 0, reza, listed.OrderBy(lot => lot.At)),
            ("cheapest", "", 0, own, listed.Where(lot => lot.Seller != own.Id).OrderBy(lot => lot.Price)),
            ("expensive", "ecu", Value, reza, listed.Where(lot => lot.Price <= Value).OrderByDescending(lot => lot.Price)),
            ("", "intake", 0, reza, []),
        ];
        // LINQ's OrderBy is stable, so lots with equal keys stay in the order of listing; for
        // newest the list is reversed first, so that the later one leads. With a limit of Value,
        // 374 of the 560 lots qualify, and that case comes back uncut.
        foreach (var (sort, category, most, buyer, expected) in cases)
        {
            var reply = await buyer.Call<MarketBrowseResponse>(RpcNames.MarketBrowse, new MarketBrowseRequest(category, most, "", sort));
            Assert.Equal(expected.Take(500).Select(lot => lot.Code), reply.Listings!.Select(lot => lot.Code));
        }
    }
}

/// <summary>Every order of the browse against the lots that the calls left open, as they change.</summary>
public sealed class MarketShelfTests : ServerTest
{
    /// <summary>
    /// Fewer than the lots on sale, so when one leaves the top, the browse has to bring up the one
    /// that was just past the cut.
    /// </summary>
    const int Most = 10;

    static readonly partsPreset Ecu = Catalogue.Shipped.FindPart(PartCategory.ecu, "ecu_street")!;
    static readonly partsPreset Intake = Catalogue.Shipped.FindPart(PartCategory.intake, "intake_street")!;

    /// <summary>Quantities, and prices from the value of one part: below the lot's value (so on offer), at it and above it.</summary>
    static readonly (int Qty, Func<long, long> Price)[] Terms =
        [(1, value => value - 1), (1, value => value), (1, value => value - 1), (2, value => value * 3 / 2), (1, value => value + 1),
         (2, value => value * 2)];

    static readonly string[] Sorts = [MarketTerms.Newest, MarketTerms.Oldest, MarketTerms.Cheapest, MarketTerms.Expensive];

    protected override ServerOptions Configure(ServerOptions options) => MarketOrderTests.WithoutHouse(options, Most);

    /// <summary>A lot on offer; the number tells the order in which they were listed.</summary>
    sealed record Lot(int Number, string Code, partsPreset Part, int Qty, long Price, long At, string Seller)
    {
        /// <summary>
        /// The price is for the whole lot: two parts at one and a half times the value of one are
        /// on offer, two at twice the value are not. The cast keeps the product from overflowing an
        /// int.
        /// </summary>
        public bool Offered => Price < (long)Part.MoneyValue * Qty;
    }

    /// <summary>
    /// The test's own picture of the market, kept in the order of listing. A change that goes
    /// through on the server must be made here too, as Expected reads nothing else.
    /// </summary>
    readonly List<Lot> open = [];
    int listed;

    async Task List(TestPlayer seller, partsPreset part, int qty, long price)
    {
        var request = new MarketListItemRequest(part.Category.ToString(), part.Name, qty, price, NewTx());
        var reply = await seller.Call<MarketListItemResponse>(RpcNames.MarketListItem, request);
        // A refused listing must stop the test here, or a lot unknown to the server would spoil
        // the later comparisons.
        Assert.Null(reply.Error);
        open.Add(new(listed++, reply.Code!, part, qty, price, Time.Now.ToUnixTimeSeconds(), seller.Id));
    }

    /// <summary>What a browse must give: the first of the open lots in its order, equal ones in the order of listing.</summary>
    IEnumerable<Lot> Expected(string category, string sort, TestPlayer buyer)
    {
        var lots = open.Where(lot => lot.Seller != buyer.Id).Where(lot => category switch
        {
            MarketTerms.Offered => lot.Offered,
            "" => true,
            _ => lot.Part.Category.ToString() == category,
        });
        // Among equal times newest puts the later listing first; the other orders put the earlier
        // one first. The cut comes after sorting.
        return (sort switch
        {
            MarketTerms.Newest => lots.OrderByDescending(lot => lot.At).ThenByDescending(lot => lot.Number),
            MarketTerms.Oldest => lots.OrderBy(lot => lot.At).ThenBy(lot => lot.Number),
            MarketTerms.Cheapest => lots.OrderBy(lot => lot.Price).ThenBy(lot => lot.Number),
            _ => lots.OrderByDescending(lot => lot.Price).ThenBy(lot => lot.Number),
        }).Take(Most);
    }

    async Task BrowsesMatch(string step, params TestPlayer[] buyers)
    {
        // Turns codes into listing numbers, so that a mismatch can be read. A code that is not
        // open shows as -1, which no expected lot has.
        string Shown(string category, string sort, IEnumerable<string> codes) =>
            $"{step}, {category} {sort}: " + string.Join(' ', codes.Select(code => open.Find(lot => lot.Code == code)?.Number ?? -1));

        foreach (var buyer in buyers)
            foreach (var category in new[] { MarketTerms.Offered, "", "ecu" })
                foreach (var sort in Sorts)
                {
                    var request = new MarketBrowseRequest(category, 0, "", sort);
                    var reply = await buyer.Call<MarketBrowseResponse>(RpcNames.MarketBrowse, request);
                    Assert.Equal(
                        Shown(category, sort, Expected(category, sort, buyer).Select(lot => lot.Code)),
                        Shown(category, sort, reply.Listings!.Select(listing => listing.Code!)));
                }
    }

    [Fact]
    public async Task A_browse_follows_every_sale_and_take_back_and_a_restart_and_ignores_an_undone_change()
    {
        var sellers = new List<TestPlayer>();
        foreach (var name in new[] { "sara", "mina", "omid" })
            sellers.Add(await Join(name, player => Array.ForEach([Ecu, Intake], part => player.Give(part.Category.Key, part.Name, 20))));
        var reza = await Join("reza", player => player.Wallet.Money = 1_000_000);
        for (var number = 0; number < 36; number++)
        {
            if (number % 3 == 0)
                Time.Now += TimeSpan.FromSeconds(1);
            // Parts change every two lots and terms repeat every six, so both parts meet each of
            // the terms. Lot 8 is one ECU at a price of value - 1, listed by omid.
            var (part, (qty, price)) = (number / 2 % 2 == 0 ? Ecu : Intake, Terms[number % Terms.Length]);
            await List(sellers[number % sellers.Count], part, qty, price(part.MoneyValue));
        }
        await BrowsesMatch("listed", reza, sellers[1]);

        // Two sellers take back their newest lot of a part while the buyer buys three others, all at once.
        (TestPlayer Seller, partsPreset Part)[] takeBacks = [(sellers[0], Ecu), (sellers[2], Intake)];
        // Worked out before the calls, as a take-back names no code: the last match in the open
        // list is the seller's newest lot of that part.
        var takenBack = takeBacks.Select(take => open.FindLast(lot => lot.Seller == take.Seller.Id && lot.Part == take.Part)!).ToList();
        // Leaves out the lots about to be taken back, so that no two calls reach for the same one
        // and all five must succeed in whatever order they run.
        var offered = Expected(MarketTerms.Offered, MarketTerms.Cheapest, reza).Except(takenBack).ToList();
        Lot[] bought = [offered[0], offered[3], open.Except(takenBack).First(lot => !lot.Offered)];
        var errors = await Task.WhenAll(
        [
            .. bought.Select(lot => reza.ErrorOf(RpcNames.MarketBuy, new MarketBuyRequest(lot.Code, NewTx()))),
            .. takeBacks.Select(take => take.Seller.ErrorOf(RpcNames.MarketUnlistItem,
                new MarketUnlistItemRequest(take.Part.Category.ToString(), take.Part.Name, NewTx()))),
        ]);
        Assert.All(errors, Assert.Null);
        // Done only once all five calls are known to have gone through. The two lots listed next
        // are priced just under their value, so they join the offers.
        open.RemoveAll(lot => bought.Contains(lot) || takenBack.Contains(lot));
        await List(sellers[1], Ecu, 1, Ecu.MoneyValue - 1);
        await List(sellers[0], Intake, 1, Intake.MoneyValue - 1);
        await BrowsesMatch("traded", reza, sellers[1]);

        var kept = open[0];
        // Moves a listing to another code and then throws, after Put and Remove have both run. If
        // either left a trace, the next browse would show a -1 or miss the kept lot.
        Assert.Throws<InvalidOperationException>(() => Server.Edit(world =>
        {
            var listings = world.Table<JsonObject>(ListingShelf.Kind);
            var copy = listings.Find(kept.Code)!;
            copy["Code"] = "undone";
            listings.Put("undone", copy, world.Player(kept.Seller));
            listings.Remove(kept.Code);
            throw new InvalidOperationException("The change is undone.");
        }));
        await BrowsesMatch("undone", reza, sellers[1]);

        // The same lots in the same order, ties included, must come back from what the server had
        // stored.
        await Restart();
        await BrowsesMatch("restarted", reza, sellers[1]);
    }
}
