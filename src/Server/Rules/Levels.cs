namespace Dandeh.Server.Rules;

/// <summary>Raises a player whose cups have earned it, by one level a call, and pays that level's reward.</summary>
public sealed class Levels : IFeature
{
    sealed record BoxRow(int From, int Every, string Box);

    sealed record Settings(long MoneyPerLevel, int Coins, int LevelsPerExtraCoin, BoxRow[] Boxes)
    {
        /// <summary>The first level is the end of the lesson, and brings only the money for a first car.</summary>
        public LevelManagerRewards RewardOf(int level) => level == 1 ? new() { Hd = LevelTerms.StartingMoney } : new()
        {
            Hd = MoneyPerLevel * level,
            Co = Coins + level / LevelsPerExtraCoin,
            Box = Boxes.First(row => level >= row.From && level % row.Every == 0).Box,
        };
    }

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("levels");
        rules.Call<TxRequest>(RpcNames.LevelManager, (player, _) =>
        {
            var (next, cups) = ((int)player.Wallet.Level + 1, player.Wallet.Cups);
            var rewards = cups >= LevelTerms.CupsFor(next) ? Raise(player, next, settings.RewardOf(next)) : null;
            var level = (int)player.Wallet.Level;
            return new LevelManagerResponse
            {
                Leveled = rewards is not null, Level = level, Rewards = rewards, Cp = cups, NextAt = LevelTerms.CupsFor(level + 1),
            };
        });
    }

    static LevelManagerRewards Raise(Player player, int level, LevelManagerRewards rewards)
    {
        player.Wallet.Level = level;
        player.Wallet.Credit(rewards.Hd);
        player.Wallet.Credit(rewards.Co, WalletCodes.Coins);
        if (rewards.Box is not null)
            player.Give(nameof(savePlayerdata.boxes), rewards.Box);
        player.GrantLevelSticker(level);
        return rewards;
    }
}
