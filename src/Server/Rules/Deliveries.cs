namespace Dandeh.Server.Rules;

/// <summary>
/// Takes a delivery's deposit and pays for it once, for a drive that the player's own car could have made. A failed job is never
/// reported: the next start replaces it. So one paid delivery follows another no sooner than the second's own least time; the
/// reward panel and the board's reload ask for no time of their own that could be counted.
/// </summary>
public sealed class Deliveries : IFeature
{
    /// <summary>Seconds by which the game's clock may run ahead of the server's: the delay of the two calls.</summary>
    const int ClockTolerance = 5;

    /// <summary>The board's jobs of a day, each of which can be taken once.</summary>
    const int JobsADay = 10;

    /// <summary>
    /// A board that was opened before midnight is still on the screen after it, until the player opens it again: for so long its
    /// jobs are taken too, each once over both days, in slots of their own. They take none of the new day's ten, which the board
    /// shows afresh once it is opened again.
    /// </summary>
    static readonly TimeSpan BoardOpenOverMidnight = TimeSpan.FromMinutes(15);

    sealed record Settings(Prize[] SpecialRewards);

    sealed record Prize(string Kind, int Weight, string? Name = null, int Amount = 1);

    /// <param name="Car">The pace of the car that took the job; a job taken before it was kept has none.</param>
    /// <param name="Traffic">The density of the traffic on the job's way, when the job is one of the seeded board's.</param>
    sealed record OpenJob(DeliveryJobBody Terms, bool Easy, DateTimeOffset Started, Pace? Car = null, int? Traffic = null);

    /// <summary>
    /// The jobs taken on a day, by the server's UTC date as the board's day goes: how many count against its ten, the slots of the
    /// boards that they were in, and those of the day before.
    /// </summary>
    sealed record TakenJobs(int Day, int Count, int[]? Slots = null, int[]? DayBefore = null);

    /// <summary>
    /// The day on which this server first drew boards in a new way, and whether its players can hold a board drawn the old way on
    /// that day, as they can when its folder was in use before. Such boards are taken until that day ends.
    /// </summary>
    sealed record Change(int Since, bool OldBoardsHeld = true);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("deliveries");
        var clock = RaceClock.Of(rules);
        rules.OnStart(world =>
        {
            // Only a player can have held a board: the house drivers and traders that every start makes hold none.
            var inUse = world.Accounts.AnyPlayer();
            foreach (var key in (ReadOnlySpan<string>)[HalvedKey, SeededKey])
                if (ChangesOf(world).Find(key) is null)
                    ChangesOf(world).Put(key, new Change(world.Day, OldBoardsHeld: inUse));
        });
        rules.Call<DeliveryStartRequest>(RpcNames.DeliveryStart, (player, request) => Start(player, request, clock));
        rules.Call<DeliveryFinishRequest>(RpcNames.DeliveryFinish, (player, request) => Finish(player, request, settings, clock));
    }

    static PlayerState<OpenJob> JobOf(Player player) => player.State<OpenJob>("delivery");

    /// <summary>When the job that is open began, if one is: a failed job stays open until the next start.</summary>
    internal static DateTimeOffset? OpenSince(Player player) => JobOf(player).Get()?.Started;

    /// <summary>The changes: the time allowed up to level 10 halved, and boards drawn from a seed that the server can work out.</summary>
    const string HalvedKey = "time allowed", SeededKey = "seeded boards";

    static Table<Change> ChangesOf(World world) => world.Table<Change>("delivery terms");

    static bool OldBoardsToo(World world, string key) =>
        ChangesOf(world).Find(key) is { OldBoardsHeld: true } change && change.Since == world.Day;

    static PlayerState<TakenJobs> TakenBy(Player player) => player.State<TakenJobs>("deliveries of the day");

    static DateOnly Today(World world) => DateOnly.FromDayNumber(world.Day);

    /// <summary>
    /// A job of the player's board of the day, or on the day that boards were first seeded, one that an old board could have
    /// drawn. The seeded board tells the job's cargo and traffic; of an old board's job only the least that its terms allow is
    /// known.
    /// </summary>
    static DeliveryStartResponse Start(Player player, DeliveryStartRequest request, RaceClock clock)
    {
        var terms = StrictJson.Read<DeliveryJobBody>(request.Job);
        var (world, level) = (player.World, player.Wallet.Level);
        var drawn = DeliveryBoard.Find(terms, player.Id, Today(world), level);
        var sinceMidnight = world.Now - world.Now.UtcDateTime.Date;
        if (drawn is null && sinceMidnight < BoardOpenOverMidnight
            && DeliveryBoard.Find(terms, player.Id, Today(world).AddDays(-1), level) is (var slot, { } job))
            drawn = (DeliveryBoard.Slots + slot, job);
        var fullTimeToo = OldBoardsToo(world, HalvedKey);
        var old = drawn is null && OldBoardsToo(world, SeededKey) && DeliveryTerms.CouldBeDrawn(terms, level, fullTimeToo);
        Require(drawn is not null || old, ErrorCodes.InvalidInput, "The board offers no such job.");
        var car = SelectedCar(player);
        Require(Catalogue.Shipped.FaultOf(car) is null, ErrorCodes.CarDataInvalid);
        var space = drawn?.Job.Space ?? DeliveryTerms.LeastSpace(terms, level, fullTimeToo);
        if (DeliveryTerms.Refusal(car.stateInd, CarFigures.CargoSpace(FittedCar.Of(car)), space) is { } refusal)
            throw Refuse(refusal.Code, refusal.Text);
        var deposit = DeliveryTerms.Deposit(terms.RewardPrice);
        if (Take(player, terms, drawn?.Slot) is { } open)
        {
            // The game drives in the mode and the car of the start that it heard back from. The mode is the player's word, and only
            // lowers the pay; the car is the one selected now, held to the job's space like any other, and it gains nothing that it
            // couldn't have had by taking the job in the first place, since the job keeps its start, and with it its clock and the
            // races elsewhere that it overlaps.
            JobOf(player).Set(open with { Easy = request.Ezm, Car = clock.PaceOf(car) });
            return new DeliveryStartResponse { Deposit = deposit };
        }
        player.Wallet.Charge(deposit);
        JobOf(player).Set(new(terms, request.Ezm, world.Now, clock.PaceOf(car), drawn?.Job.Traffic));
        return new DeliveryStartResponse { Deposit = deposit };
    }

    static saveCarValues SelectedCar(Player player)
    {
        try
        {
            return player.SelectedCar();
        }
        catch (Refusal refusal) when (refusal.Code is ErrorCodes.NoCar or ErrorCodes.NoCarOnSpot)
        {
            throw Refuse(refusal.Code, "برای باربری خودرویی انتخاب نکرده‌اید.");
        }
    }

    /// <summary>
    /// Counts a job against the day's ten, and its slot as taken. Taking again the job that is still open, as a game does whose
    /// first start went unanswered, is not another job: that job is given back, to be kept with its deposit and its clock, since
    /// a clock started again would leave out what was paid while the job was open. A job of the day before's board, in a slot
    /// after the day's own, is taken only if it was not taken that day, and counts against no day's ten: its board has ten slots
    /// of its own.
    /// </summary>
    static OpenJob? Take(Player player, DeliveryJobBody terms, int? slot)
    {
        var today = player.World.Day;
        var stored = TakenBy(player).Get();
        var (taken, slots, before) = stored switch
        {
            { Day: var day } when day == today => (stored.Count, stored.Slots ?? [], stored.DayBefore ?? []),
            { Day: var day } when day == today - 1 => (0, [], stored.Slots ?? []),
            _ => (0, (int[])[], (int[])[]),
        };
        if (JobOf(player).Get() is { } open && open.Terms == terms && DateOnly.FromDateTime(open.Started.UtcDateTime).DayNumber == today)
            return open;
        if (slot is { } taking && (slots.Contains(taking) || before.Contains(taking - DeliveryBoard.Slots)))
            throw Refuse(DeliveryTerms.TakenToday.Code, DeliveryTerms.TakenToday.Text);
        var ofTheDayBefore = slot >= DeliveryBoard.Slots;
        Require(ofTheDayBefore || taken < JobsADay, DeliveryTerms.DayIsOver.Code, DeliveryTerms.DayIsOver.Text);
        TakenBy(player).Set(new(today, ofTheDayBefore ? taken : taken + 1, slot is { } inSlot ? [.. slots, inSlot] : slots, before));
        return null;
    }

    /// <summary>A job that was taken before its car's pace was kept goes by the selected car's.</summary>
    static DeliveryFinishResponse Finish(Player player, DeliveryFinishRequest drive, Settings settings, RaceClock clock)
    {
        var job = JobOf(player).Take() ?? throw Refuse(ErrorCodes.NoJob);
        if (!drive.Delivered)
            return new DeliveryFinishResponse();
        var terms = job.Terms;
        Require(drive.Time <= terms.TimeInSec, ErrorCodes.LateDelivery);
        var car = job.Car ?? clock.PaceOf(SelectedCar(player));
        Require(IsPossible(drive, job, car, player.World.Now), ErrorCodes.InvalidInput, "No such drive can have happened.");
        // The job is driven on the highway, where a stake race may come along, and not on the strip.
        var ended = job.Started + TimeSpan.FromSeconds(LeastSeconds(drive, job, car));
        RaceClock.RequireAlone(player, RpcNames.HighwayRaceStart, job.Started, ended);
        var pay = DeliveryPay.Of(terms.RewardPrice, terms.TimeInSec, drive.Time, drive.Damage, drive.NearMiss, job.Easy);
        var paid = DeliveryTerms.Deposit(terms.RewardPrice) + pay.Net;
        player.Wallet.Credit(paid);
        return new DeliveryFinishResponse { Delivered = true, Hd = paid, Special = terms.SpecialReward ? Draw(player, settings) : null };
    }

    /// <summary>
    /// The car can't have covered the metres on the odometer, nor the job's distance, faster than its own figures allow, by the
    /// game's clock or by the server's: the tolerance is for the delay of the calls and can't turn a shorter wait into a longer
    /// drive. Near misses are held to the traffic that the highway can put on so many metres at the job's density, or at the
    /// densest a job has when the board that offered it is not known.
    /// </summary>
    static bool IsPossible(DeliveryFinishRequest drive, OpenJob job, Pace car, DateTimeOffset now)
    {
        var elapsed = (now - job.Started).TotalSeconds;
        var (metres, least) = (Math.Max(drive.Pos, job.Terms.Distance), LeastSeconds(drive, job, car));
        return drive.Pos >= job.Terms.Distance
            && drive.Time >= least
            && elapsed >= least
            && drive.Time <= elapsed + ClockTolerance
            && drive.Damage is >= 0 and <= 1
            && drive.NearMiss >= 0
            && drive.NearMiss <= HighwayTraffic.MostNearMisses(metres, job.Traffic ?? DeliveryTerms.MostTraffic, car.Fastest);
    }

    /// <summary>The seconds that the car takes at least over the metres on the odometer, and at least the job's distance.</summary>
    static double LeastSeconds(DeliveryFinishRequest drive, OpenJob job, Pace car) =>
        car.CruisingSeconds(Math.Max(drive.Pos, job.Terms.Distance));

    static RpcSpecialReward Draw(Player player, Settings settings)
    {
        var ticket = player.World.Random.Next(settings.SpecialRewards.Sum(prize => prize.Weight));
        var won = settings.SpecialRewards.First(prize => (ticket -= prize.Weight) < 0);
        return player.GiveSpecial(won.Kind, won.Name, won.Amount);
    }
}
