/*
 * Checks what the server charges for a changed car and which changes it turns down, by sending
 * hand-written costs and values. Driver sets up a player with money and one car on the first spot,
 * Save sends the values and gives back the error code or null, and Stored reads the saved record
 * to show whether it changed. The tables group the changes by outcome: priced, free, not allowed
 * by the car's parts or the sliders, and paint out of bounds.
 */
using System.Text.Json.Nodes;
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

/// <summary>"save_car_money" as a modified game would call it: any cost, any values.</summary>
public class PaidChangeTests : ServerTest
{
    const long Purse = 100_000;

    static JsonObject Values(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>
    /// Raw text, so that comparing two readings shows a change in any field of the car, not just in
    /// those a case sends.
    /// </summary>
    static string Stored(TestPlayer player) => player.Read(p => p.ReadText(StorageKeys.Car(1)))!;

    /// <summary>A saloon on the first spot, with a worn set of tyres, changed as the case needs.</summary>
    Task<TestPlayer> Driver(Action<saveCarValues>? change = null, params string[] parts) => Join(prepare: player =>
    {
        player.Wallet.Money = Purse;
        // The car is parked twice: this call makes the saloon with its parts and hands back the
        // record, the last one stores it with worn tyres and the case's changes.
        var car = player.Park(1, "saloon", parts);
        car.ftirePercent = car.rtirePercent = 0.5f;
        change?.Invoke(car);
        player.Park(1, car);
    });

    /// <summary>
    /// With 10 left in the bottle, going down to 4 is free while going up to 50 is a refill.
    /// </summary>
    static void HalfBottle(saveCarValues car) => (car.haveNos, car.currentnNos) = (true, 10);

    static void OwnBar(saveCarValues car) => car.HaveWheelieBar = true;

    /// <summary>
    /// The values go as a bare JsonObject, so a case can send just the fields it wants, with
    /// numbers the game itself would not send.
    /// </summary>
    Task<string?> Save(TestPlayer player, long cost, string values) =>
        player.ErrorOf(RpcNames.SaveCarMoney, new SaveCarMoneyRequest<JsonObject>(1, (int)cost, Values(values), NewTx()));

    /// <summary>
    /// Each row gives the car's state, the values sent and the lowest cost accepted for them. A
    /// workshop is paid once however many of its fields change, so finalRatio and stRatio together
    /// cost one Gearbox, while the last row touches three workshops and owes the sum.
    /// </summary>
    public static TheoryData<string, string, int> PricedChanges => new()
    {
        { "", """{ "haveNos": true, "currentnNos": 50, "nospressure": 1 }""", PaidPrices.NosKit },
        { "half bottle", """{ "currentnNos": 50 }""", PaidPrices.NosRefill },
        { "", """{ "HaveWheelieBar": true, "installWheelieBar": true }""", PaidPrices.WheelieBar },
        { "", """{ "installWheelieBar": true }""", PaidPrices.WheelieBar },
        { "", """{ "finalRatio": 4.5, "stRatio": 3 }""", PaidPrices.Gearbox },
        { "", """{ "fwmovement": 0.02, "rwHBrakePower": 0.1 }""", PaidPrices.Suspension },
        { "", """{ "frimSize": 1.1, "rwpressure": 1.1 }""", PaidPrices.Wheels },
        { "", """{ "carcolor": "#FF0000FF" }""", PaidPrices.Paint },
        { "", """{ "glass1": true, "spritedacal_1": "shape_star" }""", PaidPrices.Paint },
        { "", """{ "haveNos": true, "currentnNos": 50, "finalRatio": 4.5, "carcolor": "#00FF00" }""",
            PaidPrices.NosKit + PaidPrices.Gearbox + PaidPrices.Paint },
    };

    [Theory]
    [MemberData(nameof(PricedChanges))]
    public async Task A_paid_change_costs_at_least_what_its_workshop_asks(string car, string values, int price)
    {
        var sara = await Driver(car == "half bottle" ? HalfBottle : null);
        var before = Stored(sara);
        // Nothing and one less than the price are both refused, and the check after the loop shows
        // that neither took money or touched the car. The exact price comes last, as that save
        // changes the record.
        foreach (var cost in (int[])[0, price - 1])
            Assert.Equal(ErrorCodes.CostTooLow, await Save(sara, cost, values));
        Assert.Equal((Purse, before), (sara.Money, Stored(sara)));

        Assert.Null(await Save(sara, price, values));
        var stored = JsonNode.Parse(Stored(sara))!.AsObject();
        Assert.Equal(Purse - price, sara.Money);
        // Compared as JSON text, so a number must come back as it was written.
        Assert.All(Values(values), sent => Assert.Equal(sent.Value!.ToJsonString(), stored[sent.Key]!.ToJsonString()));
    }

    [Fact]
    public async Task A_cost_above_the_price_is_charged_as_sent()
    {
        var sara = await Driver();
        // The price is only a lower bound: the cost sent is what leaves the purse.
        Assert.Null(await Save(sara, PaidPrices.Gearbox + 100, """{ "finalRatio": 4.5 }"""));
        Assert.Equal(Purse - PaidPrices.Gearbox - 100, sara.Money);
    }

    /// <summary>
    /// The first column names a starting state that the switch in the test builds. A name without
    /// an arm there falls through to the plain car.
    /// </summary>
    public static TheoryData<string, string> FreeChanges => new()
    {
        // Nitrous pressure and the bar's place and fitting are free, once the car has them; a bottle may empty by driving.
        { "half bottle", """{ "nospressure": 0.4, "currentnNos": 4 }""" },
        { "own bar", """{ "WheelieBarX": -3, "WheelieBarY": -0.3, "WheelieBars": 20000, "installWheelieBar": true }""" },
        // What loading a car evens out is sent back so, without a slider being touched.
        { "pressure 9", """{ "nospressure": 5 }""" },
        { "split 0.95", """{ "centerdiffRatio": 0.8 }""" },
        { "soft tyres", """{ "fwpressure": 0.85 }""" },
        { "strong handbrake", """{ "fwHBrakePower": 1 }""" },
        // Tyres wear and the air suspension moves while driving.
        { "", """{ "ftirePercent": 0.4, "fPenuPressur": 0.5 }""" },
    };

    [Theory]
    [MemberData(nameof(FreeChanges))]
    public async Task What_no_workshop_charges_for_is_stored_for_nothing(string car, string values)
    {
        // Four of these start from a value that loading evens out. With a stored centerdiffRatio
        // of 0.95 the case sends 0.8, which must be free although the two differ.
        var sara = await Driver(car switch
        {
            "half bottle" => HalfBottle,
            "own bar" => OwnBar,
            "pressure 9" => record => record.nospressure = 9,
            "split 0.95" => record => record.centerdiffRatio = 0.95f,
            "soft tyres" => record => record.fwpressure = 0.5f,
            "strong handbrake" => record => record.fwHBrakePower = 3,
            _ => null,
        });
        Assert.Null(await Save(sara, 0, values));
        Assert.Equal(Purse, sara.Money);
    }

    /// <summary>
    /// Each case breaks a rule on the plain saloon. Some need a part that it lacks, others depend
    /// on its state: tyres worn to 0.5 can't go back to 1, and currentnNos can't be 50 without
    /// haveNos.
    /// </summary>
    [Theory]
    [InlineData("""{ "revlimiterRpmAdjusted": 5000 }""")]
    [InlineData("""{ "revlimiterDurationAdjusted": 0.2 }""")]
    [InlineData("""{ "ttrpm": 2500 }""")]
    [InlineData("""{ "centerdiffRatio": 0.3 }""")]
    [InlineData("""{ "fwcamber": -5 }""")]
    [InlineData("""{ "rwheight": 0.05 }""")]
    [InlineData("""{ "fwspringrate": 20000 }""")]
    [InlineData("""{ "rwbump": 5000 }""")]
    [InlineData("""{ "finalRatio": 9 }""")]
    [InlineData("""{ "reverseRatio": 3 }""")]
    [InlineData("""{ "fwmovement": 0.5 }""")]
    [InlineData("""{ "rwHBrakePower": 0.9 }""")]
    [InlineData("""{ "frimSize": 3 }""")]
    [InlineData("""{ "rwheelsize": 0.5 }""")]
    [InlineData("""{ "fwpressure": 0.7 }""")]
    [InlineData("""{ "ftirePercent": 1 }""")]
    [InlineData("""{ "fwBrakePower": 5 }""")]
    [InlineData("""{ "eigthRatio": 2 }""")]
    [InlineData("""{ "rPenuPressur": 9 }""")]
    [InlineData("""{ "currentnNos": 50 }""")]
    [InlineData("""{ "nospressure": 0.5 }""")]
    [InlineData("""{ "WheelieBarX": -3 }""")]
    [InlineData("""{ "haveNos": true, "currentnNos": 500 }""")]
    public async Task What_the_parts_or_the_sliders_dont_allow_is_refused_at_any_cost(string values)
    {
        var sara = await Driver();
        var before = Stored(sara);
        // The whole purse is offered, so the refusal can't be for too low a cost.
        Assert.Equal(ErrorCodes.SettingNotAllowed, await Save(sara, Purse, values));
        Assert.Equal((Purse, before), (sara.Money, Stored(sara)));
    }

    [Fact]
    public async Task Parts_that_unlock_a_setting_let_it_be_bought()
    {
        // The values bought below are all refused on a saloon without these parts.
        var sara = await Driver(parts: ["ecu_sport", "suspension_race", "transfercase_active"]);
        Assert.Null(await Save(sara, PaidPrices.Gearbox, """{ "revlimiterRpmAdjusted": 5000, "ttrpm": 2500 }"""));
        Assert.Null(await Save(sara, PaidPrices.Suspension, """{ "fwcamber": -5, "rwheight": 0.05 }"""));
        Assert.Equal(Purse - PaidPrices.Gearbox - PaidPrices.Suspension, sara.Money);
    }

    [Fact]
    public async Task A_premium_sticker_goes_on_only_for_a_player_who_has_it()
    {
        var sara = await Driver();
        var sticker = $$"""{ "spritedacal_2": "{{PremiumStickers.Names[0]}}" }""";
        // The same price is sent both times, so owning the sticker is all that differs between the
        // refusal and the sale.
        Assert.Equal(ErrorCodes.NotOwned, await Save(sara, PaidPrices.Paint, sticker));
        sara.Edit(player => player.Give(nameof(savePlayerdata.premiumStickers), PremiumStickers.Names[0]));
        Assert.Null(await Save(sara, PaidPrices.Paint, sticker));
    }

    /// <summary>
    /// Numbers far out of range, names with path characters or a file ending, overlong text, and a
    /// colour given as a word. Both 1e30 and 3e38 still fit a float, so a check for infinity alone
    /// would let them pass.
    /// </summary>
    public static TheoryData<string> ForgedPaint => new()
    {
        """{ "spritedacal_1": "shape_star", "scaledecal_1x": 1e30 }""",
        """{ "spritedacal_1": "shape_star", "posedecal_1y": 3e38 }""",
        """{ "spritedacal_1": "shape_star", "rotationdecal_1": -1e9 }""",
        """{ "spritedacal_1": "../../../../etc/passwd" }""",
        """{ "spritedacal_4": "shape_star.svg" }""",
        $$"""{ "materialSprite": "{{new string('m', 100 * 1024)}}" }""",
        """{ "materialSprite": "carbon", "materialColor": "white" }""",
        $$"""{ "carcolor": "#{{new string('F', 5000)}}" }""",
    };

    [Theory]
    [MemberData(nameof(ForgedPaint))]
    public async Task Paint_that_the_paint_shop_could_not_have_made_is_refused_at_any_cost(string values)
    {
        var sara = await Driver();
        var before = Stored(sara);
        Assert.Equal(ErrorCodes.SettingNotAllowed, await Save(sara, Purse, values));
        Assert.Equal((Purse, before), (sara.Money, Stored(sara)));
    }

    [Fact]
    public async Task Paint_at_the_edge_of_the_shop_is_bought_and_older_paint_stays_as_it_was()
    {
        // The second sticker already lies at 40 and 30, further out than any number in the new
        // paint. The request changes only its colour, so these two must neither block the purchase
        // nor be pulled back.
        var sara = await Driver(car => (car.spritedacal_2, car.posedecal_2x, car.scaledecal_2y) = ("shape_ring", 40, 30));
        const string Edge = """
            { "materialSprite": "livery_tiger", "materialColor": "#FFFFFF80", "spritedacal_1": "flag_iran", "colordecal_1": "#12AB34",
              "posedecal_1x": -6.4, "posedecal_1y": 2.6, "scaledecal_1x": -10, "scaledecal_1y": 10, "rotationdecal_1": 359.9,
              "colordecal_2": "#FF0000FF" }
            """;
        Assert.Null(await Save(sara, PaidPrices.Paint, Edge));
        var stored = JsonNode.Parse(Stored(sara))!.AsObject();
        Assert.All(Values(Edge), sent => Assert.Equal(sent.Value!.ToJsonString(), stored[sent.Key]!.ToJsonString()));
        Assert.Equal(("40", "30"), (stored["posedecal_2x"]!.ToJsonString(), stored["scaledecal_2y"]!.ToJsonString()));
    }
}
