using Dandeh.Game.Roam;
using Dandeh.Game.Tests.Vehicle;
using Dandeh.Server;
using Dandeh.Server.Rules;
using Nakama;
using Xunit.Abstractions;

namespace Dandeh.Game.Tests.Roam;

/// <summary>
/// The server pays stake races by the rivals that the highway can bring to the car, so the director may bring them no more often
/// than the server counts, and no honest drive may be refused.
/// </summary>
public sealed class StakeRaceDrivingTests(ITestOutputHelper output)
{
    /// <summary>
    /// The director's own draws, as it stands: alone (a rival or the police one time in six), beside a rival or the police (when
    /// stretches that can't lie beside them are drawn again), and in a race. A seeded source gives the same draws every run.
    /// </summary>
    [Fact]
    public void The_director_brings_a_rival_no_more_often_than_the_server_counts()
    {
        using var world = new TestWorld();
        const int Draws = 120_000;
        var spread = 5 * Math.Sqrt(0.25 / Draws);
        double Share(Func<bool> comes) => Enumerable.Range(0, Draws).Count(_ => comes()) / (double)Draws;
        bool Shift(bool isBusy, bool hasCompany) =>
            moveTheaWorld.Choose(isBusy, hasCompany, HighwayRivals.Stretches, out _).What == moveTheaWorld.Obstacle.Rival;

        var chance = HighwayRivals.RivalChance;
        Assert.InRange(Share(() => Shift(isBusy: false, hasCompany: true)), chance - spread, chance + spread);
        Assert.InRange(Share(() => Shift(isBusy: false, hasCompany: false)), 1 / 6.0 - spread, 1 / 6.0 + spread);
        Assert.InRange(Share(freeMapManager.RivalComes), 1 / 6.0 - spread, 1 / 6.0 + spread);
        var police = Share(() => moveTheaWorld.Choose(isBusy: false, hasCompany: false, HighwayRivals.Stretches, out _).What
            == moveTheaWorld.Obstacle.Police);
        Assert.InRange(police, HighwayRivals.PoliceChance - spread, HighwayRivals.PoliceChance + spread);
        Assert.Equal(0, Share(() => Shift(isBusy: true, hasCompany: true)));
        Assert.InRange(HighwayRivals.RivalChance, 0.1922995, 0.1922997);
    }

    /// <summary>
    /// The server's margins, worked out again for the stock hatchback and for the fastest build on gearing so tall that the air
    /// sets its pace, with every state of the director's company kept. Forward: the chance that the count has passed each
    /// boundary by n chances is within its budget, so a count of an hour driven through passes it with at most 6e-5, and a day's
    /// with less than 1e-5. Backward, from each count's last chance: no rule of when to drive on and when to stop, however it looks
    /// at the rivals met, passes the day's boundary more often than λ for each chance driven; for the hour's, the most that such
    /// a rule gets is worked out and held to, as a figure of what the margin leaves.
    /// </summary>
    [Fact]
    public void An_honest_driver_passes_the_margin_less_than_once_in_ten_thousand_hours()
    {
        var fastest = new[] { PaceTests.Fastest, PaceTests.Tallest }
            .Select(build => Pace.Of(TestTrack.Record(build.Model, build.Build), 1.03f)).MaxBy(pace => pace.Fastest);
        var hatch = Pace.Of(TestTrack.Record("hatch", null), 1.03f);
        Assert.Equal(HighwayRaces.Counts, [HighwayRivals.InAnHour, HighwayRivals.InADay]);

        foreach (var (pace, hourRule) in new[] { (hatch, 1.35e-6), (fastest, 3.4e-7) })
        {
            var (hour, day) = (HighwayRivals.InAnHour, HighwayRivals.InADay);
            var chancesAnHour = hour.ChancesOfCount(pace);
            output.WriteLine($"{pace.Fastest:F2} m/s: {chancesAnHour} chances an hour, {1 + hour.MostRivals(pace, chancesAnHour)} races");
            var most = Boundary(hour, pace, chancesAnHour);
            var passed = Passed(most, chancesAnHour);
            Assert.All(Enumerable.Range(1, chancesAnHour), n => Assert.True(passed[n] <= hour.Budget(n, chancesAnHour), $"{passed[n]:E3} by {n}"));
            Assert.InRange(passed[^1], 0, 6e-5);
            Assert.Equal(0, BestRule(most, chancesAnHour, hourRule));
            Assert.True(BestRule(most, chancesAnHour, hourRule / 2) > 0, "The hour's figure is no longer the most that a rule gets.");

            var last = day.ChancesOfCount(pace);
            most = Boundary(day, pace, last);
            var forward = Math.Min(last, 5000);
            passed = Passed(most, forward);
            Assert.All(Enumerable.Range(1, forward), n => Assert.True(passed[n] <= day.Budget(n, last), $"{passed[n]:E3} by {n}"));
            Assert.InRange(day.Budget(last, last), 0, 1e-5);
            Assert.Equal(0, BestRule(most, last, 1.2e-8));
        }
    }

    /// <summary>The boundary of a count for a car of this pace, as far as its last chance, growing by one rival at most each.</summary>
    static int[] Boundary(RivalBound bound, Pace pace, int last)
    {
        var most = Enumerable.Range(0, last + 1).Select(n => bound.MostRivals(pace, n)).ToArray();
        Assert.Equal(0, most[0]);
        Assert.All(Enumerable.Range(1, last), n => Assert.InRange(most[n] - most[n - 1], 0, 1));
        return most;
    }

    const double Alone = 1 / 6.0, Police = 1 / 6.0;

    /// <summary>
    /// The chance that the director's count has passed the boundary by each n, every state kept: alone, a rival with 1/6 and the
    /// police with 1/6; beside the police, a rival with q, which sends them away. It begins beside the police.
    /// </summary>
    static double[] Passed(int[] most, int last)
    {
        var (q, passed) = (HighwayRivals.RivalChance, new double[last + 1]);
        var (alone, beside) = (new double[last + 2], new double[last + 2]);
        beside[0] = 1;
        for (var n = 1; n <= last; n++)
        {
            for (var s = n; s >= 0; s--)
            {
                var (wasAlone, wasBeside) = (alone[s], beside[s]);
                alone[s] = wasAlone * (1 - Alone - Police) + (s > 0 ? alone[s - 1] * Alone + beside[s - 1] * q : 0);
                beside[s] = wasBeside * (1 - q) + wasAlone * Police;
            }
            passed[n] = passed[n - 1];
            for (var s = most[n] + 1; s <= n; s++)
                (passed[n], alone[s], beside[s]) = (passed[n] + alone[s] + beside[s], 0, 0);
        }
        return passed;
    }

    /// <summary>
    /// The most that a rule of when to drive on can make of P(passed) − λ E[chances driven], from the start beside the police:
    /// V(n, state, s) is the better of stopping (0) and driving one more chance (−λ, then 1 if that passes the boundary, else V at
    /// the next state).
    /// </summary>
    static double BestRule(int[] most, int last, double lambda)
    {
        var q = HighwayRivals.RivalChance;
        var (alone, beside) = (new double[most[last] + 2], new double[most[last] + 2]);
        for (var n = last - 1; n >= 0; n--)
        {
            double Next(double[] value, int s) => s > most[n + 1] ? 1 : value[s];
            for (var s = 0; s <= most[n]; s++)
            {
                var onAlone = -lambda + (1 - Alone - Police) * Next(alone, s) + Alone * Next(alone, s + 1) + Police * Next(beside, s);
                var onBeside = -lambda + (1 - q) * Next(beside, s) + q * Next(alone, s + 1);
                (alone[s], beside[s]) = (Math.Max(0, onAlone), Math.Max(0, onBeside));
            }
        }
        return beside[0];
    }

    public static TheoryData<string, bool> Drives =>
        new() { { "hatch", false }, { "hatch", true }, { "fastest", false }, { "fastest", true } };

    /// <summary>
    /// Flat out in the game's own vehicle model, over an empty road, for two hours of the server's clock. Every rival that the
    /// director's own draws bring is raced as soon as it is level, for the stake that the offer shows, and won as soon as it can
    /// be: the rival stands still. The police that the draws bring stay as company until a rival's draw sends them away, and never
    /// give chase, so that as many rivals come as can. One driver drives on; the other leaves
    /// the highway after every shift that brought nothing and sets off again from a standstill, which gives the most chances of
    /// a rival that a drive can start with.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drives))]
    public async Task An_honest_driver_who_races_every_rival_flat_out_is_paid_every_win(string which, bool comesBack)
    {
        var (model, change) = which == "fastest" ? PaceTests.Fastest : (which, null);
        var record = TestTrack.Record(model, change);
        var seconds = FlatOut(model, change, Pace.Of(record));

        // The world seeds the director's draws; the calls run beside it, where nothing waits for its frames.
        using var world = new TestWorld();
        var drive = Task.Run(() => Drive(record, seconds, comesBack));
        Assert.True(SpinWait.SpinUntil(() => drive.IsCompleted, TimeSpan.FromMinutes(2)), "Two hours took more than two minutes.");
        var wins = await drive;
        output.WriteLine($"{which}{(comesBack ? ", coming back" : "")}: {wins / 2.0:F1} wins an hour, "
            + $"{3600 / HighwayRivals.SecondsPerChance(Pace.Of(record, 1.03f)):F0} chances an hour at most");
        Assert.True(wins > 0);
    }

    /// <summary>Two hours of the server's clock; returns the wins paid.</summary>
    static async Task<int> Drive(saveCarValues record, Func<double, double> seconds, bool comesBack)
    {
        var folder = Directory.CreateTempSubdirectory("dandeh-stakes-");
        var clock = new ServerClock();
        await using var server = await LocalServer.StartAsync(new()
        {
            DataFolder = folder.FullName, Port = 0, PasswordIterations = 1, Time = clock, Random = new Random(1),
        });
        var id = server.SignUp("driver", "driver@example.com", "correct horse", player =>
        {
            player.Wallet.Money = 1_000_000;
            player.Park(1, record);
            player.Profile.Select(1);
        });
        var client = new Client("http", "127.0.0.1", server.Port, ServerDefaults.ServerKey);
        var session = await client.AuthenticateEmailAsync("driver@example.com", "correct horse", create: false);

        var (end, wins) = (clock.Now + TimeSpan.FromHours(2), 0);
        var (drive, z, nextShift) = (clock.Now, 0.0, (double)HighwayRivals.MetresBetweenDraws);
        (double? rival, bool racing, bool police) = (null, false, false);
        while (clock.Now < end)
        {
            var next = nextShift;
            if (rival is { } ahead)
                next = Math.Min(next, racing ? ahead + StakeRace.WinningLead : ahead - StakeRace.OfferedWithin);
            z = next;
            clock.Now = drive + TimeSpan.FromSeconds(seconds(z));
            if (z == nextShift)
            {
                nextShift += HighwayRivals.MetresBetweenDraws;
                // As the director places them: the police only while none are about and no race runs, and a rival's draw sends
                // them away, unless one is on the road already.
                var drawn = moveTheaWorld.Choose(racing, hasCompany: police || rival is not null, HighwayRivals.Stretches, out _).What;
                if (drawn == moveTheaWorld.Obstacle.Police && !racing)
                    police = true;
                if (drawn == moveTheaWorld.Obstacle.Rival)
                    (police, rival) = (false, rival ?? z + StakeRace.RivalPlacedAhead);
            }
            else if (!racing)
            {
                var offered = StakeRace.Drawn(id, await Started());
                var start = await Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, new HighwayRaceStartRequest(offered, Tx()));
                Assert.Null(start.Error);
                Assert.Equal(offered, start.Stake);
                racing = true;
            }
            else
            {
                var finish = await Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish,
                    new HighwayRaceFinishRequest((float)z, (float)rival!.Value, Tx()));
                var at = (clock.Now - end).TotalSeconds + 7200;
                Assert.True(finish.Error is null && finish.Win, $"Win {wins + 1} at {at:F1} s: {finish.Message}");
                (wins, rival, racing) = (wins + 1, null, false);
            }
            if (comesBack && rival is null)
                (drive, z, nextShift, police) = (clock.Now, 0, HighwayRivals.MetresBetweenDraws, false);
        }
        await server.DisposeAsync();
        folder.Delete(recursive: true);
        return wins;

        async Task<int> Started()
        {
            var read = await client.ReadStorageObjectsAsync(session,
                [new StorageObjectId { Collection = StakeRace.Collection, Key = StakeRace.Key, UserId = session.UserId }]);
            return Json.TryRead<StakeRaces>(read.Objects.FirstOrDefault()?.Value)?.Started ?? 0;
        }

        async Task<T> Call<T>(string name, object body) where T : RpcReply =>
            Json.Read<T>((await client.RpcAsync(session, name, Json.Write(body))).Payload)!;
    }

    /// <summary>
    /// Seconds from a standstill to each distance, flat out with nitrous in the game's own vehicle model over 2000 m, and beyond
    /// that at the car's pace, which no car of its figures can beat.
    /// </summary>
    static Func<double, double> FlatOut(string model, Action<saveCarValues>? change, Pace pace)
    {
        const int Metres = 2000;
        using var track = new TestTrack();
        var car = track.Car(model, change, easy: false);
        (car.vc.DrivesItself, car.vc.input.Boost, car.vc.input.Throttle) = (true, true, 1);
        var (start, started, reached) = (car.nrb.Position.Z, Clock.Now, new double[Metres + 1]);
        for (var metre = 1; metre <= Metres; metre++)
        {
            track.Until(() => car.nrb.Position.Z - start >= metre, within: 300);
            reached[metre] = Clock.Now - started;
        }
        return metres => metres <= Metres
            ? reached[(int)Math.Floor(metres)]
            : reached[Metres] + (metres - Metres) / pace.Fastest;
    }

    static string Tx() => Guid.NewGuid().ToString();

    sealed class ServerClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 21, 6, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
