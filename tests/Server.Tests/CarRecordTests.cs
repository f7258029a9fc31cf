/*
 * Covers the stored record of each parking spot: what a new player gets, how spots are chosen and
 * bought, and which keys a save may change. Stored reads the raw text of a record and
 * saveCarValues.Parse turns it into fields. The merge test compares whole records as JSON, so a
 * key changed by mistake shows up as well as a missing one.
 */
using System.Text.Json.Nodes;
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public class CarRecordTests : ServerTest
{
    static JsonObject Values(string json) => JsonNode.Parse(json)!.AsObject();

    static string Stored(TestPlayer player, int spot) => player.Read(p => p.ReadText(StorageKeys.Car(spot)))!;

    Task<TestPlayer> JoinWithSaloon() => Join(prepare: player =>
    {
        player.Wallet.Money = 1000;
        player.Park(1, "saloon");
    });

    [Fact]
    public async Task A_new_player_has_twelve_complete_empty_spots_and_may_choose_the_first_six()
    {
        var sara = await Join();
        for (var spot = 1; spot <= StorageKeys.Spots; spot++)
        {
            var record = saveCarValues.Parse((await sara.Fetch(StorageKeys.Main, StorageKeys.Car(spot), sara.Id))!);
            Assert.False(record.haveCarOnSpot);
            Assert.Null(Catalogue.Shipped.FaultOf(record));
        }

        Assert.Null(await sara.ErrorOf(RpcNames.ChooseCar, new CarRequest(6)));
        // Spot 7 exists but has not been bought, while 0 and 13 lie outside the range 1 to 12; all
        // three get the same error.
        foreach (var spot in (int[])[0, 7, 13])
            Assert.Equal(ErrorCodes.InvalidSpot, await sara.ErrorOf(RpcNames.ChooseCar, new CarRequest(spot)));
        Assert.Equal(("car6Save", true, false), (sara.Profile.SelectedCarstring, sara.Profile.car6, sara.Profile.car1));
    }

    [Fact]
    public async Task Spots_are_sold_in_order_until_none_is_left()
    {
        // The six prices rise from 10 to 60 and add up to 210. BuySpot names no spot, so the
        // server picks the next one, and the 5 coins left over show that the refused seventh call
        // cost nothing.
        var sara = await Join(prepare: player => player.Wallet.Coins = 10 + 20 + 30 + 40 + 50 + 60 + 5);
        for (var spot = 7; spot <= 12; spot++)
        {
            Assert.False(sara.Profile.HasSpot(spot));
            Assert.Null(await sara.ErrorOf(RpcNames.BuySpot, new TxRequest(NewTx())));
            Assert.True(sara.Profile.HasSpot(spot));
        }
        Assert.Equal(ErrorCodes.NoSpotsLeft, await sara.ErrorOf(RpcNames.BuySpot, new TxRequest(NewTx())));
        Assert.Equal(5, sara.Read(player => player.Wallet.Coins));
    }

    [Fact]
    public async Task Each_save_merges_only_its_own_keys()
    {
        var sara = await JoinWithSaloon();
        var expected = saveCarValues.Parse(Stored(sara, 1));
        // One body offers keys that belong to different saves, so each call must pick out its own:
        // the damage save takes only fee, the gearbox save only finalRatio.
        const string Everything = """{ "fee": 300, "finalRatio": 4.5, "engine_preset": "engine_v8_nitro", "HavePlate": true }""";

        await sara.ErrorOf(RpcNames.SaveDamage, new SaveDamageRequest<JsonObject>(1, Values(Everything)));
        expected.fee = 300;
        Assert.Equal(expected.ToJson(), Stored(sara, 1));

        // The fee is sent as 0 this time. If the paid save merged it, the stored 300 would be
        // wiped, and the comparison below would fail.
        var paid = Values(Everything.Replace("300", "0"));
        await sara.ErrorOf(RpcNames.SaveCarMoney, new SaveCarMoneyRequest<JsonObject>(1, PaidPrices.Gearbox, paid, NewTx()));
        expected.finalRatio = 4.5f;
        Assert.Equal(expected.ToJson(), Stored(sara, 1));
    }

    /// <summary>
    /// Spot 2 is owned but empty and spot 7 is not owned, hence different errors. In the last case
    /// 1e99 is beyond the range of a float, and that one value voids the whole change, the valid
    /// finalRatio included.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, """{ "finalRatio": 4.5 }""", null)]
    [InlineData(1, 1001, """{ "finalRatio": 4.5 }""", ErrorCodes.NoEnoughMoney)]
    [InlineData(1, -1, """{ "finalRatio": 4.5 }""", ErrorCodes.InvalidCost)]
    [InlineData(2, 1000, """{ "finalRatio": 4.5 }""", ErrorCodes.NoCarOnSpot)]
    [InlineData(7, 1000, """{ "finalRatio": 4.5 }""", ErrorCodes.InvalidCar)]
    [InlineData(1, 1000, """{ "finalRatio": 4.5, "ttrpm": 1e99 }""", ErrorCodes.InvalidPayload)]
    public async Task A_paid_change_is_charged_and_stored_together_or_not_at_all(int spot, int cost, string values, string? error)
    {
        var sara = await JoinWithSaloon();
        var request = new SaveCarMoneyRequest<JsonObject>(spot, cost, Values(values), NewTx());
        Assert.Equal(error, await sara.ErrorOf(RpcNames.SaveCarMoney, request));
        // 3.9 is the ratio the parked saloon starts with, so finding it again shows that a refused
        // change stored nothing.
        Assert.Equal(error is null ? (0, 4.5f) : (1000, 3.9f), (sara.Money, saveCarValues.Parse(Stored(sara, 1)).finalRatio));
    }

    [Fact]
    public async Task Wear_that_would_keep_the_car_from_loading_is_refused()
    {
        var sara = await JoinWithSaloon();
        var unfilled = new SaveDamageRequest<saveCarValuesprcnts>(1, new saveCarValuesprcnts());
        Assert.Equal(ErrorCodes.InvalidPayload, await sara.ErrorOf(RpcNames.SaveDamage, unfilled));
    }
}
