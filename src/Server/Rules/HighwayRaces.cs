namespace Dandeh.Server.Rules;

/// <summary>Stake races on the highway: half the stake is held at the start, and a winner gets it back with the stake on top.</summary>
public sealed class HighwayRaces : IFeature
{
    sealed record OpenRace(int Stake);

    public void Register(RuleBook rules)
    {
        rules.Call<HighwayRaceStartRequest>(RpcNames.HighwayRaceStart, Start);
        rules.Call<HighwayRaceFinishRequest>(RpcNames.HighwayRaceFinish, Finish);
    }

    static PlayerState<OpenRace> RaceOf(Player player) => player.State<OpenRace>("highway race");

    /// <summary>A race that was left open is replaced, and its deposit is lost.</summary>
    static HighwayRaceStartResponse Start(Player player, HighwayRaceStartRequest request)
    {
        Require(request.Stake is >= StakeRace.LowestStake and <= StakeRace.HighestStake, ErrorCodes.InvalidAmount);
        var deposit = StakeRace.Deposit(request.Stake);
        player.Wallet.Charge(deposit);
        RaceOf(player).Set(new(request.Stake));
        return new() { Stake = request.Stake, Deposit = deposit };
    }

    static HighwayRaceFinishResponse Finish(Player player, HighwayRaceFinishRequest request)
    {
        var race = RaceOf(player).Take() ?? throw Refuse(ErrorCodes.NoRace);
        var won = request.Pos - request.OpponentPos > 0;
        if (won)
            player.Wallet.Credit(race.Stake + StakeRace.Deposit(race.Stake));
        return new() { Win = won, Stake = race.Stake, Hd = player.Wallet.Money };
    }
}
