namespace Dandeh.Server.Rules;

/// <summary>
/// Stake races on the highway: half the stake is held at the start, and a winner gets it back with the stake on top, once the
/// winning lead can have been driven.
/// </summary>
public sealed class HighwayRaces : IFeature
{
    sealed record OpenRace(int Stake, DateTimeOffset Started);

    public void Register(RuleBook rules)
    {
        var clock = RaceClock.Of(rules, Catalogue.Shipped);
        rules.Call<HighwayRaceStartRequest>(RpcNames.HighwayRaceStart, Start);
        rules.Call<HighwayRaceFinishRequest>(RpcNames.HighwayRaceFinish, (player, request) => Finish(player, request, clock));
    }

    static PlayerState<OpenRace> RaceOf(Player player) => player.State<OpenRace>("highway race");

    /// <summary>A race that was left open is replaced, and its deposit is lost.</summary>
    static HighwayRaceStartResponse Start(Player player, HighwayRaceStartRequest request)
    {
        Require(request.Stake is >= StakeRace.LowestStake and <= StakeRace.HighestStake, ErrorCodes.InvalidAmount);
        var deposit = StakeRace.Deposit(request.Stake);
        player.Wallet.Charge(deposit);
        RaceOf(player).Set(new(request.Stake, player.World.Now));
        return new() { Stake = request.Stake, Deposit = deposit };
    }

    static HighwayRaceFinishResponse Finish(Player player, HighwayRaceFinishRequest request, RaceClock clock)
    {
        var race = RaceOf(player).Take() ?? throw Refuse(ErrorCodes.NoRace);
        var won = request.Pos - request.OpponentPos > 0;
        if (won)
        {
            clock.RequireTime(StakeRace.LeastLeadGained, race.Started, player.World.Now);
            player.Wallet.Credit(race.Stake + StakeRace.Deposit(race.Stake));
        }
        return new() { Win = won, Stake = race.Stake, Hd = player.Wallet.Money };
    }
}
