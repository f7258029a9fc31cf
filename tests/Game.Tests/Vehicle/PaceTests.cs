using Xunit.Abstractions;
using Dandeh.Server;
using Dandeh.Server.Rules;
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>The server pays a race by the least time that the car's own figures allow, so no honest drive may beat it.</summary>
public sealed class PaceTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The fastest car that the catalogue builds: the model and engine with the highest pace through the air, with the strongest
    /// part that fits in every slot that adds power, the grippiest tyres, the quickest gearbox and clutch with the tallest final
    /// drive on the model's own gears, and a full bottle of nitrous at the highest pressure that can be tuned.
    /// </summary>
    internal static readonly (string Model, Action<saveCarValues> Build) Fastest = FindFastest();

    /// <summary>
    /// The fastest build on the tallest gearing that it can be tuned to: every gear and the final drive at the tallest that the
    /// sliders reach, and the largest wheels.
    /// </summary>
    internal static readonly (string Model, Action<saveCarValues> Build) Tallest = (Fastest.Model, record =>
    {
        Fastest.Build(record);
        Gearing(record, static range => range.Min);
        LargeHardWheels(record);
    });

    /// <summary>The fastest build on the shortest gearing that it can be tuned to, held at its limiter in its top gear.</summary>
    internal static readonly (string Model, Action<saveCarValues> Build) Shortest = (Fastest.Model, record =>
    {
        Fastest.Build(record);
        Gearing(record, static range => range.Max);
    });

    /// <summary>Every gear and the final drive at one end of its slider.</summary>
    static void Gearing(saveCarValues record, Func<SliderRange, float> end)
    {
        var gears = TuningLimits.Gears.Select(end).ToArray();
        (record.stRatio, record.ndRatio, record.rdRatio, record.frthRatio) = (gears[0], gears[1], gears[2], gears[3]);
        (record.ffthRatio, record.sxthRatio, record.svnthRatio) = (gears[4], gears[5], gears[6]);
        record.finalRatio = end(TuningLimits.Final);
    }

    /// <summary>
    /// An engine with the strongest part that fits in every slot that adds power, the grippiest tyres, the quickest gearbox and
    /// clutch with the tallest final drive, and a full bottle of nitrous at the highest pressure that can be tuned.
    /// </summary>
    static void Strongest(saveCarValues record, string engine)
    {
        record.engine_preset = engine;
        PartSlot[] slots = [PartSlot.induction, PartSlot.fuelpump, .. CarFigures.PowerParts.Distinct()];
        foreach (var slot in slots)
        {
            var car = FittedCar.Of(record);
            var best = Catalogue.Shipped.Parts[slot.Category].Where(part => car.Judge(slot, part) == Misfit.None)
                .MaxBy(part => Pace.Of(FittedCar.Of(With(record, slot, part.Name)), 1, 0).Fastest);
            record[slot] = best?.Name ?? record[slot];
        }
        foreach (var slot in (ReadOnlySpan<PartSlot>)[PartSlot.ftire, PartSlot.rtire])
        {
            var car = FittedCar.Of(record);
            record[slot] = Catalogue.Shipped.Parts[slot.Category].Where(part => car.Judge(slot, part) == Misfit.None)
                .MaxBy(part => part.wfriction)?.Name ?? record[slot];
        }
        TestTrack.Fitting("gearbox_dog", "clutch_drag")(record);
        (record.haveNos, record.currentnNos, record.nospressure) = (true, 50, TuningLimits.NosPressure.Max);
        record.finalRatio = TuningLimits.Final.Min;
    }

    /// <summary>The largest wheels and the hardest tyres that the model and rims take: the tallest gearing, the least rolling.</summary>
    static void LargeHardWheels(saveCarValues record)
    {
        var (car, model) = ((ICarParts)FittedCar.Of(record), Catalogue.Shipped.FindModel(record.cp)!);
        record.fwheelsize = TuningLimits.WheelSize(model, model.fwsize).Max;
        record.rwheelsize = TuningLimits.WheelSize(model, model.rwsize).Max;
        record.fwpressure = TuningLimits.Pressure(car[PartSlot.frim]).Max;
        record.rwpressure = TuningLimits.Pressure(car[PartSlot.rrim]).Max;
    }

    static saveCarValues With(saveCarValues record, PartSlot slot, string part)
    {
        var copy = saveCarValues.Parse(Json.Write(record));
        copy[slot] = part;
        return copy;
    }

    static (string, Action<saveCarValues>) FindFastest()
    {
        var builds = from model in Catalogue.Shipped.Models
                     let factory = model.DefaultRecord()
                     from engine in Catalogue.Shipped.Parts[PartCategory.engine]
                     where FittedCar.Of(factory).Judge(PartSlot.engine, engine) == Misfit.None
                     select (Model: model.Name, Build: (Action<saveCarValues>)(record => Strongest(record, engine.Name)));
        return builds.MaxBy(build => AirOnly(TestTrack.Record(build.Model, build.Build)));
    }

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    /// <summary>
    /// Flat out with the game's own shifts and all the boost, from idle or with the clutch dropped at the limiter after two seconds
    /// on the brake in first.
    /// </summary>
    void Launch(carValues car, bool droppedClutch)
    {
        car.vc.DrivesItself = true;
        car.vc.input.Boost = true;
        if (droppedClutch)
        {
            car.vc.powertrain.clutch.isAutomatic = false;
            (car.vc.input.Clutch, car.vc.input.Brakes) = (0, 1);
            car.vc.powertrain.transmission.ShiftInto(1);
            car.vc.input.Throttle = 1;
            track.World.Seconds(2);
            (car.vc.input.Clutch, car.vc.input.Brakes) = (1, 0);
        }
        car.vc.input.Throttle = 1;
        car.vc.powertrain.clutch.isAutomatic = true;
    }

    public static TheoryData<string, bool> Runs => new() { { "hatch", false }, { "hatch", true }, { "fastest", false }, { "fastest", true } };

    /// <summary>Flat out with the game's own clutch and shifts, nitrous all the way, from idle or with the clutch dropped at the limiter.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_car_driven_flat_out_over_every_length_of_the_strip_is_slower_than_its_pace(string which, bool droppedClutch)
    {
        var (model, change) = which == "fastest" ? Fastest : (which, null);
        var car = track.Car(model, change, easy: false);
        var pace = Pace.Of(TestTrack.Record(model, change));
        Launch(car, droppedClutch);
        var (start, started) = (car.nrb.Position.Z, Clock.Now);
        output.WriteLine($"{model} {car.engine_preset.Name}: pace {pace.Fastest * 3.6f:F0} km/h at most");
        foreach (var metres in RaceFactors.Lengths)
        {
            track.Until(() => car.nrb.Position.Z - start >= metres, within: 300);
            var (driven, least) = (Clock.Now - started, pace.StandingSeconds(metres));
            output.WriteLine($"{which}{(droppedClutch ? ", clutch dropped" : "")}, {metres} m: {driven:F2} s driven, {least:F2} s least, "
                + $"margin {driven - least:F2} s ({driven / least:F2}x), {car.vc.Speed * 3.6f:F0} km/h at the line");
            Assert.True(driven > least, $"{metres} m took {driven:F2} s, under the least {least:F2} s.");

            // The strip's bound: rolling at a walking pace and a little over the line before the lights let the car go.
            var early = pace.StandingSecondsInAir(metres - DragStrip.MostCreep, DragStrip.JumpSpeed);
            output.WriteLine($"    through the air from a creep: {early:F2} s least, margin {driven - early:F2} s");
            Assert.True(driven > early, $"{metres} m took {driven:F2} s, under the least {early:F2} s through the air.");
        }
        output.WriteLine($"{which}: {car.vc.Speed:F2} m/s at the end, pace {pace.Fastest:F2} m/s, "
            + $"margin {(pace.Fastest / car.vc.Speed - 1) * 100:F1}%");
    }

    public static TheoryData<string, bool> Models()
    {
        var data = new TheoryData<string, bool>();
        foreach (var model in Catalogue.Shipped.Models.Select(model => model.Name).Append("fastest"))
        {
            data.Add(model, false);
            data.Add(model, true);
        }
        data.Add("tallest", false);
        data.Add("shortest", false);
        return data;
    }

    /// <summary>The pace of the record by the air alone, with its fuel and nitrous.</summary>
    static float AirOnly(saveCarValues record) =>
        Pace.Of(FittedCar.Of(record), FuelCode.Parse(record.currentFuelDet).Power, record.haveNos ? record.nospressure : 0).Fastest;

    /// <summary>
    /// Every model as the factory builds it, with its own tyres and gearing, flat out until its speed stops growing, and again on
    /// the largest wheels and the hardest tyres that it can be tuned to; the fastest build likewise, and on the tallest and the
    /// shortest gearing that it can be tuned to: what it holds stays under its pace. On the shortest gearing, which it drives to
    /// the limiter in its top gear, the pace lies near what it holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void A_model_flat_out_holds_a_speed_under_its_pace(string model, bool largeHard)
    {
        var (name, build) = model switch
        {
            "fastest" => Fastest, "tallest" => Tallest, "shortest" => Shortest, _ => (model, null),
        };
        Action<saveCarValues>? change = largeHard ? record => { build?.Invoke(record); LargeHardWheels(record); } : build;
        var car = track.Car(name, change, easy: false);
        var record = TestTrack.Record(name, change);
        var (pace, air, geared) = (Pace.Of(record), AirOnly(record), Pace.Geared(record, FittedCar.Of(record)));
        Launch(car, droppedClutch: false);
        // Twenty seconds at a time, until one adds less than 2 cm/s.
        var (held, fastest, revs) = (0f, 0f, 0f);
        for (var span = 0; span < 20 && (span < 3 || fastest > held + 0.02f); span++)
        {
            held = fastest;
            for (var step = 0; step < 20; step++)
            {
                for (var frame = 0; frame < 60; frame++)
                {
                    track.World.Frames();
                    revs = MathF.Max(revs, car.Engine.angularVelocity);
                }
                fastest = MathF.Max(fastest, car.vc.Speed);
            }
        }
        var limiter = MathF.Min(car.Engine.maxEngineRpm, car.Engine.cutoffRpm) * MathF.Tau / 60;
        output.WriteLine($"{model}{(largeHard ? ", large hard wheels" : "")}: {fastest:F2} m/s held, pace {pace.Fastest:F2} m/s "
            + $"(air {air:F2}, gearing {geared:F2}), margin {(pace.Fastest / fastest - 1) * 100:F1}% (by the air alone "
            + $"{(air / fastest - 1) * 100:F1}%); engine {revs - limiter:F1} rad/s past its limiter at most");
        Assert.True(fastest < pace.Fastest, $"{model} held {fastest:F2} m/s, over its pace of {pace.Fastest:F2} m/s.");
        if (model == "shortest")
            Assert.True(pace.Fastest < 1.1f * fastest, $"{model} held {fastest:F2} m/s, far under its pace of {pace.Fastest:F2} m/s.");
    }

    public static TheoryData<string> Engines => [.. Catalogue.Shipped.Models.Select(model => model.Name).Append("fastest")];

    /// <summary>
    /// Flat out from idle with all the boost, until the bottle has long run dry: the engine never makes more than the power that its
    /// pace gives the driveline, and with everything on at its limiter it comes near it. The fastest build's power peaks above its
    /// limiter's revs, so its pace reads the curve no further than those.
    /// </summary>
    [Theory]
    [MemberData(nameof(Engines))]
    public void An_engine_flat_out_makes_no_more_than_its_pace_and_comes_near_it(string model)
    {
        var (name, build) = model == "fastest" ? Fastest : (model, null);
        var car = track.Car(name, build, easy: false);
        var most = Pace.Of(TestTrack.Record(name, build)).Watts / Pace.DriveEfficiency / 1000;
        Launch(car, droppedClutch: false);
        var made = 0f;
        for (var frame = 0; frame < 25 * 60; frame++)
        {
            track.World.Frames();
            made = MathF.Max(made, car.Engine.generatedPower);
        }
        output.WriteLine($"{model}: {made:F1} kW made at most, pace {most:F1} kW before the driveline ({made / most:P1})");
        Assert.True(made <= most * 1.0001f, $"{model} made {made:F1} kW, over the {most:F1} kW that its pace allows.");
        Assert.True(made > 0.85f * most, $"{model} made {made:F1} kW at most, far under the {most:F1} kW that its pace allows.");
    }

    /// <summary>
    /// The strip's drivers in their own cars, and other players' cars, which the driver drives flat out: every driver's car, every
    /// model as the factory builds it and with the strongest of everything around its factory engine, and the fastest that the
    /// catalogue builds.
    /// </summary>
    /// <remarks>Each with the shortest warm-up that the player can make, and the whole one.</remarks>
    public static TheoryData<string, float, float> Opponents()
    {
        var cars = Catalogue.Shipped.Rivals.Select(rival => (rival.Name, rival.nerve))
            .Concat(Catalogue.Shipped.Rivals.Where(rival => rival.nerve < 1).Select(rival => (rival.Name, 1f)))
            .Concat(Catalogue.Shipped.Models.SelectMany(model => new[] { (model.Name, 1f), (Upgraded + model.Name, 1f) }))
            .Append(("fastest", 1));
        var data = new TheoryData<string, float, float>();
        foreach (var (name, nerve) in cars)
        {
            data.Add(name, nerve, 0.5f);
            data.Add(name, nerve, 25);
        }
        return data;
    }

    /// <summary>Names a model with its factory engine and the strongest of everything else.</summary>
    const string Upgraded = "upgraded ";

    static saveCarValues OpponentRecord(string name) =>
        Catalogue.Shipped.Rivals.Named(name) is { } rival ? saveCarValues.Parse(rival.Record)
        : name == "fastest" ? TestTrack.Record(Fastest.Model, Fastest.Build)
        : name.StartsWith(Upgraded) ? TestTrack.Record(name[Upgraded.Length..], record => Strongest(record, record.engine_preset!))
        : TestTrack.Record(name);

    /// <summary>
    /// The server refuses a win over a car that the strip's driver would have brought home sooner than the player's car can: so the
    /// driver, as the strip puts it through warm-up, staging and launch, must never take longer than the server's most.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opponents))]
    public void The_strips_driver_never_takes_longer_than_the_server_allows_for_the_car(string name, float nerve, float warmUp)
    {
        var record = OpponentRecord(name);
        foreach (var (metres, driven) in RaceAsTheStrip(record, nerve, warmUp))
        {
            var (most, estimate) = (DragRun.Slowest(record, nerve, metres), DragRun.Estimate(record, nerve, metres));
            output.WriteLine($"{name}, nerve {nerve}, warm-up {warmUp} s, {metres} m: {driven:F2} s driven, {most:F2} s most, "
                + $"estimate {estimate:F2} s ({driven / estimate:F3}x)");
            Assert.True(driven < most, $"{metres} m took {driven:F2} s, over the most {most:F2} s.");
        }
    }

    /// <summary>
    /// Seconds from the release over each length of the strip, for a car that the strip's driver drives through the strip's own
    /// sequence: blips while the player warms up, the line, the staged revs under the lights, the release at its slowest reaction.
    /// </summary>
    Dictionary<int, double> RaceAsTheStrip(saveCarValues record, float nerve, float warmUp)
    {
        var car = track.Rival(record);
        var driver = car.Node.Attach(new RivalDriver { vc = car.vc, Nerve = nerve });
        (driver.Doing, car.vc.clutchSetAuto) = (RivalDriver.Phase.WarmingUp, false);
        track.World.Seconds(warmUp);
        (car.nrb.Velocity, car.nrb.Position) = (Vector3.Zero, car.nrb.Position with { Z = 0 });
        track.World.Seconds(DragStrip.LightsFrom - 14);
        driver.Doing = RivalDriver.Phase.Staged;
        track.World.Seconds(14 - DragStrip.GreenAt + DragStrip.SlowestReaction);
        car.vc.clutchSetAuto = true;
        driver.Doing = RivalDriver.Phase.Racing;

        var (start, started, times) = (car.nrb.Position.Z, Clock.Now, new Dictionary<int, double>());
        foreach (var metres in RaceFactors.Lengths)
        {
            track.Until(() => car.nrb.Position.Z - start >= metres, within: 400);
            times[metres] = Clock.Now - started;
        }
        car.Node.Destroy();
        return times;
    }

    /// <summary>
    /// An honest player is never refused: the car driven perfectly, from a clutch dropped at the green light, beats some of the
    /// strip's drivers and some of other players' factory cars, as the strip's driver drives them at its quickest reaction, over
    /// some lengths; the server pays every one of those wins, reported as soon as the drive is over.
    /// </summary>
    [Theory]
    [InlineData("hatch")]
    [InlineData("fastest")]
    public void A_perfect_drive_is_paid_for_every_opponent_that_it_beats(string which)
    {
        var (model, change) = which == "fastest" ? Fastest : (which, null);
        var own = TestTrack.Record(model, change);
        var car = track.Car(model, change, easy: false);
        Launch(car, droppedClutch: true);
        var (start, started, driven) = (car.nrb.Position.Z, Clock.Now, new Dictionary<int, double>());
        foreach (var metres in RaceFactors.Lengths)
        {
            track.Until(() => car.nrb.Position.Z - start >= metres, within: 300);
            driven[metres] = Clock.Now - started;
        }
        car.Node.Destroy();

        const double QuickestReaction = 0.3;
        var opponents = Catalogue.Shipped.Rivals.Select(rival => (rival.Name, Record: saveCarValues.Parse(rival.Record), rival.nerve))
            .Concat(Catalogue.Shipped.Models.Select(other => (Name: other.Name, Record: other.DefaultRecord(), nerve: 1f)));
        var beaten = (from opponent in opponents
                      let times = RaceAsTheStrip(opponent.Record, opponent.nerve, warmUp: 0.5f)
                      from metres in RaceFactors.Lengths
                      where driven[metres] < QuickestReaction + times[metres]
                      select (opponent.Name, opponent.Record, Metres: metres)).ToList();
        output.WriteLine($"{which} beats {beaten.Count} of {opponents.Count() * RaceFactors.Lengths.Count}: "
            + string.Join(", ", beaten.Select(win => $"{win.Name} {win.Metres} m")));
        Assert.NotEmpty(beaten);

        StripServer.Run(async strip =>
        {
            var others = new Dictionary<string, string>();
            foreach (var (name, record, metres) in beaten)
            {
                var opponent = Catalogue.Shipped.Rivals.Named(name) is not null ? name
                    : others.TryGetValue(name, out var id) ? id : others[name] = strip.Park(name, record);
                var paid = await strip.Race(opponent, metres, DragStrip.FixedSeconds + driven[metres]);
                Assert.True(paid, $"The win over {name} over {metres} m in {driven[metres]:F2} s was refused.");
            }
        }, own);
    }

    /// <summary>A server of its own on a clock that moves only when told, with one player whose selected car is the record.</summary>
    sealed class StripServer(LocalServer server, Nakama.IClient client, Nakama.ISession session, StripServer.Clock clock, string folder)
        : IAsyncDisposable
    {
        const string Password = "correct horse";

        /// <summary>
        /// Runs the calls to the end, away from the world's frames, which would otherwise be the only place that the replies
        /// come back to.
        /// </summary>
        public static void Run(Func<StripServer, Task> calls, saveCarValues record) => Task.Run(async () =>
        {
            await using var strip = await Start(record);
            await calls(strip);
        }).GetAwaiter().GetResult();

        static async Task<StripServer> Start(saveCarValues record)
        {
            var (folder, clock) = (Directory.CreateTempSubdirectory("dandeh-strip-").FullName, new Clock());
            var server = await LocalServer.StartAsync(new()
            {
                DataFolder = folder, Port = 0, PasswordIterations = 1, Time = clock, Random = new Random(1),
            });
            server.SignUp("racer", "racer@example.com", Password, player =>
            {
                player.Park(1, record);
                player.Profile.Select(1);
            });
            var client = new Nakama.Client("http", "127.0.0.1", server.Port, ServerDefaults.ServerKey);
            var session = await client.AuthenticateEmailAsync("racer@example.com", Password, create: false);
            return new(server, client, session, clock, folder);
        }

        /// <summary>Another player, whose selected car is the record; returns their id.</summary>
        public string Park(string name, saveCarValues record) => server.SignUp(name, name + "@example.com", Password, player =>
        {
            player.Park(1, record);
            player.Profile.Select(1);
        });

        /// <summary>Starts a race as the game does, and reports the win after so many seconds; true when it was paid.</summary>
        public async Task<bool> Race(string opponent, int metres, double seconds)
        {
            var own = server.Read(world => world.Player(session.UserId).Car(1));
            var theirs = Catalogue.Shipped.Rivals.Named(opponent) is { } rival ? saveCarValues.Parse(rival.Record)
                : server.Read(world => world.Player(opponent).Car(1));
            var terms = RaceFactors.For(Racer.Of(own, true), Racer.Of(theirs, false), metres, false);
            await Call(RpcNames.RaceStart, new RaceStartRequest(terms.Write(), metres, false, opponent));
            clock.Now += TimeSpan.FromSeconds(seconds);
            var reply = await Call(RpcNames.RaceFinish, new RaceFinishRequest(true, metres + 0.4, metres - 3, Guid.NewGuid().ToString()));
            return Json.Read<RaceFinishResponse>(reply)?.Win == true;
        }

        async Task<string> Call(string name, object body) => (await client.RpcAsync(session, name, Json.Write(body))).Payload;

        public async ValueTask DisposeAsync()
        {
            await server.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }

        public sealed class Clock : TimeProvider
        {
            public DateTimeOffset Now { get; set; } = new(2030, 3, 21, 6, 0, 0, TimeSpan.Zero);

            public override DateTimeOffset GetUtcNow() => Now;
        }
    }
}
