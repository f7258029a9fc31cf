namespace Dandeh.Server.Rules;

/// <summary>Raises a player's level and pays its reward.</summary>
public sealed class Levels : IFeature
{
    sealed record Settings(long FirstLevelMoney);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("levels");
        rules.Call<TxRequest>(RpcNames.LevelManager, (player, _) => Advance(player.Wallet, settings));
    }

    static LevelManagerResponse Advance(Wallet wallet, Settings settings)
    {
        if (wallet.Level > 0)
            return new LevelManagerResponse { Level = (int)wallet.Level, Cp = wallet.Cups };
        wallet.Level = 1;
        wallet.Credit(settings.FirstLevelMoney);
        return new LevelManagerResponse { Leveled = true, Level = 1, Cp = wallet.Cups, Rewards = new() { Hd = settings.FirstLevelMoney } };
    }
}
