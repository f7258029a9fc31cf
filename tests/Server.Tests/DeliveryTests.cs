using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class DeliveryTests : ServerTest
{
    /// <summary>10 km with all the slack there is, as a new player is offered it: half the time, and half the pay.</summary>
    static readonly DeliveryJobBody Job = new(Distance: 10000, TimeInSec: 500, SpecialReward: false, RewardPrice: 6001, Done: false);

    /// <summary>10 km in the least time there is, as heavy as a board makes it at the first level: 800 of cargo space at least.</summary>
    static readonly DeliveryJobBody Bulky = new(Distance: 10000, TimeInSec: 150, SpecialReward: false, RewardPrice: 23000, Done: false);

    /// <summary>The strongest pump fuel, which a car may have been given since it was stored.</summary>
    const float PumpFuel = 1.03f;

    static DeliveryStartRequest Start(DeliveryJobBody job, bool easy = false) => new(Json.Write(job), easy, NewTx());

    static DeliveryFinishRequest Finish(double seconds, double damage = 0, int nearMisses = 0, double metres = 10000) =>
        new(Delivered: true, seconds, damage, nearMisses, metres, NewTx());

    /// <summary>The sports car covers 10 km in 106 s at the least, the hatch in 196 s.</summary>
    Task<TestPlayer> Driver(long money = 10000, string? model = "sport", Action<saveCarValues>? change = null) => Join("sara", player =>
    {
        (player.Wallet.Money, player.Wallet.Level) = (money, 1);
        if (model is null)
            return;
        var car = player.Park(1, model);
        change?.Invoke(car);
        player.Profile.Select(1);
    });

    static double Least(TestPlayer player, double metres) => Pace.Of(player.Read(own => own.Car(1)), PumpFuel).CruisingSeconds(metres);

    async Task<string?> Deliver(TestPlayer player, DeliveryJobBody job, double waited, DeliveryFinishRequest drive)
    {
        Assert.Null(await player.ErrorOf(RpcNames.DeliveryStart, Start(job)));
        Time.Now += TimeSpan.FromSeconds(waited);
        return await player.ErrorOf(RpcNames.DeliveryFinish, drive);
    }

    [Theory]
    [InlineData(125, 0, 0, false, 6001 + 3000 - 1)]
    [InlineData(126, 0, 0, false, 6001 + 2100 - 1)]
    [InlineData(375, 0, 3, false, 6001 + 600 + 60 - 1)]
    [InlineData(499, 1, 0, true, 6001 - 1501 - 3000)]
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
            Job with { RewardPrice = 21000 }, Job with { RewardPrice = -6000 }, Job with { TimeInSec = 3000 },
            Job with { TimeInSec = 0 }, Job with { Distance = 4999, TimeInSec = 249, RewardPrice = 3000 },
            Job with { TimeInSec = 1000, SpecialReward = true }, Job with { Done = true },
        ];
        foreach (var job in forged)
            Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(job)));
        Assert.Equal(ErrorCodes.NoEnoughMoney, await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job)));
        Assert.Equal(1499, sara.Money);
    }

    [Fact]
    public async Task A_job_from_a_board_that_gave_the_full_time_at_every_level_is_taken_until_that_day_ends()
    {
        var sara = await Driver();
        var fullTime = Job with { TimeInSec = 1000 };
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(fullTime)));
        Time.Now = Time.Now.UtcDateTime.Date.AddDays(1);
        await Restart();
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(fullTime)));
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job)));
    }

    public static TheoryData<string?, string?, int, float, string> Unfit => new()
    {
        { null, null, 0, 0, ErrorCodes.NoCarOnSpot },
        { "hatch", null, 1, 0, ErrorCodes.FineUnpaid },
        { "hatch", null, 2, 0.8f, ErrorCodes.NeedsRepair },
        { "hatch", null, 0, 0.51f, ErrorCodes.NeedsRepair },
        { "hatch", "bulky", 0, 0, ErrorCodes.NoCargoSpace },
    };

    /// <summary>A modified game takes the job anyway: with no car, an impounded or wrecked one, a damaged body, or no room for it.</summary>
    [Theory]
    [MemberData(nameof(Unfit))]
    public async Task A_job_needs_a_sound_selected_car_with_room_for_its_cargo(string? model, string? job, int state, float body, string code)
    {
        var sara = await Driver(model: model, change: car => (car.stateInd, car.currenthealth) = (state, body));
        Assert.Equal(code, await sara.ErrorOf(RpcNames.DeliveryStart, Start(job is null ? Job : Bulky)));
        Assert.Equal(10000, sara.Money);
    }

    [Fact]
    public async Task A_body_that_the_board_accepts_and_a_car_that_holds_the_cargo_take_the_job()
    {
        var sara = await Driver(model: "pickup", change: car => car.currenthealth = DeliveryTerms.MostBodyDamage);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Bulky)));
    }

    [Fact]
    public async Task A_drive_is_paid_no_sooner_than_the_players_own_car_covers_its_distance()
    {
        var sara = await Driver(model: "hatch");
        var least = Least(sara, Job.Distance);

        // Faster than a hatch goes, though slower than the fastest car of the catalogue: 10 km in 100 s.
        Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, Job, waited: 100, Finish(100)));
        // A shorter wait claims a drive that the tolerance covers, but that the wait itself could not have held.
        Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, Job, waited: least - 4, Finish(least + 0.5)));
        // The metres on the odometer have to be driven in the time that passed too.
        Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, Job, waited: least + 1, Finish(least + 1, metres: 2 * Job.Distance)));
        Assert.Equal(10000 - 3 * 1500, sara.Money);

        Assert.Null(await Deliver(sara, Job, waited: least + 0.5, Finish(least + 0.5)));
        Assert.Equal(10000 - 3 * 1500 + 6001 + 2100 - 1, sara.Money);
    }

    [Fact]
    public async Task A_job_that_was_open_while_a_drag_race_was_paid_is_refused_and_a_stake_race_on_the_way_is_not()
    {
        var sara = await Driver(model: "hatch");
        var least = TimeSpan.FromSeconds(Least(sara, Job.Distance) + 1);
        var drag = new RaceStartRequest("0 , 0 , 0  ,  1 , 1 , 1.2  ,1.2", 400, false, "rival02");
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(Job));
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, drag);
        Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx()))).Win);
        Time.Now += least;
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(least.TotalSeconds)));

        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(Job));
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(1000, NewTx()));
        Time.Now += least;
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(900, 50, NewTx()))).Win);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(least.TotalSeconds)));
    }

    [Fact]
    public async Task The_pace_is_that_of_the_car_that_took_the_job_also_across_a_restart()
    {
        var sara = await Driver();
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(Job));
        sara.Edit(player => player.Park(1, "hatch"));
        Time.Now += TimeSpan.FromSeconds(125);
        await Restart();
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(125)));
    }

    /// <summary>
    /// 10 km: the first fill gives 18 cars at the densest, and each of the 222 tries of the drive 4 more: 906 near misses. A longer
    /// way on the odometer, driven in the time, gives more.
    /// </summary>
    [Fact]
    public async Task Near_misses_are_held_to_the_traffic_that_the_highway_can_offer()
    {
        var sara = await Driver();
        Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, Job, waited: 375, Finish(375, nearMisses: 1000)));
        Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, Job, waited: 375, Finish(375, nearMisses: 907)));
        Assert.Null(await Deliver(sara, Job, waited: 375, Finish(375, nearMisses: 906)));
        Assert.Null(await Deliver(sara, Job, waited: 375, Finish(375, nearMisses: 910, metres: 10045)));
        Assert.Equal(10000 - 2 * 1500 + 2 * (6001 + 600 - 1) + 20 * (906 + 910), sara.Money);
        Assert.Equal(0, HighwayTraffic.MostNearMisses(10000, DeliveryTerms.MostTraffic, topSpeed: HighwayTraffic.NearMissAbove));
    }

    [Fact]
    public async Task A_day_has_ten_jobs_and_a_start_that_went_unanswered_is_not_another()
    {
        var sara = await Driver(money: 100000);
        for (var job = 0; job < 9; job++)
            Assert.Null(await Deliver(sara, Job, waited: 400, Finish(400)));
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job)));
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job)));
        Time.Now += TimeSpan.FromSeconds(400);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(400)));
        var money = sara.Money;

        Assert.Equal(ErrorCodes.SoldOutToday, await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job)));
        Assert.Equal(money, sara.Money);
        Time.Now = Time.Now.UtcDateTime.Date.AddDays(1);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job)));
    }

    [Fact]
    public async Task A_late_short_or_impossible_drive_is_not_paid()
    {
        var sara = await Driver();
        await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job));
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(300)));
        Time.Now += TimeSpan.FromSeconds(600);
        Assert.Equal(ErrorCodes.LateDelivery, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(501)));
        foreach (var drive in new[] { Finish(300, metres: 9999), Finish(20), Finish(300, damage: -1), Finish(300, nearMisses: -1) })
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
            if (i % 9 == 0)
                Time.Now = Time.Now.UtcDateTime.Date.AddDays(1);
            await sara.ErrorOf(RpcNames.DeliveryStart, Start(Job with { SpecialReward = true, RewardPrice = 3000 }));
            Time.Now += TimeSpan.FromSeconds(450);
            prizes.Add((await sara.Call<DeliveryFinishResponse>(RpcNames.DeliveryFinish, Finish(450))).Special!);
        }

        Assert.Equal(8500 + 40 * 3000, sara.Money);
        var won = prizes.ToLookup(prize => prize.Kind);
        Assert.Equal(won["box"].Select(prize => Catalogue.Shipped.Boxes.Named(prize.Name)?.Name), sara.Profile.boxes);
        Assert.Equal(won["bottle"].Select(prize => Catalogue.Shipped.Bottles.Named(prize.Name)?.Name), sara.Profile.bottles);
        Assert.Equal(won["coin"].Sum(prize => prize.Amount), sara.Read(player => player.Wallet.Coins));
    }
}
