namespace Dandeh.Server.Rules;

/// <summary>Hands out the extra prize of a race or a delivery.</summary>
public static class SpecialRewards
{
    /// <summary>Gives a box or a bottle of that name, or an amount of coins, and returns it as a reply tells of it.</summary>
    public static RpcSpecialReward GiveSpecial(this Player player, string kind, string? name = null, int amount = 1)
    {
        if (kind == RpcSpecialReward.Coin)
            player.Wallet.Credit(amount, WalletCodes.Coins);
        else
            player.Give(kind == RpcSpecialReward.Box ? nameof(savePlayerdata.boxes) : nameof(savePlayerdata.bottles), name!, amount);
        return new RpcSpecialReward { Kind = kind, Name = name, Amount = amount };
    }
}
