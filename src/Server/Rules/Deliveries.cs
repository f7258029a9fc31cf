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

    sealed record Settings(Prize[] SpecialRewards);

    sealed record Prize(string Kind, int Weight, string? Name = null, int Amount = 1);

    /// <param name="Car">The pace of the car that took the job; a job taken before it was kept has none.</param>
    sealed record OpenJob(DeliveryJobBody Terms, bool Easy, DateTimeOffset Started, Pace? Car = null);

    /// <summary>The jobs taken on a day, by the server's UTC date as the board's day goes.</summary>
    sealed record TakenJobs(int Day, int Count);

    /// <summary>
    /// The day on which this server first halved the time allowed up to level 10. Boards drawn before then gave the full time, and
    /// players keep them until that day ends.
    /// </summary>
    sealed record Halved(int Since);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("deliveries");
        var clock = RaceClock.Of(rules);
        rules.OnStart(world =>
        {
            if (HalvedOf(world).Find(HalvedKey) is null)
                HalvedOf(world).Put(HalvedKey, new Halved(world.Day));
        });
        rules.Call<DeliveryStartRequest>(RpcNames.DeliveryStart, (player, request) => Start(player, request, clock));
        rules.Call<DeliveryFinishRequest>(RpcNames.DeliveryFinish, (player, request) => Finish(player, request, settings, clock));
    }

    static PlayerState<OpenJob> JobOf(Player player) => player.State<OpenJob>("delivery");

    const string HalvedKey = "time allowed";

    static Table<Halved> HalvedOf(World world) => world.Table<Halved>("delivery terms");

    static bool FullTimeToo(World world) => HalvedOf(world).Find(HalvedKey) is not { } halved || halved.Since == world.Day;

    static PlayerState<TakenJobs> TakenBy(Player player) => player.State<TakenJobs>("deliveries of the day");

    static DeliveryStartResponse Start(Player player, DeliveryStartRequest request, RaceClock clock)
    {
        var terms = StrictJson.Read<DeliveryJobBody>(request.Job);
        var (level, fullTimeToo) = (player.Wallet.Level, FullTimeToo(player.World));
        Require(DeliveryTerms.CouldBeDrawn(terms, level, fullTimeToo), ErrorCodes.InvalidInput, "The board offers no such job.");
        var car = SelectedCar(player);
        Require(Catalogue.Shipped.FaultOf(car) is null, ErrorCodes.CarDataInvalid);
        var fitted = FittedCar.Of(car);
        if (DeliveryTerms.Refusal(car.stateInd, car.currenthealth, CarFigures.CargoSpace(fitted), DeliveryTerms.LeastSpace(terms, level, fullTimeToo))
            is { } refusal)
            throw Refuse(refusal.Code, refusal.Text);
        Take(player, terms);
        var deposit = DeliveryTerms.Deposit(terms.RewardPrice);
        player.Wallet.Charge(deposit);
        JobOf(player).Set(new(terms, request.Ezm, player.World.Now, clock.PaceOf(car)));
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
    /// Counts a job against the day's ten. Taking again the job that is still open, as a game does whose first start went
    /// unanswered, is not another job.
    /// </summary>
    static void Take(Player player, DeliveryJobBody terms)
    {
        var today = player.World.Day;
        var taken = TakenBy(player).Get() is { } stored && stored.Day == today ? stored.Count : 0;
        if (JobOf(player).Get() is { } open && open.Terms == terms && DateOnly.FromDateTime(open.Started.UtcDateTime).DayNumber == today)
            return;
        Require(taken < JobsADay, ErrorCodes.SoldOutToday, "بارهای امروز را برده‌اید؛ فردا ده بار تازه می‌رسد.");
        TakenBy(player).Set(new(today, taken + 1));
    }

    /// <summary>A job that was taken before its car's pace was kept goes by the selected car's.</summary>
    static DeliveryFinishResponse Finish(Player player, DeliveryFinishRequest drive, Settings settings, RaceClock clock)
    {
        var job = JobOf(player).Take() ?? throw Refuse(ErrorCodes.NoJob);
        if (!drive.Delivered)
            return new DeliveryFinishResponse();
        var terms = job.Terms;
        Require(drive.Time <= terms.TimeInSec, ErrorCodes.LateDelivery);
        Require(IsPossible(drive, job, job.Car ?? clock.PaceOf(SelectedCar(player)), player.World.Now), ErrorCodes.InvalidInput, "No such drive can have happened.");
        // The job is driven on the highway, where a stake race may come along, and not on the strip.
        RaceClock.RequireAlone(player, RpcNames.HighwayRaceStart, job.Started);
        var pay = DeliveryPay.Of(terms.RewardPrice, terms.TimeInSec, drive.Time, drive.Damage, drive.NearMiss, job.Easy);
        var paid = DeliveryTerms.Deposit(terms.RewardPrice) + pay.Net;
        player.Wallet.Credit(paid);
        return new DeliveryFinishResponse { Delivered = true, Hd = paid, Special = terms.SpecialReward ? Draw(player, settings) : null };
    }

    /// <summary>
    /// The car can't have covered the job's distance faster than its own figures allow, by the game's clock or by the server's,
    /// whose time since the start must itself cover the metres on the odometer: the tolerance is for the delay of the calls and
    /// can't turn a shorter wait into a longer drive. Near misses are held to the traffic that the highway can put on so many
    /// metres at the densest a job has.
    /// </summary>
    static bool IsPossible(DeliveryFinishRequest drive, OpenJob job, Pace car, DateTimeOffset now)
    {
        var elapsed = (now - job.Started).TotalSeconds;
        var metres = Math.Max(drive.Pos, job.Terms.Distance);
        return drive.Pos >= job.Terms.Distance
            && drive.Time >= car.CruisingSeconds(job.Terms.Distance)
            && elapsed >= car.CruisingSeconds(metres)
            && drive.Time <= elapsed + ClockTolerance
            && drive.Damage is >= 0 and <= 1
            && drive.NearMiss >= 0
            && drive.NearMiss <= HighwayTraffic.MostNearMisses(metres, DeliveryTerms.MostTraffic, car.Fastest);
    }

    static RpcSpecialReward Draw(Player player, Settings settings)
    {
        var ticket = player.World.Random.Next(settings.SpecialRewards.Sum(prize => prize.Weight));
        var won = settings.SpecialRewards.First(prize => (ticket -= prize.Weight) < 0);
        return player.GiveSpecial(won.Kind, won.Name, won.Amount);
    }
}
