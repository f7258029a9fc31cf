namespace Dandeh.Server.Tests;

public sealed class DeliveryTests : ServerTest
{
    /// <summary>10 km with all the slack there is, as a new player is offered it: the full time, and half the pay.</summary>
    static readonly DeliveryJobBody Job = new(Distance: 10000, TimeInSec: 1000, SpecialReward: false, RewardPrice: 6001, Done: false);

    static DeliveryStartRequest Start(DeliveryJobBody job, bool easy = false) => new(Json.Write(job), easy, NewTx());

    static DeliveryFinishRequest Finish(double seconds, double damage = 0, int nearMisses = 0, double metres = 10000) =>
        new(Delivered: true, seconds, damage, nearMisses, metres, NewTx());

    Task<TestPlayer> Driver(long money = 10000) => Join("sara", player => (player.Wallet.Money, player.Wallet.Level) = (money, 1));

    [Theory]
    [InlineData(250, 0, 0, false, 6001 + 3000 - 1)]
    [InlineData(251, 0, 0, false, 6001 + 2100 - 1)]
    [InlineData(750, 0, 3, false, 6001 + 600 + 60 - 1)]
    [InlineData(999, 1, 0, true, 6001 - 1501 - 3000)]
    public async Task A_delivery_returns_its_deposit_and_pays_once(double seconds, double damage, int nearMisses, bool easy, int gain)
    {
        var sara = await Driver();
        Assert.Equal(1500, (await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(Job, easy))).Deposit);
        Assert.Equal(8500, sara.Money);
        Time.Now += TimeSpan.FromSeconds(seconds);
        await Restart();

        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(seconds, damage, nearMisses)));
        Assert.Equal(ErrorCodes.NoJob, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(seconds, damage, nearMisses)));
        Assert.Equal(10000 + gain, sara.Money);
    }

    [Fact]
    public async Task A_job_that_no_board_offers_is_refused()
    {
        var sara = await Driver(money: 1499);
        DeliveryJobBody[] forged =
        [
            Job with { RewardPrice = 11000 }, Job with { RewardPrice = -6000 }, Job with { TimeInSec = 3000 },
            Job with { TimeInSec = 0 }, Job with { Distance = 4999, TimeInSec = 249, RewardPrice = 3000 },
            Job with { SpecialReward = true }, Job with { Done = true },
        ];
        foreach (var job in forged)
            Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(job)));
        Assert.Equal(ErrorCodes.NoEnoughMoney, await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job)));
        Assert.Equal(1499, sara.Money);
    }

    [Fact]
    public async Task A_job_from_a_board_that_still_halved_the_time_at_the_first_level_is_taken_for_the_rest_of_its_day()
    {
        var sara = await Driver();
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job with { TimeInSec = 500 })));
    }

    [Fact]
    public async Task A_late_short_or_impossible_drive_is_not_paid()
    {
        var sara = await Driver();
        await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job));
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(300)));
        Time.Now += TimeSpan.FromSeconds(1100);
        Assert.Equal(ErrorCodes.LateDelivery, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(1001)));
        foreach (var drive in new[] { Finish(300, metres: 9999), Finish(20), Finish(300, damage: -1), Finish(300, nearMisses: 100000) })
            Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryFinish, drive));
        Assert.Equal(8500, sara.Money);
    }

    [Fact]
    public async Task A_new_job_forfeits_the_open_one_and_special_rewards_are_real_items()
    {
        var sara = await Driver();
        await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job));
        List<RpcSpecialReward> prizes = [];
        for (var i = 0; i < 40; i++)
        {
            await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job with { SpecialReward = true, RewardPrice = 3000 }));
            Time.Now += TimeSpan.FromSeconds(900);
            prizes.Add((await sara.Call<DeliveryFinishResponse>(RpcNames.DeliveryFinish, Finish(900))).Special!);
        }

        Assert.Equal(8500 + 40 * 3000, sara.Money);
        var won = prizes.ToLookup(prize => prize.Kind);
        Assert.Equal(won["box"].Select(prize => Catalogue.Shipped.Boxes.Named(prize.Name)?.Name), sara.Profile.boxes);
        Assert.Equal(won["bottle"].Select(prize => Catalogue.Shipped.Bottles.Named(prize.Name)?.Name), sara.Profile.bottles);
        Assert.Equal(won["coin"].Sum(prize => prize.Amount), sara.Read(player => player.Wallet.Coins));
    }
}
