using System.Text.Json.Nodes;
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class DeliveryTests : ServerTest
{
    /// <summary>10 km with all the slack there is, as a new player is offered it: half the time, and half the pay.</summary>
    static readonly DeliveryJobBody OldJob = new(Distance: 10000, TimeInSec: 500, SpecialReward: false, RewardPrice: 6001, Done: false);

    /// <summary>The strongest pump fuel, which a car may have been given since it was stored.</summary>
    const float PumpFuel = 1.03f;

    /// <summary>Slots taken by this test, by day: each job of a board is taken once a day.</summary>
    readonly HashSet<(DateOnly, int)> taken = [];

    static DeliveryStartRequest Start(DeliveryJobBody job, bool easy = false) => new(Json.Write(job), easy, NewTx());

    static DeliveryFinishRequest Finish(double seconds, double metres, double damage = 0, int nearMisses = 0) =>
        new(Delivered: true, seconds, damage, nearMisses, metres, NewTx());

    /// <summary>The pickup holds every cargo that a board offers.</summary>
    Task<TestPlayer> Driver(long money = 100000, string? model = "pickup", int level = 1, Action<saveCarValues>? change = null) =>
        Join("sara", player =>
        {
            (player.Wallet.Money, player.Wallet.Level) = (money, level);
            if (model is null)
                return;
            var car = player.Park(1, model);
            change?.Invoke(car);
            player.Profile.Select(1);
        });

    DateOnly Today => DateOnly.FromDateTime(Time.Now.UtcDateTime);

    /// <summary>The player's board of today, as the game draws it at a level.</summary>
    BoardJob[] Board(TestPlayer player, int level = 1) => [.. Enumerable.Range(0, DeliveryBoard.Slots)
        .Select(slot => DeliveryBoard.Draw(player.Id, Today, slot, DeliveryTerms.LevelFactor(level)))];

    static double Least(TestPlayer player, double metres) => Pace.Of(player.Read(own => own.Car(1)), PumpFuel).CruisingSeconds(metres);

    /// <summary>
    /// The first job of the player's board that has not been taken and is such; a day without one gives way to the next, as a
    /// player waits for a new board.
    /// </summary>
    BoardJob Pick(TestPlayer player, Func<BoardJob, bool>? such = null, int level = 1)
    {
        for (var day = 0; day < 400; day++, Time.Now = Time.Now.UtcDateTime.Date.AddDays(1).AddHours(9))
        {
            var open = Board(player, level).Index().Where(pair => !taken.Contains((Today, pair.Index)) && (such?.Invoke(pair.Item) ?? true));
            if (open.FirstOrDefault() is (var slot, { } job))
            {
                taken.Add((Today, slot));
                return job;
            }
        }
        throw new InvalidOperationException("No board in 400 days had such a job.");
    }

    /// <summary>Takes a job of the board and reports the drive once the time has passed.</summary>
    async Task<string?> Deliver(TestPlayer player, BoardJob job, double waited, DeliveryFinishRequest drive)
    {
        Assert.Null(await player.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
        Time.Now += TimeSpan.FromSeconds(waited);
        return await player.ErrorOf(RpcNames.DeliveryFinish, drive);
    }

    /// <summary>What a drive pays over the money put down, by the rule of the reward panel.</summary>
    static int Gain(int reward, double bonusShare, double damage = 0, int nearMisses = 0, bool easy = false)
    {
        var total = (int)(1.25 * reward + (int)(reward * bonusShare) - damage * reward * 0.25 + 20 * nearMisses - (easy ? reward / 2 : 0));
        return (int)(total - 0.25 * reward);
    }

    /// <summary>
    /// The most near misses on so many metres at a density: the first fill puts at most min(4 × density − 1, 6) cars in each of the
    /// three lanes (a car each 24 m over 130 m), and each 45 m driven adds at most the density.
    /// </summary>
    static int MostNearMisses(double metres, int density) => 3 * Math.Min(4 * density - 1, 6) + density * (int)(metres / 45);

    [Theory]
    [InlineData(0.75, 0.5, 0, 0, false)]
    [InlineData(0.7499, 0.35, 0, 0, false)]
    [InlineData(0.25, 0.1, 0, 3, false)]
    [InlineData(0.001, 0, 1, 0, true)]
    public async Task A_delivery_returns_its_deposit_and_pays_once(double spare, double bonus, double damage, int nearMisses, bool easy)
    {
        var sara = await Driver(model: "hatch", level: 30);
        var job = Pick(sara, job => job.Space <= 260 && job.TimeInSec * (1 - spare) >= Least(sara, job.Distance), level: 30);
        var seconds = job.TimeInSec * (1 - spare);
        var start = await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms, easy));
        Assert.Equal(job.RewardPrice / 4, start.Deposit);
        Assert.Equal(100000 - job.RewardPrice / 4, sara.Money);
        Time.Now += TimeSpan.FromSeconds(seconds);
        await Restart();

        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(seconds, job.Distance, damage, nearMisses)));
        Assert.Equal(ErrorCodes.NoJob, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(seconds, job.Distance, damage, nearMisses)));
        Assert.Equal(100000 + Gain(job.RewardPrice, bonus, damage, nearMisses, easy), sara.Money);
    }

    /// <summary>A modified game names a richer or easier job than its board holds, another player's, yesterday's or a higher level's.</summary>
    [Fact]
    public async Task Only_a_job_of_the_players_own_board_of_the_day_is_taken()
    {
        var sara = await Driver(money: 1_000_000, level: 12);
        var reza = await Join("reza");
        var job = Board(sara, level: 12)[0];
        var yesterday = DeliveryBoard.Draw(sara.Id, Today.AddDays(-1), 0, DeliveryTerms.LevelFactor(12));
        DeliveryJobBody[] forged =
        [
            job.Terms with { RewardPrice = job.RewardPrice + 1 }, job.Terms with { RewardPrice = 2 * job.RewardPrice },
            job.Terms with { TimeInSec = job.TimeInSec + 1 }, job.Terms with { TimeInSec = 0 }, job.Terms with { Distance = 4999 },
            job.Terms with { SpecialReward = !job.SpecialReward }, job.Terms with { Done = true }, OldJob,
            DeliveryBoard.Draw(reza.Id, Today, 0, DeliveryTerms.LevelFactor(12)).Terms, yesterday.Terms,
            DeliveryBoard.Draw(sara.Id, Today, 0, DeliveryTerms.LevelFactor(13)).Terms,
        ];
        foreach (var terms in forged)
            Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(terms)));
        Assert.Equal(1_000_000, sara.Money);

        // Drawn at level 9 in the morning, before two level-ups: half the time and half the pay, and still the board's.
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Board(sara, level: 9)[1].Terms)));
        sara.Edit(player => player.Wallet.Money = Board(sara, level: 12)[2].RewardPrice / 4 - 1);
        Assert.Equal(ErrorCodes.NoEnoughMoney, await sara.ErrorOf(RpcNames.DeliveryStart, Start(Board(sara, level: 12)[2].Terms)));
    }

    /// <summary>
    /// After a sign-out the game draws the same board again and knows nothing of what was taken: a modified game takes the richest
    /// job again and again. Each job of a day is taken once, forfeited or not; the one that is open may be asked for again when
    /// its start went unanswered. A new day brings a new board.
    /// </summary>
    [Fact]
    public async Task Each_job_of_the_board_is_taken_once_a_day_and_a_start_that_went_unanswered_is_not_another()
    {
        var sara = await Driver(money: 1_000_000, level: 30);
        var board = Board(sara, level: 30);
        var richest = board.MaxBy(job => job.RewardPrice)!;
        var least = Least(sara, richest.Distance) + 0.5;
        Assert.Null(await Deliver(sara, richest, least, Finish(least, richest.Distance)));
        var money = sara.Money;
        Assert.Equal(ErrorCodes.AlreadyDone, await sara.ErrorOf(RpcNames.DeliveryStart, Start(richest.Terms)));
        Assert.Equal(money, sara.Money);

        var others = board.Where(job => job != richest).ToList();
        foreach (var job in others)
        {
            Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
            money -= job.RewardPrice / 4;
        }
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(others[^1].Terms)));
        Assert.Equal(money, sara.Money);
        Time.Now += TimeSpan.FromSeconds(Least(sara, others[^1].Distance) + 0.5);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(Least(sara, others[^1].Distance) + 0.5, others[^1].Distance)));
        foreach (var job in others)
            Assert.Equal(ErrorCodes.AlreadyDone, await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));

        Time.Now = Time.Now.UtcDateTime.Date.AddDays(1);
        Assert.Equal(ErrorCodes.AlreadyDone, await sara.ErrorOf(RpcNames.DeliveryStart, Start(richest.Terms)));
        Time.Now += TimeSpan.FromHours(9);
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(richest.Terms)));
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Board(sara, level: 30)[0].Terms)));
    }

    /// <summary>
    /// The game sends a start again as it was, with its id, while no answer comes. Once the player gives up waiting, the board is
    /// read again and still offers the job, which is taken again with a new id, and this time without easy mode. One deposit is
    /// held, and the job is paid as the game then drove it.
    /// </summary>
    [Fact]
    public async Task A_job_taken_again_after_its_start_went_unanswered_holds_one_deposit_and_is_paid()
    {
        var sara = await Driver(model: "hatch");
        var job = Pick(sara, job => job.Space <= 260 && 0.8 * job.TimeInSec > Least(sara, job.Distance) + 1);
        var deposit = job.RewardPrice / 4;
        var unanswered = Start(job.Terms, easy: true);
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, unanswered);
        Time.Now += TimeSpan.FromSeconds(1);
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, unanswered);
        Assert.Equal(100000 - deposit, sara.Money);

        Time.Now += TimeSpan.FromSeconds(30);
        Assert.Equal(deposit, (await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms))).Deposit);
        Assert.Equal(100000 - deposit, sara.Money);
        var seconds = 0.8 * job.TimeInSec;
        Time.Now += TimeSpan.FromSeconds(seconds);
        await Restart();
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(seconds, job.Distance)));
        Assert.Equal(100000 + Gain(job.RewardPrice, bonusShare: 0), sara.Money);
    }

    /// <summary>
    /// The start went unanswered, and the player chose the faster of two cars before taking the job again: the game drives that
    /// one, and a drive that only it can make is paid. The job is taken in the slower car first whichever of the two that is.
    /// </summary>
    [Fact]
    public async Task A_job_taken_again_in_another_car_is_paid_as_that_car_drives_it()
    {
        var sara = await Driver(model: "hatch");
        sara.Edit(player => player.Park(2, "pickup"));
        double LeastIn(int spot, double metres) => Pace.Of(sara.Read(own => own.Car(spot)), PumpFuel).CruisingSeconds(metres);
        var (slower, faster) = LeastIn(1, 1000) > LeastIn(2, 1000) ? (1, 2) : (2, 1);
        var job = Pick(sara, job => job.Space <= 260 && job.TimeInSec > LeastIn(slower, job.Distance) + 5);
        var seconds = LeastIn(faster, job.Distance) + 0.5;
        Assert.True(seconds < LeastIn(slower, job.Distance) - 1, "The two cars' paces are too close to tell apart.");

        sara.Edit(player => player.Profile.Select(slower));
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms));
        sara.Edit(player => player.Profile.Select(faster));
        Time.Now += TimeSpan.FromSeconds(20);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
        Time.Now += TimeSpan.FromSeconds(seconds);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(seconds, job.Distance)));
    }

    /// <summary>A board opened a little before midnight and clicked after it, when the server's day has turned.</summary>
    [Fact]
    public async Task A_board_left_open_over_midnight_is_taken_for_a_quarter_of_an_hour_each_job_once()
    {
        var sara = await Driver();
        Time.Now = Time.Now.UtcDateTime.Date.AddDays(1).AddSeconds(-5);
        var board = Board(sara);
        Time.Now += TimeSpan.FromMinutes(10);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(board[0].Terms)));
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(board[1].Terms)));
        Assert.Equal(ErrorCodes.AlreadyDone, await sara.ErrorOf(RpcNames.DeliveryStart, Start(board[0].Terms)));
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Board(sara)[0].Terms)));
        Time.Now += TimeSpan.FromMinutes(6);
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(board[2].Terms)));
    }

    /// <summary>
    /// A player who drives on past midnight takes jobs of the board still on the screen, then opens the board again and finds ten
    /// new ones, as the game draws them: each board's ten are taken, and yesterday's don't use up today's.
    /// </summary>
    [Fact]
    public async Task Jobs_of_the_board_left_open_over_midnight_leave_the_new_days_ten_to_be_taken()
    {
        var sara = await Driver(money: 1_000_000);
        Time.Now = Time.Now.UtcDateTime.Date.AddDays(1).AddMinutes(-1);
        var yesterday = Board(sara);
        Time.Now += TimeSpan.FromMinutes(2);
        foreach (var job in yesterday.Take(3))
            Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
        foreach (var job in Board(sara))
            Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
        Assert.Equal(ErrorCodes.AlreadyDone, await sara.ErrorOf(RpcNames.DeliveryStart, Start(yesterday[0].Terms)));
        Assert.Equal(ErrorCodes.AlreadyDone, await sara.ErrorOf(RpcNames.DeliveryStart, Start(Board(sara)[0].Terms)));
    }

    /// <summary>
    /// Boards that the game drew by chance, before boards were seeded, are held by players until their day ends, but only where
    /// players were, and a board that gave the full time at every level only where players were before that time was halved.
    /// </summary>
    [Fact]
    public async Task An_old_board_is_taken_only_on_the_day_that_boards_were_first_seeded_and_only_where_it_could_be_held()
    {
        var sara = await Driver();
        var fullTime = OldJob with { TimeInSec = 1000 };
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(OldJob)));
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(fullTime)));

        // A folder that a server used before boards were seeded, and then one that it used before the time was halved.
        await StartedAsBefore("seeded boards");
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(OldJob)));
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(fullTime)));
        await StartedAsBefore("seeded boards", "time allowed");
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(fullTime)));

        // Still ten jobs in all that day.
        foreach (var job in Board(sara).Take(8))
            Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
        Assert.Equal(ErrorCodes.SoldOutToday, await sara.ErrorOf(RpcNames.DeliveryStart, Start(Board(sara)[8].Terms)));

        Time.Now = Time.Now.UtcDateTime.Date.AddDays(1);
        await Restart();
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(OldJob)));
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(fullTime)));
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(Board(sara)[0].Terms)));
    }

    /// <summary>
    /// A folder that only the server itself used before boards were seeded, or before the time was halved: its house drivers and
    /// traders held no board, and a modified game that signs up there on the day of the change names the richest old job.
    /// </summary>
    [Theory]
    [InlineData("seeded boards")]
    [InlineData("seeded boards", "time allowed")]
    public async Task A_folder_that_no_player_used_before_takes_no_old_board(params string[] changes)
    {
        await StartedAsBefore(changes);
        var sara = await Driver();
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(OldJob)));
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryStart, Start(OldJob with { TimeInSec = 1000 })));
        Assert.Equal(100000, sara.Money);
    }

    /// <summary>Forgets when the server first drew boards in those ways, as a folder from before then doesn't know it, and restarts.</summary>
    async Task StartedAsBefore(params string[] changes)
    {
        Server.Edit(world => Array.ForEach(changes, change => world.Table<JsonObject>("delivery terms").Remove(change)));
        await Restart();
    }

    public static TheoryData<string?, bool, int, string> Unfit => new()
    {
        { null, false, 0, ErrorCodes.NoCarOnSpot },
        { "hatch", false, 1, ErrorCodes.FineUnpaid },
        { "hatch", false, 2, ErrorCodes.NeedsRepair },
        { "hatch", true, 0, ErrorCodes.NoCargoSpace },
    };

    /// <summary>A modified game takes the job anyway: with no car, an impounded or wrecked one, or no room for its cargo.</summary>
    [Theory]
    [MemberData(nameof(Unfit))]
    public async Task A_job_needs_a_drivable_selected_car_with_room_for_its_cargo(string? model, bool bulky, int state, string code)
    {
        var sara = await Driver(model: model, change: car => car.stateInd = state);
        var job = Pick(sara, job => job.Space > 260 == bulky);
        Assert.Equal(code, await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
        Assert.Equal(100000, sara.Money);
    }

    /// <summary>The board advises against a body damaged beyond half, but the car drives and the job is taken.</summary>
    [Fact]
    public async Task A_worn_body_takes_a_job_that_fits_to_the_last_unit_of_space()
    {
        var sara = await Driver(model: "saloon", change: car => car.currenthealth = 0.75f);
        var room = sara.Read(player => CarFigures.CargoSpace(FittedCar.Of(player.Car(1))));
        var job = Pick(sara, job => job.Space <= room && job.Space > room - 100);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)));
    }

    [Fact]
    public async Task A_drive_is_paid_no_sooner_than_the_players_own_car_covers_its_distance()
    {
        var sara = await Driver(model: "hatch");
        bool Makeable(BoardJob job) => job.Space <= 260 && job.TimeInSec > Least(sara, job.Distance) + 1;

        // Faster than a hatch goes, though slower than the fastest car of the catalogue.
        var job = Pick(sara, Makeable);
        var least = Least(sara, job.Distance);
        Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, job, waited: least, Finish(least - 1, job.Distance)));
        // A shorter wait claims a drive that the tolerance covers, but that the wait itself could not have held.
        job = Pick(sara, Makeable);
        least = Least(sara, job.Distance);
        Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, job, waited: least - 4, Finish(least + 0.5, job.Distance)));

        job = Pick(sara, Makeable);
        least = Least(sara, job.Distance);
        var money = sara.Money;
        Assert.Null(await Deliver(sara, job, waited: least + 0.5, Finish(least + 0.5, job.Distance)));
        Assert.True(sara.Money > money, "The drive at the car's own pace was not paid.");
    }

    /// <summary>
    /// A job held open while the clock runs, reported with the odometer beyond its distance to claim the near misses of the longer
    /// way, in the time of the shorter one: a 5 km job open for 250 s that claims 10 km in 98.5 s.
    /// </summary>
    [Fact]
    public async Task The_time_claimed_must_cover_the_metres_claimed_at_the_cars_pace()
    {
        var sara = await Driver(model: "hatch");
        var job = Pick(sara, job => job.Space <= 260 && job.TimeInSec > Least(sara, 2 * job.Distance) + 1);
        var (metres, least) = (2.0 * job.Distance, Least(sara, job.Distance));
        var nearMisses = MostNearMisses(metres, job.Traffic);
        Assert.Equal(ErrorCodes.InvalidInput,
            await Deliver(sara, job, waited: Least(sara, metres) + 60, Finish(least + 0.5, metres, nearMisses: nearMisses)));

        // The longer way in the time that it takes is a drive: on past the destination while a race or a chase runs.
        job = Pick(sara, job => job.Space <= 260 && job.TimeInSec > Least(sara, 2 * job.Distance) + 1);
        (metres, least) = (2.0 * job.Distance, Least(sara, 2.0 * job.Distance) + 0.5);
        Assert.Null(await Deliver(sara, job, waited: least, Finish(least, metres, nearMisses: MostNearMisses(metres, job.Traffic))));
    }

    /// <summary>
    /// A drag race pays nothing for a job that was open, and neither a stake race paid after it nor taking the job again, as a
    /// modified game does after the race, washes that away. A stake race on the way is the highway's own.
    /// </summary>
    [Fact]
    public async Task A_job_that_was_open_while_any_drag_race_was_paid_is_refused_and_a_stake_race_on_the_way_is_not()
    {
        var sara = await Driver(model: "hatch");
        var drag = new RaceStartRequest("0 , 0 , 0  ,  1 , 1 , 1.2  ,1.2", 400, false, "rival02");
        bool Makeable(BoardJob job) => job.Space <= 260 && job.TimeInSec > Least(sara, job.Distance) + 1;
        foreach (var (stakeRaceAfter, takenAgain) in new[] { (false, false), (true, false), (false, true) })
        {
            var job = Pick(sara, Makeable);
            var least = TimeSpan.FromSeconds(Least(sara, job.Distance) + 1);
            await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms));
            await sara.Call<RaceStartResponse>(RpcNames.RaceStart, drag);
            Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
            Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx()))).Win);
            if (stakeRaceAfter)
                await WinAStakeRace(sara);
            if (takenAgain)
                await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms));
            Time.Now += least;
            Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(least.TotalSeconds, job.Distance)));
        }

        var onTheWay = Pick(sara, Makeable);
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(onTheWay.Terms));
        await WinAStakeRace(sara);
        Time.Now += TimeSpan.FromSeconds(Least(sara, onTheWay.Distance) + 1);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(Least(sara, onTheWay.Distance) + 1, onTheWay.Distance)));
    }

    /// <summary>
    /// The game sends a delivery's finish again, late, once the player has begun a drag race: a race begun once the drive can have
    /// been made is paid, and one begun sooner overlaps the job.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(-50, false)]
    public async Task A_delivery_finished_late_refuses_no_drag_race_begun_after_the_drive_can_have_been_made(
        int afterMilliseconds, bool paid)
    {
        var sara = await Driver(model: "hatch");
        var job = Pick(sara, job => job.Space <= 260 && job.TimeInSec > Least(sara, job.Distance) + 5);
        var least = TimeSpan.FromSeconds(Least(sara, job.Distance));
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms));
        Time.Now += least + TimeSpan.FromMilliseconds(afterMilliseconds);
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, Drag);
        Time.Now += TimeSpan.FromSeconds(3);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(least.TotalSeconds + 1, job.Distance)));
        Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
        var win = await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx()));
        Assert.Equal((paid, paid ? null : ErrorCodes.InvalidInput), (win.Win, win.Error));
    }

    /// <summary>
    /// A modified game begins a drag race during a job, once a stake race on the way can have ended, and finishes the job and then
    /// the stake race: the stake race, paid last, ends sooner than the job, which still held the car.
    /// </summary>
    [Fact]
    public async Task A_stake_race_paid_after_the_job_it_came_on_frees_the_car_no_sooner_than_the_job()
    {
        var sara = await Driver(model: "hatch");
        var stakeRace = HighwayRaceTests.LeastTime + TimeSpan.FromSeconds(1);
        var job = Pick(sara, job => job.Space <= 260 && Least(sara, job.Distance) > stakeRace.TotalSeconds + 20
            && job.TimeInSec > Least(sara, job.Distance) + 5);
        var least = TimeSpan.FromSeconds(Least(sara, job.Distance));
        var started = Time.Now;
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms));
        Time.Now += TimeSpan.FromSeconds(10);
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(1000, NewTx()));
        Time.Now += stakeRace;
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, Drag);
        Time.Now = started + least + TimeSpan.FromSeconds(1);
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(least.TotalSeconds + 1, job.Distance)));
        var stakeWin = new HighwayRaceFinishRequest(900, 50, NewTx());
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, stakeWin)).Win);
        Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx())));
    }

    /// <summary>
    /// A finish that was lost and is sent again from the retry panel once the player has been paid at the strip, or the strip's once
    /// the player has been paid on the highway, for a stake race or a job: the late one was driven wholly before the other began,
    /// so both are paid.
    /// </summary>
    [Theory]
    [InlineData("stake race", true)]
    [InlineData("stake race", false)]
    [InlineData("job", true)]
    [InlineData("job", false)]
    public async Task A_finish_sent_again_after_a_race_elsewhere_was_paid_pays_a_drive_made_before_that_one(
        string highway, bool highwayFirst)
    {
        var sara = await Driver(model: "hatch");
        var (road, strip) = (OnTheHighway(sara, highway, 1)[0], HighwayRaceTests.Strip(sara));
        var (late, meanwhile) = highwayFirst ? (road, strip) : (strip, road);
        Assert.True(await RacePlace.SentAgainAfter(Time, sara, late, meanwhile));
    }

    /// <summary>
    /// A modified game holds a stake race, a job or a drag race open, is paid in the other place for one begun within its least
    /// time, and again for one begun once it can have ended, each as soon as the rules allow, and finishes the held one last: the
    /// first overlapped it, and the later one doesn't wash that away. One begun as the held one can have ended is one after it.
    /// </summary>
    [Theory]
    [InlineData("stake race", true, -1, false)]
    [InlineData("stake race", true, 0, true)]
    [InlineData("stake race", false, -1, false)]
    [InlineData("stake race", false, 0, true)]
    [InlineData("job", true, -1, false)]
    [InlineData("job", true, 0, true)]
    [InlineData("job", false, -1, false)]
    [InlineData("job", false, 0, true)]
    public async Task A_race_held_open_across_one_paid_elsewhere_stays_refused_after_later_ones(
        string highway, bool highwayHeld, int beganMilliseconds, bool paid)
    {
        var sara = await Driver(model: "hatch");
        var (road, strip) = (OnTheHighway(sara, highway, 2), HighwayRaceTests.Strip(sara));
        var (held, elsewhere, next) = highwayHeld ? (road[0], strip, strip) : (strip, road[0], road[1]);
        var answer = await RacePlace.HeldAcross(Time, sara, held, elsewhere, next, beganMilliseconds);
        Assert.Equal((paid ? null : ErrorCodes.InvalidInput, paid), answer);
    }

    /// <summary>
    /// A job that was given up stays open, since a failed job is never reported, while the player wins a drag race, then a stake
    /// race whose finish is lost, then another drag race. The stake race sent again is paid when the second drag race began once
    /// it can have ended, and refused when sooner; the first drag race, paid before the stake race began, overlapped only the job.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public async Task A_job_left_open_holds_the_drag_races_it_overlapped_and_no_others(int beganMilliseconds, bool paid)
    {
        var sara = await Driver(model: "hatch");
        var (job, strip, highway) = (Jobs(sara, 1)[0], HighwayRaceTests.Strip(sara), HighwayRaceTests.Highway(sara));

        Assert.Null(await job.Start());
        Time.Now += TimeSpan.FromSeconds(5);
        Assert.Null(await strip.Start());
        Time.Now += strip.Soonest + TimeSpan.FromSeconds(2);
        Assert.Null(await strip.Win());
        Time.Now += TimeSpan.FromSeconds(30);
        Assert.Null(await highway.Start());
        Time.Now += highway.Soonest + TimeSpan.FromMilliseconds(beganMilliseconds);
        Assert.Null(await strip.Start());
        Time.Now += strip.Soonest;
        Assert.Null(await strip.Win());
        Time.Now += TimeSpan.FromMinutes(3);
        var before = sara.Money;
        Assert.Equal((paid ? null : ErrorCodes.InvalidInput, paid), (await highway.Win(), sara.Money > before));
        Assert.Equal(ErrorCodes.InvalidInput, await job.Win());
    }

    /// <summary>
    /// A job given up stays open while the player races the strip for a long while: the strip keeps its races as one span, which
    /// still refuses the job, and keeps none once the next job is delivered.
    /// </summary>
    [Fact]
    public async Task The_races_paid_while_a_job_is_left_open_are_kept_as_one()
    {
        var sara = await Driver(model: "hatch");
        var (jobs, strip) = (Jobs(sara, 2), HighwayRaceTests.Strip(sara));
        int Kept() => sara.Read(player => player.State<PaidRaces>("races paid at " + RpcNames.RaceStart).Get()?.Races.Count ?? 0);

        Assert.Null(await jobs[0].Start());
        for (var race = 0; race < 20; race++)
        {
            Assert.Null(await strip.Start());
            Time.Now += strip.Soonest + TimeSpan.FromSeconds(1);
            Assert.Null(await strip.Win());
        }
        Assert.Equal(1, Kept());
        Assert.Equal(ErrorCodes.InvalidInput, await jobs[0].Win());

        Assert.Null(await jobs[1].Start());
        Time.Now += jobs[1].Soonest;
        Assert.Null(await jobs[1].Win());
        Assert.Null(await strip.Start());
        Time.Now += strip.Soonest;
        Assert.Null(await strip.Win());
        Assert.Equal(0, Kept());
    }

    /// <summary>The races paid in a place as the server keeps them, of which only the count is read here.</summary>
    sealed record PaidRaces(JsonArray Races);

    /// <summary>
    /// Drives on the highway one after another: stake races, the second one as soon after the first as a new rival allows, or jobs.
    /// </summary>
    RacePlace[] OnTheHighway(TestPlayer player, string what, int count) => what == "job"
        ? Jobs(player, count)
        : [HighwayRaceTests.Highway(player),
            .. Enumerable.Repeat(HighwayRaceTests.Highway(player) with { Soonest = HighwayRaceTests.LeastCycle }, count - 1)];

    /// <summary>
    /// Jobs of one day's board that the hatchback can make, each taken and delivered in its least time as the game calls it; they
    /// are picked before any is taken, so that no wait for a new board comes between them.
    /// </summary>
    RacePlace[] Jobs(TestPlayer player, int count)
    {
        bool Makeable(BoardJob job) => job.Space <= 260 && job.TimeInSec > Least(player, job.Distance) + 5;
        while (true)
        {
            var day = Today;
            var jobs = Enumerable.Range(0, count).Select(_ => Pick(player, Makeable)).ToArray();
            if (Today == day)
                return [.. jobs.Select(job => new RacePlace(
                    () => player.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms)),
                    () => player.ErrorOf(RpcNames.DeliveryFinish, Finish(Least(player, job.Distance), job.Distance)),
                    Lasting(Least(player, job.Distance))))];
        }
    }

    /// <summary>A drag race that the hatchback can win against one of the strip's drivers.</summary>
    static readonly RaceStartRequest Drag = new("0 , 0 , 0  ,  1 , 1 , 1.2  ,1.2", 400, false, "rival02");

    async Task WinAStakeRace(TestPlayer player)
    {
        await player.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(1000, NewTx()));
        Time.Now += TimeSpan.FromSeconds(120);
        Assert.True((await player.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(900, 50, NewTx()))).Win);
    }

    [Fact]
    public async Task The_pace_is_that_of_the_car_that_took_the_job_also_across_a_restart()
    {
        var sara = await Driver(model: "sport");
        var job = Pick(sara, job => job.Space <= 120 && job.TimeInSec > Least(sara, job.Distance) + 1);
        var least = Least(sara, job.Distance) + 0.5;
        await sara.Call<DeliveryStartResponse>(RpcNames.DeliveryStart, Start(job.Terms));
        sara.Edit(player => player.Park(1, "hatch"));
        Time.Now += TimeSpan.FromSeconds(least);
        await Restart();
        Assert.Null(await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(least, job.Distance)));
    }

    /// <summary>The board tells the server the density of a job's traffic, and the highway puts no more on its way.</summary>
    [Fact]
    public async Task Near_misses_are_held_to_the_traffic_that_the_highway_puts_on_the_jobs_way()
    {
        var sara = await Driver(model: "hatch", level: 30);
        bool Makeable(BoardJob job, int? density = null) =>
            job.Space <= 260 && (density ?? job.Traffic) == job.Traffic && job.TimeInSec > Least(sara, job.Distance + 45) + 1;
        foreach (var density in new[] { 1, 4 })
        {
            var job = Pick(sara, job => Makeable(job, density), level: 30);
            var seconds = Least(sara, job.Distance + 45) + 0.5;
            var most = MostNearMisses(job.Distance, density);
            Assert.Equal(ErrorCodes.InvalidInput, await Deliver(sara, job, seconds, Finish(seconds, job.Distance, nearMisses: most + 1)));
            job = Pick(sara, job => Makeable(job, density), level: 30);
            (seconds, most) = (Least(sara, job.Distance + 45) + 0.5, MostNearMisses(job.Distance, density));
            var money = sara.Money;
            Assert.Null(await Deliver(sara, job, seconds, Finish(seconds, job.Distance, nearMisses: most)));
            Assert.True(sara.Money - money >= 20 * most);
        }
        var longer = Pick(sara, job => Makeable(job), level: 30);
        var time = Least(sara, longer.Distance + 45) + 0.5;
        var more = MostNearMisses(longer.Distance + 45, longer.Traffic);
        Assert.Null(await Deliver(sara, longer, time, Finish(time, longer.Distance + 45, nearMisses: more)));
        Assert.Equal(0, HighwayTraffic.MostNearMisses(10000, DeliveryTerms.MostTraffic, topSpeed: HighwayTraffic.NearMissAbove));
    }

    [Fact]
    public async Task A_late_short_or_impossible_drive_is_not_paid()
    {
        var sara = await Driver(level: 30);
        var job = Pick(sara, job => job.TimeInSec > 2 * Least(sara, job.Distance) + 2, level: 30);
        await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms));
        var (least, metres) = (Least(sara, job.Distance), job.Distance);
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(least + 1, metres)));
        Time.Now += TimeSpan.FromSeconds(job.TimeInSec + 100);
        Assert.Equal(ErrorCodes.LateDelivery, await sara.ErrorOf(RpcNames.DeliveryFinish, Finish(job.TimeInSec + 1, metres)));
        foreach (var drive in new[]
        {
            Finish(job.TimeInSec, metres - 1), Finish(least - 1, metres), Finish(job.TimeInSec, metres, damage: -1),
            Finish(job.TimeInSec, metres, damage: 1.01), Finish(job.TimeInSec, metres, nearMisses: -1),
        })
            Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.DeliveryFinish, drive));
        Assert.Equal(100000 - job.RewardPrice / 4, sara.Money);
    }

    [Fact]
    public async Task A_new_job_forfeits_the_open_one_and_special_rewards_are_real_items()
    {
        var sara = await Driver(money: 1_000_000, level: 30);
        var forfeited = Pick(sara, level: 30);
        await sara.ErrorOf(RpcNames.DeliveryStart, Start(forfeited.Terms));
        List<RpcSpecialReward> prizes = [];
        var expected = 1_000_000L - forfeited.RewardPrice / 4;
        for (var i = 0; i < 30; i++)
        {
            var job = Pick(sara, job => job.SpecialReward && job.TimeInSec > 2 * Least(sara, job.Distance), level: 30);
            var seconds = job.TimeInSec / 2.0;
            await sara.ErrorOf(RpcNames.DeliveryStart, Start(job.Terms));
            Time.Now += TimeSpan.FromSeconds(seconds);
            prizes.Add((await sara.Call<DeliveryFinishResponse>(RpcNames.DeliveryFinish, Finish(seconds, job.Distance))).Special!);
            expected += Gain(job.RewardPrice, bonusShare: 0.35);
        }

        Assert.Equal(expected, sara.Money);
        var won = prizes.ToLookup(prize => prize.Kind);
        Assert.Equal(won["box"].Select(prize => Catalogue.Shipped.Boxes.Named(prize.Name)?.Name), sara.Profile.boxes);
        Assert.Equal(won["bottle"].Select(prize => Catalogue.Shipped.Bottles.Named(prize.Name)?.Name), sara.Profile.bottles);
        Assert.Equal(won["coin"].Sum(prize => prize.Amount), sara.Read(player => player.Wallet.Coins));
    }
}
