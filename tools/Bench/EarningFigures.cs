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
    const int Level = 1, Hour = 3600;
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
        var (drag, stake, delivery) = (await DragRaces(await Join("strip")), await StakeRaces(await Join("highway")),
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
            driver.Wait(TimeSpan.FromMinutes(10));
            if (await Finish() is { } reply)
                paying.Add((rival, reply.Hd));
        }
        var chosen = paying.MaxBy(option => option.Hds).Rival;
        var earned = await driver.Loop(start: () => Start(chosen), finish: _ => Finish(), pay: reply => (reply.Hd, reply.Cup));

        var beaten = Catalogue.Shipped.Rivals.Where(rival =>
            Honest400Seconds < QuickestReaction + DragRun.Estimate(saveCarValues.Parse(rival.Record), rival.nerve, Metres));
        double Pays(RivalPreset rival) => RaceFactors.For(own, Racer.Of(saveCarValues.Parse(rival.Record), false), Metres, false).Money(Level);
        var perfectOpponent = beaten.MaxBy(Pays)!;
        var perWin = Pays(perfectOpponent);
        var perRace = DragStrip.FixedSeconds + Honest400Seconds;
        var perfect = Perfect(earned, perRace);
        DragOpponents.Add(new($"earnings.drag_400m.modified_opponent_{chosen.Name}", earned.Hds / Math.Max(earned.Results, 1), "hds/win"));
        DragOpponents.Add(new($"earnings.drag_400m.perfect_opponent_{perfectOpponent.Name}", perWin, "hds/win"));
        return (earned, perfect with { Hds = Hour / perRace * perWin });
    }

    /// <summary>
    /// The highest stake offered, and every race won as soon as the server takes it: as soon as the lead and a new rival allow, and
    /// then as soon as the rivals that the highway can bring allow, which a modified game can work out from the same figures as
    /// the server. A perfect driver meets rivals at the director's odds at the car's speed, and races for the stakes as drawn.
    /// </summary>
    static async Task<(Earned, Earned)> StakeRaces(Driver driver)
    {
        // The premium fuel's power, which the car may have been given, and the second that the server allows for the network.
        const float PremiumFuel = 1.03f;
        const double Network = 1;
        var pace = Pace.Of(driver.Car(), PremiumFuel);
        var cycle = pace.GainingSeconds(StakeRace.LeastApproach + StakeRace.LeastLeadGained, StakeRace.SlowestRival) - Network;
        var (began, hds, races) = (driver.Clock.Now, 0.0, 0);
        while ((driver.Clock.Now - began).TotalSeconds < Hour)
        {
            if (!await driver.Ok(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(StakeRace.HighestStake, NewTx())))
                break;
            var chances = 2;
            while (1 + HighwayRivals.MostRivals(chances) < races + 1)
                chances++;
            var allowed = began + TimeSpan.FromSeconds((chances - 2) * HighwayRivals.SecondsPerChance(pace) - Network);
            var soonest = driver.Clock.Now + TimeSpan.FromSeconds(cycle);
            driver.Clock.Now = (allowed > soonest ? allowed : soonest) + TimeSpan.FromSeconds(Step);
            HighwayRaceFinishResponse? reply;
            while ((reply = await driver.Paid<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish,
                       new HighwayRaceFinishRequest(300, 50, NewTx()))) is null)
                driver.Clock.Now += TimeSpan.FromSeconds(Step);
            (hds, races) = (hds + reply.Stake, races + 1);
        }
        var seconds = (driver.Clock.Now - began).TotalSeconds;
        var earned = new Earned(hds * Hour / Math.Max(seconds, Hour), 0, races, seconds);
        var perRace = (RoadPerRival + StakeRace.LeastApproach) / HonestTopSpeed
            + StakeRace.LeastLeadGained / (HonestTopSpeed - TrafficSpeed);
        return (earned, Perfect(earned, perRace));
    }

    /// <summary>
    /// The job of the board that pays the most for its distance, claimed at the least time and with the most near misses that
    /// the server takes, without damage.
    /// </summary>
    static async Task<(Earned, Earned)> Deliveries(Driver driver)
    {
        var job = BestJob(driver.Car());
        var nearMisses = new Probe(job.Distance);
        var earned = await driver.Loop(
            start: () => driver.Ok(RpcNames.DeliveryStart, new DeliveryStartRequest(Json.Write(job), false, NewTx())),
            finish: async waited =>
            {
                // The longest drive that the clock might let it claim; then only as long as it waited.
                foreach (var seconds in new[] { Math.Min(waited + 5, job.TimeInSec), Math.Min(waited, job.TimeInSec) })
                {
                    var refused = int.MaxValue;
                    foreach (var count in nearMisses.Tries())
                    {
                        var finish = new DeliveryFinishRequest(true, seconds, 0, count, job.Distance, NewTx());
                        if (await driver.Paid<DeliveryFinishResponse>(RpcNames.DeliveryFinish, finish) is { } reply)
                        {
                            nearMisses.Taken = count;
                            nearMisses.Refuse(refused);
                            return reply;
                        }
                        refused = Math.Min(refused, count);
                    }
                }
                return null;
            },
            pay: reply => (reply.Hd - DeliveryTerms.Deposit(job.RewardPrice), 0));

        // A perfect driver takes the same job and as many near misses, and claims the time that it took at the car's top speed.
        var seconds = job.Distance / HonestTopSpeed;
        var pay = DeliveryPay.Of(job.RewardPrice, job.TimeInSec, seconds, 0, nearMisses.Taken, false).Net;
        var jobs = Math.Min(Hour / seconds, earned.Results);
        return (earned, new(jobs * pay, 0, (int)jobs, (int)jobs * seconds));
    }

    /// <summary>
    /// The most that the board can offer at the player's level, for each metre, among the jobs that it can draw with either time
    /// allowed, that the car has room for and can make in time.
    /// </summary>
    static DeliveryJobBody BestJob(saveCarValues car)
    {
        var (room, pace) = (CarFigures.CargoSpace(FittedCar.Of(car)), Pace.Of(car));
        DeliveryJobBody? best = null;
        for (var distance = DeliveryTerms.LeastDistance; distance <= DeliveryTerms.MostDistance; distance += 1000)
        {
            foreach (var (slack, timeFactor) in Slacks())
            {
                var seconds = DeliveryTerms.Seconds(distance, slack, timeFactor);
                if (seconds < pace.CruisingSeconds(distance))
                    continue;
                var job = new DeliveryJobBody(distance, seconds, SpecialReward: false, RewardPrice: 0, Done: false);
                var (low, high) = (0, 1_000_000);
                while (low < high)
                {
                    var middle = (low + high + 1) / 2;
                    if (Fits(job with { RewardPrice = middle }))
                        low = middle;
                    else
                        high = middle - 1;
                }
                job = job with { RewardPrice = low };
                if (low > 0 && Fits(job)
                    && (best is null || (double)low / distance > (double)best.RewardPrice / best.Distance))
                    best = job;
            }
        }
        return best ?? throw new InvalidOperationException("The board offers no job.");

        bool Fits(DeliveryJobBody job) => DeliveryTerms.CouldBeDrawn(job, Level) && DeliveryTerms.LeastSpace(job, Level) <= room;

        static IEnumerable<(double, float)> Slacks() =>
            from timeFactor in new[] { DeliveryTerms.LevelFactor(Level), 1 }
            from step in Enumerable.Range(0, 15)
            select (1 - step * 0.05, timeFactor);
    }

    /// <summary>The same pay for each result as the modified game's, at the pace of a perfect driver.</summary>
    static Earned Perfect(Earned modified, double secondsEach)
    {
        var results = Hour / secondsEach;
        var (hds, cups) = modified.Results > 0 ? (modified.Hds / modified.Results, modified.Cups / modified.Results) : (0, 0);
        return new(results * hds, results * cups, (int)results, (int)results * secondsEach);
    }

    static string NewTx() => Guid.NewGuid().ToString();

    /// <summary>Near misses to claim: down by halves at first, then between the most taken and the least refused.</summary>
    sealed class Probe(int metres)
    {
        int refused = metres + 1;

        public int Taken { get; set; } = -1;

        public IEnumerable<int> Tries()
        {
            if (Taken < 0)
            {
                for (var count = metres; count >= 1; count /= 2)
                    yield return count;
                yield return 0;
                yield break;
            }
            if (refused - Taken > 1)
                yield return (Taken + refused) / 2;
            yield return Taken;
        }

        /// <summary>A count that was refused where fewer were taken.</summary>
        public void Refuse(int count) => refused = Math.Max(Math.Min(refused, count), Taken + 1);
    }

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

        public void Wait(TimeSpan time) => clock.Now += time;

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
        public async Task<Earned> Loop<TReply>(Func<Task<bool>> start, Func<double, Task<TReply?>> finish, Func<TReply, (long, long)> pay)
            where TReply : class
        {
            var began = clock.Now;
            var (hds, cups, results) = (0.0, 0.0, 0);
            while ((clock.Now - began).TotalSeconds < Hour && await start())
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
