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
    /// The director's own draws, as it stands: alone, beside a rival or the police (when stretches that can't lie beside them are
    /// drawn again), and in a race. A seeded source gives the same draws every run.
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
        Assert.Equal(0, Share(() => Shift(isBusy: true, hasCompany: true)));
        Assert.InRange(HighwayRivals.RivalChance, 0.1922995, 0.1922997);
    }

    /// <summary>
    /// The server's margin, worked out in full. In a count, races are at most one rival already on the road plus the rivals of
    /// the chances that came, each of which brings one with a chance of at most q. A refusal needs more rivals S(n) among the
    /// first n chances than the step b = B(n) allows; S only grows, so it needs S(n_b) &gt; b at the last n_b of some step, which
    /// happens with a chance of at most ε each; a count in which C chances came reaches at most B(C) + 1 ≤ C + 1 steps. A count
    /// begins only with a race, which needs a rival of its own, so over any time the counts are at most the chances C, and the
    /// refusals expected are at most ε (C + C) for each length of count. Two lengths, and at most 3600 / s + 1 chances in each
    /// hour of driving (s the seconds per chance), give at most 4 ε (3600 / s + 1) an hour: for the fastest car that the
    /// catalogue builds, 4 × 5e-9 × 1711 = 3.4e-5, once in 29,000 hours.
    /// </summary>
    [Fact]
    public void An_honest_driver_passes_the_margin_less_than_once_in_ten_thousand_hours()
    {
        var fastest = Pace.Of(TestTrack.Record(PaceTests.Fastest.Model, PaceTests.Fastest.Build), 1.03f);
        var chancesAnHour = 3600 / HighwayRivals.SecondsPerChance(fastest) + HighwayRivals.ChancesUnderWay;
        Assert.True(2 * HighwayRaces.CountedSeconds.Count * HighwayRivals.StepChance * chancesAnHour < 1e-4,
            $"{chancesAnHour:F0} chances an hour");
        Assert.True(HighwayRaces.CountedSeconds.Min() >= 3600);

        // The quantile against the tail summed directly, with each binomial coefficient built up by products.
        (int, double, double)[] cases = [(1, 0.5, 0.25), (2, 0.5, 0.25), (10, 0.2, 1e-3), (40, HighwayRivals.RivalChance, 1e-8), (60, 0.9, 1e-4)];
        foreach (var (n, p, tail) in cases)
        {
            double Above(int b) => Enumerable.Range(b + 1, n - b).Sum(k =>
                Enumerable.Range(1, k).Aggregate(1.0, (c, i) => c * (n - k + i) / i) * Math.Pow(p, k) * Math.Pow(1 - p, n - k));
            var least = Enumerable.Range(0, n + 1).First(b => Above(b) <= tail);
            Assert.Equal(least, HighwayRivals.Quantile(n, p, tail));
        }
        Assert.Equal(0, HighwayRivals.MostRivals(0));
    }

    public static TheoryData<string, bool> Drives =>
        new() { { "hatch", false }, { "hatch", true }, { "fastest", false }, { "fastest", true } };

    /// <summary>
    /// Flat out in the game's own vehicle model, over an empty road, for two hours of the server's clock. Every rival that the
    /// director's own draws bring (beside the police, so that as many come as can) is raced as soon as it is level, for the
    /// stake that the offer shows, and won as soon as it can be: the rival stands still. One driver drives on; the other leaves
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
        (double? rival, bool racing) = (null, false);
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
                var drawn = moveTheaWorld.Choose(racing, hasCompany: true, HighwayRivals.Stretches, out _).What;
                if (drawn == moveTheaWorld.Obstacle.Rival && rival is null)
                    rival = z + StakeRace.RivalPlacedAhead;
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
                (drive, z, nextShift) = (clock.Now, 0, HighwayRivals.MetresBetweenDraws);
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
