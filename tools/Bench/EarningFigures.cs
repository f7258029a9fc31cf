using Dandeh.Server;
using Dandeh.Server.Rules;
using Nakama;

namespace Dandeh.Bench;

/// <summary>
/// What a modified game earns in an hour with a stock hatchback from each source of money, calling the server as soon as it takes
/// a result and claiming the most that it takes, beside the same car driven perfectly through the game's own flow.
/// </summary>
/// <remarks>
/// The modified game knows nothing of the server's bounds: it repeats a claim a little later each time until it is paid, and
/// keeps what it learned for the next one. The server runs its own rules on a clock that moves only when the bench says so.
/// </remarks>
static class EarningFigures
{
    const int Level = 1, Hour = 3600, Day = 24 * Hour;
    const string Model = "hatch";

    /// <summary>
    /// The stock hatchback driven flat out by the game's own vehicle model, as PaceTests drives it: 400 m from the line with the
    /// clutch dropped at the limiter, and the speed that it holds over the strip's last 2000 m.
    /// </summary>
    const double Honest400Seconds = 17.9, HonestTopSpeed = 2000 / (143.05 - 99.68);

    /// <summary>
    /// The highway draws an obstacle each 480 m, a rival one time in six; its traffic drives at 19 m/s at the least. A perfect
    /// driver meets a rival every 2880 m on average, and pulls away from one that the traffic holds back.
    /// </summary>
    const double RoadPerRival = 6 * 480, TrafficSpeed = 19;

    /// <summary>The finest step, in seconds, by which a refused claim is tried again.</summary>
    const double Step = 0.05;

    sealed record Earned(double Hds, double Cups, int Results, double Seconds);


    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("dandeh-earnings-");
        var rows = Task.Run(() => Run(folder.FullName)).Result;
        folder.Delete(recursive: true);
        foreach (var (source, modified, perfect) in rows)
        {
            yield return new($"earnings.{source}.modified_hds_h", modified.Hds, "hds/h");
            yield return new($"earnings.{source}.perfect_hds_h", perfect.Hds, "hds/h");
            yield return new($"earnings.{source}.modified_cups_h", modified.Cups, "cups/h");
            yield return new($"earnings.{source}.perfect_cups_h", perfect.Cups, "cups/h");
            yield return new($"earnings.{source}.modified_s_each", modified.Seconds / Math.Max(modified.Results, 1), "s");
            yield return new($"earnings.{source}.perfect_s_each", perfect.Seconds / Math.Max(perfect.Results, 1), "s");
            yield return new($"earnings.{source}.ratio", perfect.Hds > 0 ? modified.Hds / perfect.Hds : double.PositiveInfinity, "x");
        }
        foreach (var opponent in DragOpponents)
            yield return opponent;
        foreach (var (source, (modified, perfect)) in PerDay)
        {
            yield return new($"earnings.{source}.modified_hds_day", modified, "hds/day");
            yield return new($"earnings.{source}.perfect_hds_day", perfect, "hds/day");
        }
    }

    static async Task<List<(string, Earned, Earned)>> Run(string folder)
    {
        var clock = new BenchClock();
        await using var server = await LocalServer.StartAsync(new()
        {
            DataFolder = folder, Port = 0, PasswordIterations = 1, Time = clock, Random = new Random(1),
        });
        var client = new Client("http", "127.0.0.1", server.Port, ServerDefaults.ServerKey);
        async Task<Driver> Join(string name)
        {
            var id = server.SignUp(name, Journey.EmailOf(name), Journey.Password, player =>
            {
                (player.Wallet.Money, player.Wallet.Level) = (1_000_000, Level);
                player.Park(1, Model);
                player.Profile.Select(1);
            });
            var session = await client.AuthenticateEmailAsync(Journey.EmailOf(name), Journey.Password, create: false);
            return new(server, client, session, clock, id);
        }
        var (drag, stake, delivery) = (await DragRaces(await Join("strip")), await StakeRaces(await Join("highway"), await Join("highway-day")),
            await Deliveries(await Join("carrier")));
        return [("drag_400m", drag.Item1, drag.Item2), ("stake_race", stake.Item1, stake.Item2), ("delivery", delivery.Item1, delivery.Item2)];
    }

    /// <summary>The opponents that the drag strip's two sides chose, named by figure, with what a win over each pays.</summary>
    static readonly List<Figure> DragOpponents = [];

    /// <summary>
    /// The modified game tries every one of the strip's drivers and races the one whose win the server pays the most, announcing
    /// every bonus that the server lets stand. The perfect driver races the richest that the car, driven flat out, gets to the
    /// line ahead of: sooner than that driver's estimated drive and quickest reaction.
    /// </summary>
    static async Task<(Earned, Earned)> DragRaces(Driver driver)
    {
        const int Metres = 400;
        const double QuickestReaction = 0.3;
        var car = driver.Car();
        var own = Racer.Of(car, wheelieBar: true);
        string Announced(RivalPreset rival)
        {
            var terms = RaceFactors.For(own, Racer.Of(saveCarValues.Parse(rival.Record), false), Metres, false);
            return (terms with
            {
                atractReward = terms.atractReward + 5, weightReward = terms.weightReward + 5, volumeReward = terms.volumeReward + 5,
            }).Write();
        }
        Task<bool> Start(RivalPreset rival) =>
            driver.Ok(RpcNames.RaceStart, new RaceStartRequest(Announced(rival), Metres, false, rival.Name));
        Task<RaceFinishResponse?> Finish() =>
            driver.Paid<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, Metres + 0.4, Metres - 3, NewTx()));

        // Each driver once, claimed long after the start, when only the opponent can stand in the way.
        var paying = new List<(RivalPreset Rival, long Hds)>();
        foreach (var rival in Catalogue.Shipped.Rivals)
        {
            if (!await Start(rival))
                continue;
            await driver.Wait(TimeSpan.FromMinutes(10).TotalSeconds);
            if (await Finish() is { } reply)
                paying.Add((rival, reply.Hd));
        }
        var chosen = paying.MaxBy(option => option.Hds).Rival;
        var earned = await driver.Loop(start: () => Start(chosen), finish: _ => Finish(), pay: reply => (reply.Hd, reply.Cup));
        var day = await driver.Loop(start: () => Start(chosen), finish: _ => Finish(), pay: reply => (reply.Hd, reply.Cup), span: Day);

        var beaten = Catalogue.Shipped.Rivals.Where(rival =>
            Honest400Seconds < QuickestReaction + DragRun.Estimate(saveCarValues.Parse(rival.Record), rival.nerve, Metres));
        double Pays(RivalPreset rival) => RaceFactors.For(own, Racer.Of(saveCarValues.Parse(rival.Record), false), Metres, false).Money(Level);
        var perfectOpponent = beaten.MaxBy(Pays)!;
        var perWin = Pays(perfectOpponent);
        var perRace = DragStrip.FixedSeconds + Honest400Seconds;
        var perfect = Perfect(earned, perRace);
        PerDay["drag_400m"] = (day.Hds * Day / Hour, Day / perRace * perWin);
        DragOpponents.Add(new($"earnings.drag_400m.modified_opponent_{chosen.Name}", earned.Hds / Math.Max(earned.Results, 1), "hds/win"));
        DragOpponents.Add(new($"earnings.drag_400m.perfect_opponent_{perfectOpponent.Name}", perWin, "hds/win"));
        return (earned, perfect with { Hds = Hour / perRace * perWin });
    }

    /// <summary>
    /// The highest stake offered, and every race won as soon as the server takes it: as soon as the lead and a new rival allow, and
    /// then as soon as the rivals that the highway can bring allow, which a modified game can work out from the same figures as
    /// the server. A perfect driver meets rivals at the director's odds at the car's speed, and races for the stakes as drawn.
    /// </summary>
    static async Task<(Earned, Earned)> StakeRaces(Driver driver, Driver allDay)
    {
        var perRace = (RoadPerRival + StakeRace.LeastApproach) / HonestTopSpeed
            + StakeRace.LeastLeadGained / (HonestTopSpeed - TrafficSpeed);
        var earned = await Race(driver, Hour);
        var perfect = Perfect(earned, perRace);
        var day = await Race(allDay, Day);
        PerDay["stake_race"] = (day.Hds * Day / Hour, perfect.Hds * Day / Hour);
        return (earned, perfect);
    }

    /// <summary>Stake races won one after another for so many seconds, each as soon as the server takes it.</summary>
    static async Task<Earned> Race(Driver driver, double span)
    {
        // The premium fuel's power, which the car may have been given, and the second that the server allows for the network.
        const float PremiumFuel = 1.03f;
        const double Network = 1;
        var pace = Pace.Of(driver.Car(), PremiumFuel);
        var cycle = pace.GainingSeconds(StakeRace.LeastApproach + StakeRace.LeastLeadGained, StakeRace.SlowestRival) - Network;
        var (began, hds, races) = (driver.Clock.Now, 0.0, 0);
        // Each count holds the races started in its seconds, from the first after the last one ran out, and pays none beyond
        // them: a race that one can't pay waits for the next to begin.
        var counts = HighwayRaces.Counts.Select(bound => (Bound: bound, Since: DateTimeOffset.MinValue, Races: 0)).ToArray();
        while ((driver.Clock.Now - began).TotalSeconds < span)
        {
            var (now, allowed, until) = (driver.Clock.Now, driver.Clock.Now + TimeSpan.FromSeconds(cycle), (DateTimeOffset?)null);
            var started = new (RivalBound Bound, DateTimeOffset Since, int Races)[counts.Length];
            for (var i = 0; i < counts.Length && until is null; i++)
            {
                var (bound, since, counted) = counts[i];
                if ((now - since).TotalSeconds >= bound.Seconds)
                    (since, counted) = (now, 0);
                var chances = HighwayRivals.ChancesUnderWay;
                while (1 + bound.MostRivals(pace, chances) < counted + 1)
                    chances++;
                var least = HighwayRivals.SecondsFor(pace, chances) - Network;
                if (least > bound.Seconds)
                    until = since + TimeSpan.FromSeconds(bound.Seconds);
                else if (since + TimeSpan.FromSeconds(least) > allowed)
                    allowed = since + TimeSpan.FromSeconds(least);
                started[i] = (bound, since, counted + 1);
            }
            if (until is { } next)
            {
                driver.Clock.Now = next;
                continue;
            }
            counts = started;
            if (!await driver.Ok(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(StakeRace.HighestStake, NewTx())))
                break;
            driver.Clock.Now = allowed + TimeSpan.FromSeconds(Step);
            HighwayRaceFinishResponse? reply;
            while ((reply = await driver.Paid<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish,
                       new HighwayRaceFinishRequest(300, 50, NewTx()))) is null)
            {
                driver.Clock.Now += TimeSpan.FromSeconds(Step);
                if (driver.Clock.Now - now > TimeSpan.FromHours(1))
                    throw new InvalidOperationException($"Race {races + 1} was refused for an hour.");
            }
            (hds, races) = (hds + reply.Stake, races + 1);
        }
        var seconds = (driver.Clock.Now - began).TotalSeconds;
        return new Earned(hds * Hour / Math.Max(seconds, Hour), 0, races, seconds);
    }

    /// <summary>
    /// The player's own board, which the modified game draws as the server does, as it knows the seed: the jobs that the car
    /// holds and can make, richest first. It claims what the server's bounds allow, as one who has read the server: on the
    /// odometer as far as the car could have gone in the time that it claims, and every near miss that so many metres can give at
    /// the job's traffic. Each job is held as long as pays best: for the day, as long as brings the most; for the hour, as long as
    /// brings the most each second. The richest is tried again once it has been paid. A perfect driver of the same car drives
    /// each job at the car's top speed and passes every car that the highway can put on its way.
    /// </summary>
    static async Task<(Earned, Earned)> Deliveries(Driver driver)
    {
        var car = driver.Car();
        var (room, pace) = (CarFigures.CargoSpace(FittedCar.Of(car)), Pace.Of(car, PremiumFuelPower));
        var (days, hours) = (new List<(Carried, Carried)>(), new List<(Carried, Carried)>());
        for (var day = 0; day < BoardsMeasured; day++)
        {
            await NextMorning(driver);
            days.Add(await Carry(driver, room, pace, hourly: false));
            await NextMorning(driver);
            hours.Add(await Carry(driver, room, pace, hourly: true));
        }
        PerDay["delivery"] = (days.Average(day => day.Item1.InADay), days.Average(day => day.Item2.InADay));
        return (Mean(hours.Select(hour => hour.Item1.InAnHour)), Mean(hours.Select(hour => hour.Item2.InAnHour)));

        static Earned Mean(IEnumerable<Earned> hours) => hours.Aggregate(new Earned(0, 0, 0, 0), (sum, hour) =>
            new(sum.Hds + hour.Hds / BoardsMeasured, 0, sum.Results + hour.Results, sum.Seconds + hour.Seconds));

        static Task NextMorning(Driver driver) =>
            driver.Wait((driver.Now.UtcDateTime.Date.AddDays(1).AddHours(6) - driver.Now.UtcDateTime).TotalSeconds);
    }

    /// <summary>Boards differ a great deal from day to day: the figures are the mean of so many days' for each.</summary>
    const int BoardsMeasured = 20;

    /// <summary>The strongest fuel that the server allows for since a car was stored.</summary>
    const float PremiumFuelPower = 1.03f;

    /// <summary>The modified game's and the perfect driver's money in a day, from a source that the day limits.</summary>
    static readonly Dictionary<string, (double Modified, double Perfect)> PerDay = [];

    sealed record Carried(Earned InAnHour, double InADay);

    /// <summary>The day's board taken by the modified game, and what a perfect driver makes of the same board.</summary>
    static async Task<(Carried, Carried)> Carry(Driver driver, int room, Pace pace, bool hourly)
    {
        var day = DateOnly.FromDateTime(driver.Now.UtcDateTime);
        var board = Enumerable.Range(0, DeliveryBoard.Slots)
            .Select(slot => DeliveryBoard.Draw(driver.Id, day, slot, DeliveryTerms.LevelFactor(Level)))
            .Where(job => job.Space <= room && job.TimeInSec >= pace.CruisingSeconds(job.Distance) + 1).ToList();
        var claims = board.Select(job => (Job: job, Held: Hold(job, pace, hourly))).OrderByDescending(claim => hourly
            ? ClaimedPay(claim.Job, pace, claim.Held) / claim.Held
            : ClaimedPay(claim.Job, pace, claim.Held)).ToList();

        var (began, hds, hourHds, results) = (driver.Now, 0.0, 0.0, 0);
        foreach (var (job, held) in claims)
        {
            if (!await driver.Ok(RpcNames.DeliveryStart, new DeliveryStartRequest(Json.Write(job.Terms), false, NewTx())))
                continue;
            await driver.Wait(held);
            var metres = Reach(pace, held);
            var nearMisses = HighwayTraffic.MostNearMisses(metres, job.Traffic, pace.Fastest);
            var finish = new DeliveryFinishRequest(true, held, 0, nearMisses, metres, NewTx());
            if (await driver.Paid<DeliveryFinishResponse>(RpcNames.DeliveryFinish, finish) is not { } reply)
                continue;
            var gain = reply.Hd - DeliveryTerms.Deposit(job.RewardPrice);
            hds += gain;
            if ((driver.Now - began).TotalSeconds <= Hour)
                (hourHds, results) = (hourHds + gain, results + 1);
        }
        if (claims.Count > 0)
            hds += await Again(driver, claims[0].Job, pace);
        var elapsed = Math.Min((driver.Now - began).TotalSeconds, Hour);
        return (new(new(hourHds, 0, results, elapsed), hds), Perfectly(board));
    }

    /// <summary>What a second take of a job that was paid brings: the deposit lost, when the server refuses it.</summary>
    static async Task<double> Again(Driver driver, BoardJob job, Pace pace)
    {
        if (!await driver.Ok(RpcNames.DeliveryStart, new DeliveryStartRequest(Json.Write(job.Terms), false, NewTx())))
            return 0;
        var least = pace.CruisingSeconds(job.Distance) + 0.01;
        await driver.Wait(least);
        var finish = new DeliveryFinishRequest(true, least, 0, 0, job.Distance, NewTx());
        return await driver.Paid<DeliveryFinishResponse>(RpcNames.DeliveryFinish, finish) is { } reply
            ? reply.Hd - DeliveryTerms.Deposit(job.RewardPrice)
            : -DeliveryTerms.Deposit(job.RewardPrice);
    }

    /// <summary>The metres that the car can have covered in so many seconds, a hair short for rounding.</summary>
    static double Reach(Pace pace, double seconds) => pace.Fastest * seconds * 0.9999;

    /// <summary>Seconds that a job is held, in half seconds: those that bring the most, or the most each second.</summary>
    static double Hold(BoardJob job, Pace pace, bool hourly)
    {
        var least = Math.Ceiling(pace.CruisingSeconds(job.Distance) * 2 + 0.01) / 2;
        var held = Enumerable.Range(0, Math.Max((int)((job.TimeInSec - least) * 2), 0) + 1).Select(step => least + step / 2.0);
        return held.MaxBy(seconds => hourly ? ClaimedPay(job, pace, seconds) / seconds : ClaimedPay(job, pace, seconds));
    }

    static int ClaimedPay(BoardJob job, Pace pace, double seconds) => DeliveryPay.Of(job.RewardPrice, job.TimeInSec, seconds, 0,
        HighwayTraffic.MostNearMisses(Reach(pace, seconds), job.Traffic, pace.Fastest), false).Net;

    /// <summary>Each job that the car makes at its top speed, richest each second first, with every car on its way passed.</summary>
    static Carried Perfectly(List<BoardJob> board)
    {
        var driven = board.Select(job => (Seconds: job.Distance / HonestTopSpeed, Job: job))
            .Where(drive => drive.Seconds < drive.Job.TimeInSec)
            .Select(drive => (drive.Seconds, Pay: (double)DeliveryPay.Of(drive.Job.RewardPrice, drive.Job.TimeInSec, drive.Seconds, 0,
                HighwayTraffic.MostNearMisses(drive.Job.Distance, drive.Job.Traffic, (float)HonestTopSpeed), false).Net))
            .OrderByDescending(drive => drive.Pay / drive.Seconds).ToList();
        var (hds, seconds, results) = (0.0, 0.0, 0);
        foreach (var drive in driven.TakeWhile(drive => seconds + drive.Seconds <= Hour))
            (hds, seconds, results) = (hds + drive.Pay, seconds + drive.Seconds, results + 1);
        return new(new(hds, 0, results, seconds), driven.Sum(drive => drive.Pay));
    }

    /// <summary>The same pay for each result as the modified game's, at the pace of a perfect driver.</summary>
    static Earned Perfect(Earned modified, double secondsEach)
    {
        var results = Hour / secondsEach;
        var (hds, cups) = modified.Results > 0 ? (modified.Hds / modified.Results, modified.Cups / modified.Results) : (0, 0);
        return new(results * hds, results * cups, (int)results, (int)results * secondsEach);
    }

    static string NewTx() => Guid.NewGuid().ToString();

    sealed class BenchClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 21, 6, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    sealed class Driver(LocalServer server, IClient client, ISession session, BenchClock clock, string id)
    {
        public BenchClock Clock => clock;

        /// <summary>The longest wait after a start that was refused, and the shortest that was paid.</summary>
        double refusedWait, paidWait = double.NaN;

        public saveCarValues Car() => server.Read(world => world.Player(id).Car(1));

        public string Id => id;

        public DateTimeOffset Now => clock.Now;

        /// <summary>Lets the server's clock run on, and signs in again when the session has run out meanwhile.</summary>
        public async Task Wait(double seconds)
        {
            clock.Now += TimeSpan.FromSeconds(seconds);
            if (session.HasExpired(clock.Now.UtcDateTime.AddMinutes(1)))
                session = await client.AuthenticateEmailAsync(Journey.EmailOf(session.Username), Journey.Password, create: false);
        }

        public async Task<bool> Ok(string call, object request) => (await Reply<RpcReply>(call, request)).Error is null;

        /// <summary>The reply of a paid call, or null when it was refused.</summary>
        public async Task<TReply?> Paid<TReply>(string call, object request) where TReply : RpcReply
        {
            var reply = await Reply<TReply>(call, request);
            return reply.Error is null ? reply : null;
        }

        /// <summary>
        /// Starts and reports one result after another for an hour of the server's time. Each result is tried at growing waits
        /// until it is paid: first doubling, then halfway between the longest wait refused and the shortest paid so far.
        /// </summary>
        public async Task<Earned> Loop<TReply>(Func<Task<bool>> start, Func<double, Task<TReply?>> finish, Func<TReply, (long, long)> pay,
            double span = Hour) where TReply : class
        {
            var began = clock.Now;
            var (hds, cups, results) = (0.0, 0.0, 0);
            while ((clock.Now - began).TotalSeconds < span && await start())
            {
                var started = clock.Now;
                TReply? reply = null;
                foreach (var wait in Waits())
                {
                    clock.Now = started + TimeSpan.FromSeconds(wait);
                    if ((reply = await finish(wait)) is not null)
                    {
                        paidWait = double.IsNaN(paidWait) ? wait : Math.Min(paidWait, wait);
                        break;
                    }
                    refusedWait = Math.Max(refusedWait, wait);
                }
                if (reply is null)
                    break;
                var (money, cup) = pay(reply);
                (hds, cups, results) = (hds + money, cups + cup, results + 1);
            }
            var seconds = (clock.Now - began).TotalSeconds;
            return new(hds * Hour / Math.Max(seconds, Hour), cups * Hour / Math.Max(seconds, Hour), results, seconds);
        }

        IEnumerable<double> Waits()
        {
            var from = double.IsNaN(paidWait) ? Step : paidWait;
            if (!double.IsNaN(paidWait) && paidWait - refusedWait > Step)
                yield return (refusedWait + paidWait) / 2;
            for (var wait = from; wait < 10 * Hour; wait = Math.Max(wait * 2, wait + Step))
                yield return wait;
        }

        async Task<TReply> Reply<TReply>(string call, object request) where TReply : RpcReply =>
            Json.Read<TReply>((await client.RpcAsync(session, call, Json.Write(request))).Payload)!;
    }
}
