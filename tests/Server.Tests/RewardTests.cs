/*
 * Tests what players are given for playing: the two daily rewards, levels reached by cups, the
 * contents of boxes and the cars won with keys. Each test prepares a player, makes the call and
 * compares the reply with the wallet and the profile, so that what is announced is also what is
 * paid. Daily builds reward requests with a fresh tx each, and Owned gathers a player's items for
 * comparison before and after a box is opened.
 */
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

/// <summary>Daily rewards, levels, boxes and keys.</summary>
public sealed class RewardTests : ServerTest
{
    [Fact]
    public async Task Each_daily_reward_is_paid_once_a_day_and_the_second_only_after_eight_wins()
    {
        var sara = await Join("sara", player => player.Wallet.Level = 10);
        // Asking for both is refused because of the second, and nothing is paid: the first can
        // still be collected on the next line.
        Assert.Equal(ErrorCodes.ChancesRemain, await sara.ErrorOf(RpcNames.DailyReward, Daily(first: true, second: true)));
        Assert.Null(await sara.ErrorOf(RpcNames.DailyReward, Daily(first: true)));
        Assert.Equal(ErrorCodes.AlreadyCollected, await sara.ErrorOf(RpcNames.DailyReward, Daily(first: true)));

        // Nine tries succeed eight times, so the ninth finds no chance left. The restart that
        // follows shows that the used chances are stored.
        sara.Edit(player => Assert.Equal(8, Enumerable.Range(0, 9).Count(_ => player.UseDailyChance())));
        await Restart();
        // With neither reward asked for, the call just reports the state.
        var status = await sara.Call<DailyRewardResponse>(RpcNames.DailyReward, Daily());
        Assert.Equal((0, false, true, true), (status.Chances, status.Reward1Active, status.Reward2Active, status.Reward2Ready));
        Assert.Null(await sara.ErrorOf(RpcNames.DailyReward, Daily(second: true)));
        // One second before the reset the day still counts as the same, so the second reward stays
        // collected.
        Time.Now = DateTimeOffset.FromUnixTimeSeconds(status.ResetAt - 1);
        Assert.Equal(ErrorCodes.AlreadyCollected, await sara.ErrorOf(RpcNames.DailyReward, Daily(second: true)));
        // Both rewards together, each paid once at level 10, in spite of the refused repeats.
        Assert.Equal((5000 + 8000, 2), (sara.Money, sara.Read(player => player.Wallet.Coins)));

        Time.Now += TimeSpan.FromSeconds(1);
        var next = await sara.Call<DailyRewardResponse>(RpcNames.DailyReward, Daily());
        // At the second of the reset the chances and both rewards are back, and the next reset
        // lies a day of 86,400 seconds later.
        Assert.Equal((8, true, true, status.ResetAt + 86400), (next.Chances, next.Reward1Active, next.Reward2Active, next.ResetAt));
    }

    /// <summary>
    /// At level 1, 9 cups fall short of the 10 needed and exactly 10 suffice. A call raises the
    /// level once at most: 1000 cups at level 2 lead to level 3, whose next mark is 45, and not
    /// further.
    /// </summary>
    [Theory]
    [InlineData(1, 9, null, 0, 0, 10)]
    [InlineData(1, 10, "itemcard", 1500, 1, 25)]
    [InlineData(2, 1000, "itemwooden", 2250, 1, 45)]
    [InlineData(4, 70, "itemgold", 3750, 2, 100)]
    [InlineData(7, 175, "itemmetal", 6000, 2, 220)]
    [InlineData(9, 270, "itempremium", 7500, 3, 325)]
    public async Task Cups_bring_one_level_and_what_the_reply_says(int level, int cups, string? box, long money, long coins, long nextAt)
    {
        var sara = await Join("sara", player => (player.Wallet.Level, player.Wallet.Cups) = (level, cups));
        var reply = await sara.Call<LevelManagerResponse>(RpcNames.LevelManager, new TxRequest(NewTx()));
        var wallet = sara.Read(player => player.Wallet.Snapshot());

        var reached = box is null ? level : level + 1;
        Assert.Equal((box is not null, reached, nextAt), (reply.Leveled, reply.Level, reply.NextAt));
        // Without a new level the reply may carry no rewards, which counts as zero money and
        // coins.
        Assert.Equal((box, money, coins), (reply.Rewards?.Box, reply.Rewards?.Hd ?? 0, reply.Rewards?.Co ?? 0));
        // The wallet starts with no money or coins, so it must hold just what the reply named.
        // Cups are compared with their starting number because a level does not spend them.
        Assert.Equal((reached, cups, money, coins), (wallet.LV, wallet.CP, wallet.HD, wallet.CO));
        // SingleOrDefault gives null for no box and throws if there is more than one.
        Assert.Equal(box, sara.Profile.boxes?.SingleOrDefault());
    }

    [Fact]
    public async Task Every_box_gives_its_count_of_its_own_items_and_is_used_up()
    {
        var sara = await Join();
        // Ten of each box, so that the checks cover several draws from its contents.
        foreach (var box in Catalogue.Shipped.Boxes.SelectMany(box => Enumerable.Repeat(box, 10)))
        {
            sara.Edit(player => player.Give(nameof(savePlayerdata.boxes), box.Name));
            // Owned copies the names into a list at this point, so the filter, though it runs
            // later, still sees the items from before the opening. Leaving out the box itself
            // makes the comparison below fail if the box is not used up.
            var (money, items) = (sara.Money, Owned(sara).Where(name => name != box.Name));
            var reply = await sara.Call<OpenBoxResponse>(RpcNames.OpenBox, new OpenBoxRequest(box.Name, NewTx()));

            Assert.Equal(box.rewardCount, reply.Rewards!.DistinctBy(reward => reward.Category).Count());
            Assert.All(reply.Rewards!, reward => Assert.Contains(reward.Name, box[reward.Category!]));
            // Both sides are sorted, so the order of the lists does not matter but a missing,
            // extra or doubled item does.
            Assert.Equal(items.Concat(reply.Rewards!.Select(reward => reward.Name)).Order(), Owned(sara).Order());
            Assert.Contains((int)reply.Money, box.money);
            Assert.Equal(money + reply.Money, sara.Money);
        }
        // The loop opened each gold box that it gave, so none is left. A key is refused for its
        // kind before ownership helps.
        Assert.Equal(ErrorCodes.NotOwned, await sara.ErrorOf(RpcNames.OpenBox, new OpenBoxRequest("itemgold", NewTx())));
        Assert.Equal(ErrorCodes.NotOpenable, await sara.ErrorOf(RpcNames.OpenBox, new OpenBoxRequest("key1", NewTx())));
    }

    [Fact]
    public async Task A_key_wins_a_car_of_its_tier_which_is_kept_until_a_spot_takes_it()
    {
        var sara = await Join("sara", player =>
        {
            player.Park(1, "hatch");
            player.Profile.keys = ["key2"];
        });
        // The reply names a car model; no spot has been chosen, so the car waits among the
        // player's keys.
        var won = (await sara.Call<UseKeyResponse>(RpcNames.UseKey, new UseKeyRequest("key2", NewTx()))).Won!;
        Assert.Contains(won, new[] { "car_pickup", "car_rotary" });

        (string Key, int? Spot, string? Error)[] attempts =
        [
            ("key2", null, ErrorCodes.NotOwned), ("car_sport", 2, ErrorCodes.NotOwned), ("key9", null, ErrorCodes.UnknownKey),
            (won, null, ErrorCodes.SpotMissing), (won, 1, ErrorCodes.SpotTaken), (won, 7, ErrorCodes.InvalidCar),
            (won, 2, null), (won, 3, ErrorCodes.NotOwned),
        ];
        // The order matters. The used key2 is gone, and the failed claims with no spot, a taken
        // spot or an invalid one must leave the won car claimable. Spot 2 then takes it, after
        // which spot 3 is refused because the win is spent.
        foreach (var (key, spot, error) in attempts)
            Assert.Equal(error, await sara.ErrorOf(RpcNames.UseKey, new UseKeyRequest(key, NewTx(), spot)));
        // The car arrives as the default record of its model, compared as JSON.
        Assert.Equal(Catalogue.Shipped.Keys.Named(won)!.CP!.DefaultRecord().ToJson(), sara.Read(player => player.Car(2).ToJson()));
    }

    static DailyRewardRequest Daily(bool first = false, bool second = false) => new(first, second, NewTx());

    /// <summary>
    /// Joins the lists named by ListKeys into one, keeping duplicates.
    /// </summary>
    static List<string> Owned(TestPlayer owner) => [.. savePlayerdata.ListKeys.SelectMany(owner.Profile.Items)];
}
