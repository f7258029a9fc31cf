namespace Dandeh.Server.Rules;

/// <summary>Races on the drag strip: a start fixes the terms, and a win is paid by them once.</summary>
public sealed class DragRaces : IFeature
{
    sealed record Settings(Prize[] Prizes);

    /// <param name="Chance">The share of the wins that get it.</param>
    sealed record Prize(double Chance, string Kind, string? Name = null, int Amount = 1);

    sealed record OpenRace(RaceFactors Factors, int Length);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("races");
        rules.Call<RaceStartRequest>(RpcNames.RaceStart, Start);
        rules.Call<RaceFinishRequest>(RpcNames.RaceFinish, (player, request) => Finish(player, request, settings));
    }

    static PlayerState<OpenRace> RaceOf(Player player) => player.State<OpenRace>("drag race");

    /// <summary>A race that was left open, as a lost one is, is replaced.</summary>
    static RaceStartResponse Start(Player player, RaceStartRequest request)
    {
        Require(RaceFactors.Lengths.Contains(request.Length), ErrorCodes.InvalidPayload);
        var factors = RaceFactors.Read(request.Rewards, request.Length, request.Ezm) ?? throw Refuse(ErrorCodes.InvalidPayload);
        RaceOf(player).Set(new(factors, request.Length));
        return new();
    }

    static RaceFinishResponse Finish(Player player, RaceFinishRequest request, Settings settings)
    {
        var race = RaceOf(player).Take() ?? throw Refuse(ErrorCodes.NoRace);
        if (!request.Win || request.Pos < race.Length || request.Pos <= request.OpponentPos)
            return new();
        var (money, cups) = (race.Factors.Money(player.Wallet.Level), race.Factors.Cups(player.Wallet.Level));
        player.Wallet.Credit(money);
        player.Wallet.Credit(cups, WalletCodes.Cups);
        var hadChance = player.UseDailyChance();
        var special = hadChance ? Draw(player, settings.Prizes) : null;
        return new() { Win = true, Hd = money, Cup = cups, WcConsumed = hadChance, Special = special };
    }

    static RpcSpecialReward? Draw(Player player, Prize[] prizes)
    {
        var lot = player.World.Random.NextDouble();
        return prizes.FirstOrDefault(prize => (lot -= prize.Chance) < 0) is { } won
            ? player.GiveSpecial(won.Kind, won.Name, won.Amount)
            : null;
    }
}
