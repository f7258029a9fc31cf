using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class HighwayRaceTests : ServerTest
{
    static Pace Hatch => Pace.Of(Catalogue.Shipped.FindModel("hatch")!.DefaultRecord(), DragRaceTests.PumpFuel);

    /// <summary>The soonest that a modified game can report a win: the hatchback pulling the winning lead ahead of a rival.</summary>
    static TimeSpan LeastTime =>
        TimeSpan.FromSeconds(Hatch.GainingSeconds(StakeRace.LeastLeadGained, StakeRace.SlowestRival) - DragRaceTests.RaceClockAllowance);

    /// <summary>The soonest after the last race: the hatchback drawing level with a new rival, then pulling the lead.</summary>
    static TimeSpan LeastCycle => TimeSpan.FromSeconds(
        Hatch.GainingSeconds(StakeRace.LeastApproach + StakeRace.LeastLeadGained, StakeRace.SlowestRival) - DragRaceTests.RaceClockAllowance);

    Task<TestPlayer> Driver(long money = 1000, int state = 0) => Join("sara", player =>
    {
        (player.Wallet.Money, player.Park(1, "hatch").stateInd) = (money, state);
        player.Profile.Select(1);
    });

    static HighwayRaceStartRequest Offer(int stake = 1201) => new(stake, NewTx());

    [Theory]
    [InlineData(300, 50, true, 2201)]
    [InlineData(-20, -270, true, 2201)]
    [InlineData(300, 550, false, 400)]
    [InlineData(300, 300, false, 400)]
    public async Task A_race_holds_half_the_stake_and_pays_a_winner_once(float position, float rival, bool wins, long balance)
    {
        var sara = await Driver();
        var start = await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Assert.Equal((600L, 400L), (start.Deposit, sara.Money));

        Time.Now += TimeSpan.FromSeconds(20);
        var finish = new HighwayRaceFinishRequest(position, rival, NewTx());
        var result = await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, finish);
        Assert.Equal((wins, balance), (result.Win, result.Hd));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.HighwayRaceFinish, finish with { Tx = NewTx() }));
        Assert.Equal(balance, sara.Money);
    }

    [Fact]
    public async Task A_win_reported_sooner_than_the_own_car_can_pull_the_lead_is_refused_and_the_race_stays_open()
    {
        var sara = await Driver();
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());

        Time.Now += LeastTime - TimeSpan.FromMilliseconds(50);
        var win = new HighwayRaceFinishRequest(300, 50, NewTx());
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, win));
        Assert.Equal(400, sara.Money);

        Time.Now += TimeSpan.FromMilliseconds(100);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() })).Win);
        Assert.Equal(2201, sara.Money);
    }

    /// <summary>A modified game starts the next race as soon as the last one is paid, as if a new rival were already level.</summary>
    [Fact]
    public async Task A_win_that_follows_the_last_race_sooner_than_a_new_rival_can_be_reached_is_refused()
    {
        var sara = await Driver(money: 10000);
        var win = new HighwayRaceFinishRequest(300, 50, NewTx());
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastTime + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win)).Win);

        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastTime + TimeSpan.FromMilliseconds(50);
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() }));

        Time.Now += LeastCycle - LeastTime;
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() })).Win);
    }

    /// <summary>A modified game runs drag races and stake races side by side, as no player can drive them.</summary>
    [Fact]
    public async Task A_win_of_a_race_that_was_open_while_a_race_elsewhere_was_paid_is_refused()
    {
        var sara = await Driver(money: 10000);
        var drag = new RaceStartRequest("0 , 0 , 0  ,  1 , 1 , 1.2  ,1.2", 400, false, "rival02");
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, drag);
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
        var highwayWin = new HighwayRaceFinishRequest(300, 50, NewTx());
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, highwayWin)).Win);
        var dragWin = new RaceFinishRequest(true, 400.4, 397, NewTx());
        Assert.Equal(ErrorCodes.InvalidInput, (await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, dragWin)).Error);

        // One after the other is how a player drives them.
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, drag);
        Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, dragWin with { Tx = NewTx() })).Win);
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastCycle + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, highwayWin with { Tx = NewTx() })).Win);
    }

    [Theory]
    [InlineData(499, 0, ErrorCodes.InvalidAmount)]
    [InlineData(2000, 0, ErrorCodes.InvalidAmount)]
    [InlineData(1002, 0, ErrorCodes.NoEnoughMoney)]
    [InlineData(1000, 1, ErrorCodes.FineUnpaid)]
    [InlineData(1000, 2, ErrorCodes.NeedsRepair)]
    public async Task A_refused_start_opens_no_race_and_charges_nothing(int stake, int state, string error)
    {
        var sara = await Driver(money: 500, state);
        Assert.Equal(error, await sara.ErrorOf(RpcNames.HighwayRaceStart, Offer(stake)));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(250, 0, NewTx())));
        Assert.Equal(500, sara.Money);
    }

    /// <summary>A modified game races with no car on the selected spot: none at all, or one parked on another spot.</summary>
    [Fact]
    public async Task A_player_without_a_selected_car_opens_no_race()
    {
        var walker = await Join("walker", player => player.Wallet.Money = 1000);
        Assert.Equal(ErrorCodes.NoCarOnSpot, await walker.ErrorOf(RpcNames.HighwayRaceStart, Offer()));
        var parked = await Join("reza", player => (player.Wallet.Money, player.Park(2, "hatch").cp) = (1000, "hatch"));
        Assert.Equal(ErrorCodes.NoCarOnSpot, await parked.ErrorOf(RpcNames.HighwayRaceStart, Offer()));
        Assert.Equal((1000L, 1000L), (walker.Money, parked.Money));
    }
}
