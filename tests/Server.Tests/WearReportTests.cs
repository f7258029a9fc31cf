/*
 * Tests which parts of a wear report the server believes. Each test parks a car with chosen wear
 * in slot 1, sends a report through the save-damage call, then compares the stored record with
 * what should have been kept. A null error means only that the report was accepted: a value in it
 * may still have been held back or limited, so the tests read the store as well.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

/// <summary>Wear reports as a changed game would send them: the whole subset of the car as it is stored, with one value altered.</summary>
public class WearReportTests : ServerTest
{
    /// <summary>
    /// Taken from a serialised default record, so a report carries exactly the fields of the wear
    /// subset and follows that type when it changes.
    /// </summary>
    static readonly string[] WearKeys = [.. JsonNode.Parse(Json.Write(new saveCarValuesprcnts()))!.AsObject().Select(pair => pair.Key)];

    /// <summary>A car that has been driven hard and caught by the police.</summary>
    const string Worn = """
        { "fee": 7000, "stateInd": 1, "currentdamage": 0.5, "currenthealth": 0.5, "cleanliness": 0.5, "ftirePercent": 0.5,
          "rtirePercent": 0.5, "oilPercent": 0.5, "coolantpercent": 0.5, "currentnNos": 0.5, "currentFuelDet": "10,1.1,1,1,1,1,1",
          "fPenuPressur": 1, "rPenuPressur": 1 }
        """;

    /// <summary>
    /// Parks a stock car first to get a complete record, lays the given wear over it and parks the
    /// result in the same slot, so that fields not named keep their stock values.
    /// </summary>
    Task<TestPlayer> JoinWith(string wear) => Join(prepare: player =>
    {
        var record = JsonNode.Parse(player.Park(1, "saloon").ToJson())!.AsObject();
        foreach (var (key, value) in JsonNode.Parse(wear)!.AsObject())
            record[key] = value?.DeepClone();
        player.Park(1, saveCarValues.Parse(record.ToJsonString()));
    });

    static JsonObject Stored(TestPlayer player) =>
        JsonNode.Parse(player.Read(p => p.ReadText(StorageKeys.Car(1)))!)!.AsObject();

    /// <summary>Reports the stored wear with some of it changed, and returns the error.</summary>
    static async Task<string?> Report(TestPlayer player, string changes)
    {
        // Starting from the stored values leaves the named changes as the only difference. Each
        // value is cloned because a JsonNode can have only one parent.
        var (stored, sent) = (Stored(player), new JsonObject());
        foreach (var key in WearKeys)
            sent[key] = stored[key]?.DeepClone();
        foreach (var (key, value) in JsonNode.Parse(changes)!.AsObject())
            sent[key] = value?.DeepClone();
        return await player.ErrorOf(RpcNames.SaveDamage, new SaveDamageRequest<JsonObject>(1, sent));
    }

    /// <summary>
    /// Gives the value as JSON text, so a stored string comes back with its quotes and the expected
    /// values must include them.
    /// </summary>
    static string Value(TestPlayer player, string key) => Stored(player)[key]!.ToJsonString();

    /// <summary>
    /// Each row gives the key, the value sent and the value kept. Most improvements are dropped
    /// whole, but tyre pressure is limited to its range: 9 becomes 1.5 and -2 becomes 0. In the
    /// second fuel row the first number may fall from 10 to 4, while the six after it stay as
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("fee", "0", "7000")]
    [InlineData("stateInd", "0", "1")]
    [InlineData("currentdamage", "0", "0.5")]
    [InlineData("currenthealth", "0", "0.5")]
    [InlineData("cleanliness", "1.5", "0.5")]
    [InlineData("ftirePercent", "1", "0.5")]
    [InlineData("rtirePercent", "1", "0.5")]
    [InlineData("oilPercent", "1", "0.5")]
    [InlineData("coolantpercent", "1", "0.5")]
    [InlineData("currentnNos", "1", "0.5")]
    [InlineData("currentFuelDet", "\"60,1,1,1,1,1,1\"", "\"10,1.1,1,1,1,1,1\"")]
    [InlineData("currentFuelDet", "\"4,2,2,2,2,2,2\"", "\"4,1.1,1,1,1,1,1\"")]
    [InlineData("fPenuPressur", "9", "1.5")]
    [InlineData("rPenuPressur", "-2", "0")]
    public async Task A_report_keeps_what_only_a_service_could_have_brought_about(string key, string sent, string kept)
    {
        var sara = await JoinWith(Worn);
        Assert.Null(await Report(sara, $$"""{ "{{key}}": {{sent}} }"""));
        Assert.Equal(kept, Value(sara, key));
    }

    [Fact]
    public async Task A_report_of_driving_on_is_stored_as_it_was_sent()
    {
        var sara = await JoinWith(Worn);
        // Every value moves in a direction that driving allows, and pressure may go either way.
        // The bare numbers are exact in binary, so they come back as the same text.
        const string Driven = """
            { "fee": 9000, "stateInd": 1, "currentdamage": 0.75, "currenthealth": 0.625, "cleanliness": 0.25, "ftirePercent": 0.375,
              "rtirePercent": 0.25, "oilPercent": 0.375, "coolantpercent": 0.25, "currentnNos": 0, "currentFuelDet": "2.5,1.1,1,1,1,1,1",
              "fPenuPressur": 0.5, "rPenuPressur": 1.25 }
            """;
        Assert.Null(await Report(sara, Driven));
        var stored = Stored(sara);
        foreach (var (key, value) in JsonNode.Parse(Driven)!.AsObject())
            Assert.Equal((key, value!.ToJsonString()), (key, stored[key]!.ToJsonString()));
    }

    [Fact]
    public async Task Only_an_escape_from_a_chase_that_a_report_began_frees_the_car()
    {
        // The first chase ends after 2 minutes and its escape is believed, though the fee of 5000
        // remains. The second lasts 11 minutes, and by then the report of an escape no longer
        // changes the state.
        var sara = await JoinWith("""{ "fee": 0, "stateInd": 0 }""");
        Assert.Null(await Report(sara, """{ "fee": 5000, "stateInd": 1 }"""));
        Time.Now += TimeSpan.FromMinutes(2);
        Assert.Null(await Report(sara, """{ "stateInd": 0 }"""));
        Assert.Equal(("5000", "0"), (Value(sara, "fee"), Value(sara, "stateInd")));

        Assert.Null(await Report(sara, """{ "fee": 10000, "stateInd": 1 }"""));
        Time.Now += TimeSpan.FromMinutes(11);
        Assert.Null(await Report(sara, """{ "stateInd": 0 }"""));
        Assert.Equal("1", Value(sara, "stateInd"));
    }

    /// <summary>
    /// The rows give the stored, sent and kept state. State 2 replaces 0 but not 1, and once stored
    /// it yields to neither 0 nor 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1, 2)]
    [InlineData(1, 2, 1)]
    public async Task A_crash_stands_until_the_body_is_repaired_and_an_impound_until_the_fine_is_paid(int stored, int sent, int kept)
    {
        var sara = await JoinWith($$"""{ "stateInd": {{stored}} }""");
        Assert.Null(await Report(sara, $$"""{ "stateInd": {{sent}} }"""));
        Assert.Equal($"{kept}", Value(sara, "stateInd"));
    }

    [Fact]
    public async Task A_legal_state_that_the_game_does_not_know_is_refused_and_nothing_is_stored()
    {
        var sara = await JoinWith(Worn);
        // A fee of 9000 alone would be accepted for this car, so finding 7000 afterwards shows
        // that one bad field stops the whole report.
        Assert.Equal(ErrorCodes.InvalidPayload, await Report(sara, """{ "stateInd": 3, "fee": 9000 }"""));
        Assert.Equal(("1", "7000"), (Value(sara, "stateInd"), Value(sara, "fee")));
    }

    [Fact]
    public async Task A_fine_grows_no_faster_than_the_highways_fines_and_can_always_be_paid()
    {
        var sara = await JoinWith(Worn);
        // The sum sent is close to the largest float. With no time passed since the car was
        // parked, the fee rises only by the amount allowed at once, and the -1 sent next cannot
        // lower it.
        Assert.Null(await Report(sara, """{ "fee": 3.4e38 }"""));
        var fine = float.Parse(Value(sara, "fee"), CultureInfo.InvariantCulture);
        Assert.Equal(7000 + HighwayFines.AtOnce, fine);
        Assert.Null(await Report(sara, """{ "fee": -1 }"""));
        Assert.Equal(fine, float.Parse(Value(sara, "fee"), CultureInfo.InvariantCulture));

        // The wallet gets exactly the fine, so paying must bring both the money and the fee to
        // zero.
        sara.Edit(player => player.Wallet.Money = (long)fine);
        Assert.Null(await sara.ErrorOf(RpcNames.PayFine, new PaidCarRequest(1, NewTx())));
        Assert.Equal((0, "0"), (sara.Money, Value(sara, "fee")));

        // Forty crashes and a chase in a quarter of an hour, reported at once after saves that failed.
        Time.Now += TimeSpan.FromMinutes(15);
        // The fee starts from zero here, and the quarter of an hour that has passed leaves room
        // for the whole sum in a single report.
        Assert.Null(await Report(sara, $$"""{ "fee": {{40 * HighwayFines.Crash + HighwayFines.Chase}} }"""));
        Assert.Equal($"{40 * HighwayFines.Crash + HighwayFines.Chase}", Value(sara, "fee"));
    }
}
