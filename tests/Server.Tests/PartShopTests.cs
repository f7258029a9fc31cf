/*
 * Tests the part shop through player calls under a tuned catalogue of offers: discounted prices,
 * daily quotas, refusals, coin-priced rims and delayed delivery. Configure fixes the tunables, so
 * the expected numbers follow from its JSON and the shipped catalogue. Offer reads what a player
 * is shown, Buy attempts a purchase and yields its error code or null, and Orders reads what is
 * pending or has just arrived. Time moves when a test sets Time.Now, which lets the tests stand
 * one second before a reset or two seconds before a delivery.
 */
namespace Dandeh.Server.Tests;

public sealed class PartShopTests : ServerTest
{
    /// <summary>
    /// Far above the prices used here, so that a refusal in the tests which start with it comes
    /// from the quota and not from the wallet.
    /// </summary>
    const long Rich = 1_000_000;

    // Every part is on offer at a fifth off, and those worth 10,000 or more take ten minutes.
    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        Tunables = new()
        {
            ["shop"] = """
                { "offersPerDay": 1000, "discountPercents": [20], "offerQuota": 2,
                  "tiers": [{ "fromValue": 0, "daily": 0, "minutes": 0 }, { "fromValue": 10000, "daily": 1, "minutes": 10 }] }
                """,
        },
    };

    static partsPreset Part(PartCategory category, string name) => Catalogue.Shipped.FindPart(category, name)!;

    /// <summary>
    /// Asks as the given player, because the remaining count is kept per player. Single makes the
    /// test fail if the part is missing from its category or listed twice.
    /// </summary>
    static async Task<ItemData> Offer(TestPlayer player, string category, string name) =>
        Json.Read<CategoriesData>((await player.Call<GetShopDetailsResponse>(RpcNames.GetShopDetails, "{}")).Categories)![category]!
            .Single(item => item!.name == name)!;

    /// <summary>
    /// Without a tx each call is a new purchase; passing the same tx again repeats an earlier
    /// request.
    /// </summary>
    static Task<string?> Buy(TestPlayer player, string category, string part, string? tx = null) =>
        player.ErrorOf(RpcNames.BuyPart, new PartRequest(category, part, tx ?? NewTx()));

    static Task<GetPendingPurchasesResponse> Orders(TestPlayer player) =>
        player.Call<GetPendingPurchasesResponse>(RpcNames.GetPendingPurchases, "{}");

    [Fact]
    public async Task An_offer_is_charged_as_shown_until_the_players_own_quota_is_used_and_again_after_the_reset()
    {
        var (sara, reza) = (await Join("sara", player => player.Wallet.Money = Rich), await Join("reza"));
        // The tx is kept in a variable because the first purchase is sent twice with it.
        var (price, tx) = (Part(PartCategory.intake, "intake_street").partCoast, NewTx());
        var offer = await Offer(sara, "intake", "intake_street");
        // A fifth off is price * 4 / 5 in whole numbers. The daily count of 2 equals offerQuota,
        // although this tier's own "daily" is 0.
        Assert.Equal((price, price * 4 / 5, 2, 2), (offer.price, offer.discounted, offer.daily, offer.left));

        Assert.Null(await Buy(sara, "intake", "intake_street", tx));
        // The repeat reports success too but is not a second purchase: the next line finds one
        // left, not none.
        Assert.Null(await Buy(sara, "intake", "intake_street", tx));
        Assert.Equal(1, (await Offer(sara, "intake", "intake_street")).left);
        Assert.Null(await Buy(sara, "intake", "intake_street"));
        Assert.Equal(ErrorCodes.SoldOutToday, await Buy(sara, "intake", "intake_street"));
        // The other name of the category and a different casing reach the same part, so they open
        // no second quota.
        Assert.Equal(ErrorCodes.SoldOutToday, await Buy(sara, "intake_preset", "INTAKE_street"));
        // Four successful or refused attempts beyond the first leave exactly two charges and two
        // parts.
        Assert.Equal((Rich - 2 * offer.discounted, 2), (sara.Money, sara.Profile.intake_preset!.Count));
        Assert.Equal(2, (await Offer(reza, "intake", "intake_street")).left);

        var reset = (await sara.Call<GetShopDetailsResponse>(RpcNames.GetShopDetails, "{}")).ResetAt;
        // ResetAt is in Unix seconds. One second before it the quota is still used up; at that
        // very second the purchase below goes through.
        Time.Now = DateTimeOffset.FromUnixTimeSeconds(reset - 1);
        Assert.Equal(ErrorCodes.SoldOutToday, await Buy(sara, "intake", "intake_street"));
        Time.Now += TimeSpan.FromSeconds(1);
        Assert.Null(await Buy(sara, "intake", "intake_street"));
    }

    [Theory]
    [InlineData("ecu", "ecu_sport", ErrorCodes.NoEnoughMoney)]
    [InlineData("ecu", "ecu_race", ErrorCodes.NoEnoughMoney)]
    [InlineData("ecu", "ecu_stock", ErrorCodes.NotPurchasable)]
    [InlineData("rim_preset", "pars-cap", ErrorCodes.NotPurchasable)]
    [InlineData("rim_preset", "ecu_street", ErrorCodes.UnknownPart)]
    [InlineData("spoiler", "ecu_street", ErrorCodes.UnknownCategory)]
    public async Task A_refused_purchase_takes_neither_money_nor_quota(string category, string part, string error)
    {
        // 5000 is too little for ecu_sport and ecu_race even at the discount, while the other rows
        // are refused for what they name.
        var sara = await Join("sara", player => player.Wallet.Money = 5000);
        Assert.Equal(error, await Buy(sara, category, part));
        // The quota is read from ecu_sport in each row, including the one that tried to buy it.
        // Its 1 is the "daily" of the tier from 10,000.
        Assert.Equal((5000, 1), (sara.Money, (await Offer(sara, "ecu", "ecu_sport")).left));
        Assert.Empty(sara.Read(player => player.Notifications));
    }

    [Fact]
    public async Task The_rim_shop_sells_at_the_list_price_at_once_and_without_a_quota()
    {
        var rim = Catalogue.Shipped.Parts[PartCategory.rim].First(rim => rim.PBC);
        // Exactly three list prices in coins: a surcharge would refuse the third purchase, and a
        // discount would leave coins over.
        var sara = await Join("sara", player => player.Wallet.Coins = 3 * rim.partCoast);
        // Three purchases are one more than offerQuota allows for a part on offer.
        for (var i = 0; i < 3; i++)
            Assert.Null(await Buy(sara, "rim_preset", rim.Name));
        Assert.Equal([rim.Name, rim.Name, rim.Name], sara.Profile.rim_preset);
        Assert.Equal(0, sara.Read(player => player.Wallet.Coins));
    }

    [Fact]
    public async Task A_delayed_order_arrives_once_at_its_time_across_restarts()
    {
        var sara = await Join("sara", player => player.Wallet.Money = Rich);
        Assert.Null(await Buy(sara, "induction", "induction_sport"));
        await Restart();
        // The order takes ten minutes, 600 seconds, so after 598 the reply must show 2 seconds to
        // go.
        Time.Now += TimeSpan.FromSeconds(598);
        var waiting = await Orders(sara);
        Assert.Equal([("induction", "induction_sport", 2L)],
            waiting.Pending!.Select(o => (o.Category!, o.Part!, o.DeliverAt - waiting.Now)));
        Assert.Empty(sara.Profile.Items("induction_preset"));

        Time.Now += TimeSpan.FromSeconds(2);
        // The time of arrival passes before this restart, so delivery has to work from what was
        // stored.
        await Restart();
        var arrived = await Orders(sara);
        Assert.Equal((0, "induction_sport"), (arrived.Pending!.Count, arrived.Delivered!.Single().Part));
        await Restart();
        // A delivery is announced in one reply; after another restart it is neither announced nor,
        // as the next line checks, handed over again.
        Assert.Empty((await Orders(sara)).Delivered!);
        Assert.Equal(["induction_sport"], sara.Profile.induction_preset);
        // Three restarts and three reads of the orders add no duplicate notice to these, and their
        // order is fixed.
        Assert.Equal([1005, 1006, 1007], sara.Read(player => player.Notifications).Select(notice => (int)notice.Code));
    }
}
