namespace Dandeh.Server.Rules;

/// <summary>
/// Stake races on the highway, in the player's selected car: half the stake is held at the start, and a winner gets it back with
/// the stake on top, once that car can have pulled the winning lead ahead of its rival, and since the last race ended, drawn
/// level with a new one as well.
/// </summary>
public sealed class HighwayRaces : IFeature
{
    /// <param name="Pace">The car's; missing from a race that was opened before it was kept.</param>
    sealed record OpenRace(int Stake, DateTimeOffset Started, Pace? Pace = null);

    sealed record LastRace(DateTimeOffset Ended);

    public void Register(RuleBook rules)
    {
        var clock = RaceClock.Of(rules);
        rules.Call<HighwayRaceStartRequest>(RpcNames.HighwayRaceStart, (player, request) => Start(player, request, clock));
        rules.Call<HighwayRaceFinishRequest>(RpcNames.HighwayRaceFinish, (player, request) => Finish(player, request, clock));
    }

    static PlayerState<OpenRace> RaceOf(Player player) => player.State<OpenRace>("highway race");

    static PlayerState<LastRace> LastOf(Player player) => player.State<LastRace>("highway race ended");

    /// <summary>A race that was left open is replaced, and its deposit is lost.</summary>
    static HighwayRaceStartResponse Start(Player player, HighwayRaceStartRequest request, RaceClock clock)
    {
        Require(request.Stake is >= StakeRace.LowestStake and <= StakeRace.HighestStake, ErrorCodes.InvalidAmount);
        var pace = clock.PaceOf(player.DrivableCar());
        var deposit = StakeRace.Deposit(request.Stake);
        player.Wallet.Charge(deposit);
        RaceOf(player).Set(new(request.Stake, player.World.Now, pace));
        return new() { Stake = request.Stake, Deposit = deposit };
    }

    static HighwayRaceFinishResponse Finish(Player player, HighwayRaceFinishRequest request, RaceClock clock)
    {
        var race = RaceOf(player).Take() ?? throw Refuse(ErrorCodes.NoRace);
        var (now, last) = (player.World.Now, LastOf(player).Get());
        var won = request.Pos - request.OpponentPos > 0;
        if (won)
        {
            var pace = race.Pace ?? clock.PaceOf(player.DrivableCar());
            RaceClock.RequireTime(pace.GainingSeconds(StakeRace.LeastLeadGained, StakeRace.SlowestRival), race.Started, now);
            if (last is not null)
            {
                var sinceLast = pace.GainingSeconds(StakeRace.LeastApproach + StakeRace.LeastLeadGained, StakeRace.SlowestRival);
                RaceClock.RequireTime(sinceLast, last.Ended, now);
            }
            RaceClock.RequireAlone(player, RpcNames.HighwayRaceStart, race.Started);
            player.Wallet.Credit(race.Stake + StakeRace.Deposit(race.Stake));
        }
        LastOf(player).Set(new(now));
        return new() { Win = won, Stake = race.Stake, Hd = player.Wallet.Money };
    }
}
