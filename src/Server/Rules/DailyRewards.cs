/*
 * Answers one call that can collect either reward, both or neither, and then reports the day's
 * state. Each collection pays money, coins and a box, and saves the state with its flag set. The
 * second reward also requires that the day's chances are down to 0.
 */
namespace Dandeh.Server.Rules;

/// <summary>Tells the state of the day's two rewards, and pays each once.</summary>
public sealed class DailyRewards : IFeature
{
    public void Register(RuleBook rules) => rules.Call<DailyRewardRequest>(RpcNames.DailyReward, (player, request) =>
    {
        // The level is read once, before any payment, so both prizes of a call go by the same
        // level.
        var (today, level) = (DailyState.Of(player), (int)player.Wallet.Level);
        if (request.Collect1)
        {
            Require(!today.FirstCollected, ErrorCodes.AlreadyCollected);
            // Reassigning today matters when both rewards are collected at once: the second save
            // then carries FirstCollected as true instead of overwriting it with false, and the
            // response shows both as collected.
            Pay(player, DailyPrize.First(level), today = today with { FirstCollected = true });
        }
        if (request.Collect2)
        {
            Require(!today.SecondCollected, ErrorCodes.AlreadyCollected);
            Require(today.Chances == 0, ErrorCodes.ChancesRemain);
            Pay(player, DailyPrize.Second(level), today = today with { SecondCollected = true });
        }
        return new DailyRewardResponse
        {
            Chances = today.Chances, Reward1Active = !today.FirstCollected, Reward2Active = !today.SecondCollected,
            Reward2Ready = today is { Chances: 0, SecondCollected: false }, ResetAt = player.World.NextReset.ToUnixTimeSeconds(),
        };
    });

    static void Pay(Player player, DailyPrize prize, DailyState afterwards)
    {
        player.Wallet.Credit(prize.Money);
        player.Wallet.Credit(prize.Coins, WalletCodes.Coins);
        player.Give(nameof(savePlayerdata.boxes), prize.Box);
        afterwards.SaveFor(player);
    }
}
