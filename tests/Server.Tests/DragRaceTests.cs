namespace Dandeh.Server.Tests;

public sealed class DragRaceTests : ServerTest
{
    const string Even = "0 , 0 , 0  ,  1 , 1 , 1  ,1";

    [Theory]
    [InlineData(Even, 400, false, 0, 500, 5)]
    [InlineData(Even, 400, false, 45, 1250, 12)]
    [InlineData("100 , 50 , 350  ,  1.2 , 0.5 , 1  ,1.2", 2000, true, 20, 1440, 5)]
    // Each number is bounded, and those of the length and the mode follow from the request's own fields.
    [InlineData("9999 , -5 , 1000  ,  50 , 7 , 3  ,0", 800, true, 0, 1500, 2)]
    public async Task A_win_is_paid_by_the_terms_of_its_start_and_only_once(
        string rewards, int length, bool easy, int level, int money, int cups)
    {
        var sara = await Join("sara", player => (player.Wallet.Money, player.Wallet.Level) = (0, level));
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest("1,1,1,2,1,1,1", 6000, false, "somebody"));
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest(rewards, length, easy, ""));

        var finish = new RaceFinishRequest(true, length + 0.4, length - 3, NewTx());
        var result = await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, finish);
        Assert.Equal((true, money, cups), (result.Win, result.Hd, result.Cup));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.RaceFinish, finish with { Tx = NewTx() }));
        Assert.Equal((money, cups), (sara.Money, sara.Read(player => player.Wallet.Cups)));
    }

    [Fact]
    public async Task Extra_prizes_are_things_that_exist_and_end_with_the_days_eight_chances()
    {
        var sara = await Join("sara");
        var things = Catalogue.Shipped.Boxes.Concat<Preset>(Catalogue.Shipped.Bottles).Select(item => item.Name).Append(null);
        for (var win = 1; win <= 12; win++)
        {
            await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, ""));
            var result = await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, 400, 0, NewTx()));
            Assert.Equal(win <= 8, result.WcConsumed);
            Assert.True(win <= 8 || result.Special is null);
            Assert.Contains(result.Special?.Name, things);
        }
    }

    [Theory]
    [InlineData(false, 401, 380)]
    [InlineData(true, 401, 402)]
    [InlineData(true, 200, 100)]
    public async Task A_race_that_was_not_won_over_its_whole_length_pays_nothing(bool claimsWin, double position, double rival)
    {
        var sara = await Join("sara", player => player.Wallet.Money = 0);
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, null));
        var result = await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(claimsWin, position, rival, NewTx()));
        Assert.Equal((false, null, 0), (result.Win, result.Special, sara.Money));
    }

    [Theory]
    [InlineData(Even, 10)]
    [InlineData("0 , 0 , 0 , 1 , 1 , 1", 400)]
    [InlineData("0 , 0 , NaN , 1 , 1 , 1 , 1", 400)]
    [InlineData("0 , 0 , many , 1 , 1 , 1 , 1", 400)]
    public async Task A_malformed_start_opens_no_race(string rewards, int length)
    {
        var sara = await Join("sara");
        Assert.Equal(ErrorCodes.InvalidPayload, await sara.ErrorOf(RpcNames.RaceStart, new RaceStartRequest(rewards, length, false, "")));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.RaceFinish, new RaceFinishRequest(true, 400, 0, NewTx())));
    }
}
