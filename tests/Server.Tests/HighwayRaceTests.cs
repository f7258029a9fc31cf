namespace Dandeh.Server.Tests;

public sealed class HighwayRaceTests : ServerTest
{
    /// <summary>The least time in which the fastest car of the catalogue gains the winning lead from the offer.</summary>
    static TimeSpan LeastTime => TimeSpan.FromSeconds(StakeRace.LeastLeadGained / TopSpeed.Highest(Catalogue.Shipped));

    [Theory]
    [InlineData(300, 50, true, 2201)]
    [InlineData(-20, -270, true, 2201)]
    [InlineData(300, 550, false, 400)]
    [InlineData(300, 300, false, 400)]
    public async Task A_race_holds_half_the_stake_and_pays_a_winner_once(float position, float rival, bool wins, long balance)
    {
        var sara = await Join("sara", player => player.Wallet.Money = 1000);
        var start = await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(1201, NewTx()));
        Assert.Equal((600L, 400L), (start.Deposit, sara.Money));

        Time.Now += TimeSpan.FromSeconds(20);
        var finish = new HighwayRaceFinishRequest(position, rival, NewTx());
        var result = await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, finish);
        Assert.Equal((wins, balance), (result.Win, result.Hd));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.HighwayRaceFinish, finish with { Tx = NewTx() }));
        Assert.Equal(balance, sara.Money);
    }

    [Fact]
    public async Task A_win_reported_sooner_than_the_lead_can_be_driven_is_refused_and_the_race_stays_open()
    {
        var sara = await Join("sara", player => player.Wallet.Money = 1000);
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(1201, NewTx()));

        Time.Now += LeastTime - TimeSpan.FromMilliseconds(50);
        var win = new HighwayRaceFinishRequest(300, 50, NewTx());
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, win));
        Assert.Equal(400, sara.Money);

        Time.Now += TimeSpan.FromMilliseconds(100);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() })).Win);
        Assert.Equal(2201, sara.Money);
    }

    [Theory]
    [InlineData(499, ErrorCodes.InvalidAmount)]
    [InlineData(2000, ErrorCodes.InvalidAmount)]
    [InlineData(1002, ErrorCodes.NoEnoughMoney)]
    public async Task A_refused_start_opens_no_race(int stake, string error)
    {
        var sara = await Join("sara", player => player.Wallet.Money = 500);
        Assert.Equal(error, await sara.ErrorOf(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(stake, NewTx())));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(250, 0, NewTx())));
        Assert.Equal(500, sara.Money);
    }
}
