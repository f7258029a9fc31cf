/*
 * Drives the highway scene with a HighwayPilot and checks road streaming, light, lanes, fines and
 * wrecks. Start has to come first in a test: it parks a car for the player, enters the scene and
 * fills road and pilot, which the tests and helpers share. From there pilot.DriveUntil plays the
 * game until a condition holds or its seconds run out, and the test then looks at the road, the
 * screen or the record that StoredCar reads from the server.
 */
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Highway;

/// <summary>Drives with the keys. Only what the road would draw by chance, a police car or a rival, is called for directly.</summary>
public sealed partial class HighwayJourneys : IDisposable
{
    /// <summary>
    /// Not readonly, because the introduction needs a Journey with other settings, put in place
    /// before Start.
    /// </summary>
    Journey game = new();
    freeMapManager road = null!;
    HighwayPilot pilot = null!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ten_kilometres_through_traffic_show_no_gap_or_jump_at_a_shift()
    {
        Start("rotary");
        var (streamer, eye) = (RoadMaker.Main!, Camera.Main!.Node);
        var (shifts, mostCars, before) = (0, 0, new Dictionary<Node, float>());
        game.Find<moveTheaWorld>().Moved.Add(_ => shifts++);
        pilot.Kmh = 170;
        pilot.DriveUntil(() =>
        {
            // Distances are taken from the car, since a shift moves the car and the world together
            // and must leave them unchanged.
            var now = road.Placed.Concat(streamer.spawnedRoads).Append(eye).ToDictionary(node => node, node => node.Position.Z - road.carZ);
            // Nodes that were not there a frame ago are skipped. At 170 km/h the car covers 47 m a
            // second, so 1.5 m allows for one frame's travel but not for a jump.
            Assert.All(now.Keys.Where(before.ContainsKey), node => Assert.InRange(now[node] - before[node], -1.5f, 1.5f));
            var chunks = streamer.spawnedRoads.ConvertAll(chunk => chunk.Position.Z);
            // Neighbouring chunks must start 40 m apart, in list order, or the road would show a
            // gap or an overlap.
            Assert.All(chunks.Zip(chunks.Skip(1)), pair => Assert.Equal(40, pair.Second - pair.First, 0.01f));
            Assert.InRange(road.car.Position.Y, -0.3f, 1);
            (before, mostCars) = (now, Math.Max(mostCars, road.carsInScene.Sum(lane => lane.Count)));
            return road.carZodo > 10_000;
        }, seconds: 500);

        // One shift for every 500 m of the ten kilometres.
        Assert.Equal(20, shifts);
        Assert.InRange(mostCars, 4, 40);
        Assert.True(road.nearmisses > 0);
    }

    [Theory]
    [InlineData(0, "day")]
    [InlineData(4, "evening")]
    [InlineData(10, "night")]
    public void Every_stretch_can_be_driven_at_any_hour(int hoursAfterNoon, string light)
    {
        game.Calendar.Advance(TimeSpan.FromHours(hoursAfterNoon));
        Start("saloon");
        Assert.Equal(light == "night", road.nightMode);
        pilot.Kmh = 8;
        pilot.DriveUntil(() => road.carZ > 18, seconds: 20);
        Assert.Equal(light == "night", road.cv.Engine.lightsOn);
        game.Picture($"highway/{light}-start");
        pilot.Kmh = 120;
        var (world, streamer) = (game.Find<moveTheaWorld>(), RoadMaker.Main!);
        var stretches = world.Roads;
        Assert.Equal(HighwayRivals.Stretches, stretches.Count);
        pilot.DriveUntil(() => road.camPose - road.carZ is > 0 and < 16, seconds: 40);
        game.Picture($"highway/{light}");
        // Waits until a shift has brought the car back to the start of the road, so that the bump
        // is laid on a fresh stretch.
        pilot.DriveUntil(() => road.carZ < 50, seconds: 20);
        road.makebumpin100(hoursAfterNoon == 4 ? 1 : 0);
        pilot.DriveUntil(() => road.bPose - road.carZ is > 0 and < 12, seconds: 20);
        Assert.True(game.Sees("دست‌انداز"));
        game.Picture($"highway/{light}-bump");
        // By day every stretch is driven. The evening gives 4 / 4 % 2 = 1 and takes the odd ones,
        // the night 10 / 4 % 2 = 0 and takes the even ones, so the two share the set between them.
        foreach (var stretch in stretches.Where((_, i) => light == "day" || i % 2 == hoursAfterNoon / 4 % 2))
        {
            pilot.DriveUntil(() => road.carZ is > 10 and < 50, seconds: 60);
            stretch.sp();
            var name = stretch.go[1].Name;
            // The stretch is asked for ahead of the car, so the drive goes on until its first
            // chunk is less than 32 m away.
            pilot.DriveUntil(() => streamer.spawnedRoads.Any(chunk => chunk.Name == name && chunk.Position.Z - road.carZ < 32), 60);
            if (name == "Tunnel")
                game.Picture($"highway/{light}-tunnel-mouth");
            DriveFor(2);
            game.Picture($"highway/{light}-{name.ToLowerInvariant()}");
        }
    }

    [Fact]
    public void The_introduction_shows_once_and_the_shoulder_is_slow()
    {
        game = new() { ShowsHelp = true };
        Start("saloon");
        game.PictureAtEverySize("highway/introduction");
        game.Click("بزن بریم");
        game.Settle();
        game.Press(Key.S);
        game.Hold(Key.D);
        game.Seconds(14);
        game.Release(Key.D);
        Assert.Equal(762, road.car.Position.X, 0.1f);
        // In metres per second, about 65 to 74 km/h.
        Assert.InRange(road.Speed, 18, 20.5f);
        game.Picture("highway/shoulder");

        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
        // The same player returns, so the introduction must be remembered from the first visit.
        game.StartAs("ali_1", SceneNames.Highway);
        Assert.False(game.Sees("بزن بریم"));
    }

    [Fact]
    public void A_lane_change_into_traffic_is_refused_with_a_word()
    {
        Start("saloon");
        var keeper = game.Find<forcerotation>();
        // The lane number is tested first, since lane 0 has no neighbour below it to look up. W
        // steers towards that lower neighbour.
        pilot.DriveUntil(() => keeper.currentLane > 0 && !keeper.LinesAreFree[keeper.currentLane - 1], seconds: 120);
        var lane = keeper.currentLane;
        game.Press(Key.W);
        game.Expect("خط کناری آزاد نیست.", seconds: 0.1f);
        game.Picture("highway/lane-refused");
        Assert.Equal(lane, keeper.currentLane);
    }

    [Fact]
    public void The_police_station_asks_for_the_fines_of_a_camera_and_a_crash()
    {
        Start("rotary");
        road.setTraffic(1);
        pilot.ObeysLaw = false;
        pilot.DriveUntil(() => road.photoTaken, seconds: 40);
        game.Expect("دوربین: 2000 جریمه", seconds: 1);
        Assert.Equal(2000, StoredCar().fee);

        (pilot.Dodges, pilot.Kmh, road.canAddCops, road.traffic) = (false, 110, false, 4);
        // The camera has already brought the fee to 2000 and police are kept away, so a rise can
        // only be the crash, which makes 4000.
        pilot.DriveUntil(() => road.cv.fee > 2000, seconds: 120);
        game.Expect("جریمهٔ تصادف", seconds: 1);
        game.Seconds(0.5f);
        game.Picture("highway/crash");
        game.Visit(SceneNames.PoliceStation);
        Assert.Equal(4000, StoredCar().fee);
        Assert.True(StoredCar().currenthealth > 0);
        Assert.True(game.Sees("4000") || game.Sees("4,000"));
    }

    [Fact]
    public void A_wreck_ends_the_drive_and_is_stored()
    {
        // Starts with reduced health, so that the crash at high speed is enough to wreck the car.
        Start("sport", player => player.Car(1).currenthealth = 0.7f);
        (pilot.Dodges, pilot.Kmh, road.canAddCops, road.traffic) = (false, 220, false, 4);
        pilot.DriveUntil(() => road.alreadyCrashed, seconds: 120);
        game.Expect("خودرو داغان شد");
        // A wreck is stored as 2, where a chase stores 1 and an escape 0.
        Assert.Equal(2, StoredCar().stateInd);
        game.Click("نقشهٔ شهر");
        game.Arrive(SceneNames.CityMap);
    }

    /// <summary>
    /// The prepare step runs after the car is parked, so it can change that car or the wallet
    /// before the player signs in.
    /// </summary>
    void Start(string model, Action<Server.Store.Player>? prepare = null)
    {
        game.StartSignedIn(SceneNames.Highway, player =>
        {
            player.Park(1, model).HavePlate = true;
            prepare?.Invoke(player);
        });
        game.Arrive(SceneNames.Highway);
        (road, pilot) = (game.Find<freeMapManager>(), new(game));
    }

    saveCarValues StoredCar()
    {
        // Gives a save made in this frame time to go out before the server's copy is read.
        game.Frames(2);
        return game.Stored(player => player.Car(1));
    }
}
