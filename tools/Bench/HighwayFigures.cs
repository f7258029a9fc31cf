/*
 * Drives a car down the highway and measures frame times, draw calls, simulation speed, allocation
 * and, in a separate drive, heap use. The constructor signs in, enters the scene and drives until
 * the road is ready. Measure then places the rival and the police car and makes three passes of
 * 1800 frames in one game, each going on where the last ended. Both public methods are iterators,
 * so the game is built when enumeration begins and disposed when it ends.
 */
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Bench;

/// <summary>The highway at its busiest: by night at 150 km/h in dense traffic, with a rival and a police car in view.</summary>
sealed class HighwayFigures : IDisposable
{
    const int Frames = 1800;

    readonly Journey game = new();
    readonly freeMapManager road;
    readonly HighwayPilot pilot;

    HighwayFigures()
    {
        game.Calendar.Advance(TimeSpan.FromHours(10));
        game.StartSignedIn(SceneNames.Highway, player => player.Park(1, "sport").HavePlate = true).Arrive(SceneNames.Highway);
        (road, pilot) = (game.Find<freeMapManager>(), new(game) { Kmh = 150, Dodges = false, ObeysLaw = false });
        (road.traffic, road.MaxChaseFactor) = (4, 1e9f);
        Ghost(road.cv.Node);
        // The measurements need a rival on the road, and distance here is in metres: 600 is 0.6
        // km.
        pilot.DriveUntil(() => road.carZodo > 600 && road.Rivals.rialCVs.Count > 0, seconds: 60);
    }

    public static IEnumerable<Figure> Measure()
    {
        using var drive = new HighwayFigures();
        drive.CallCompany();
        var calls = 0;
        var frames = Timings.Of(Frames, () =>
        {
            drive.Steer();
            Timings.PlayFrame(drive.game);
            // Keeps the highest count of the pass, not an average.
            calls = Math.Max(calls, Journey.Renderer.DrawCalls);
        });
        yield return new("highway.frame_ms_p50", frames.Median, "ms");
        yield return new("highway.frame_ms_p99", frames.Percentile(99), "ms");
        yield return new("highway.draw_calls", calls, "calls");

        var milliseconds = Timings.Once(() => drive.Play(Frames, draws: false));
        // Game time over real time, both in milliseconds: with frames of 1/60 s, 1800 frames are
        // 30 s, and playing them in 3 s gives 10.
        yield return new("highway.sim_x_realtime", Frames * Journey.FrameTime * 1000 / milliseconds, "x");

        // The counter covers this thread alone, so allocations on other threads are not in the
        // figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        drive.Play(Frames, draws: true);
        yield return new("highway.alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames, "bytes");
    }

    /// <summary>What the heap holds after 10 km and after 100, with whatever the road draws on the way.</summary>
    public static IEnumerable<Figure> MeasureEndurance()
    {
        using var drive = new HighwayFigures();
        drive.road.MaxChaseFactor = 1000;
        foreach (var kilometres in (int[])[10, 55, 100])
        {
            // Distance is checked once per 180 frames, so a reading can fall a little past its
            // mark.
            while (drive.road.carZodo < kilometres * 1000)
                drive.Play(Frames / 10, draws: false);
            yield return new($"endurance.heap_mb_at_{kilometres}km", GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), "MB");
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>Lets a car pass through the traffic, so that it can hold its speed.</summary>
    static void Ghost(Node car) => car.GetInChildren<BoxCollider>()!.IgnoredLayers = 1;

    void CallCompany()
    {
        road.makeRivalSure();
        road.TryAddCop();
        foreach (var (driver, lane) in new[] { (road.currentRival!, 0), (road.policeCar!, 1) })
        {
            // These two ignore the same collisions as the player's car, so that traffic does not
            // hold them up.
            Ghost(driver.Node);
            // Sets the sideways position outright, so that the car starts in its lane instead of
            // having to cross to it.
            driver.fr.x = driver.fr.linePoses[lane];
            driver.fr.goToLine(lane);
            driver.Node.EveryFrame(() => KeepBeside(driver.fr.rb));
        }
    }

    void KeepBeside(RigidBody other)
    {
        // Within 8 units the other car is left to its own driving; beyond that it is put level and
        // given the same velocity. With the player at Z 1000, a car at 1009 is moved and one at
        // 1007 is not. X and Y stay as they were.
        if (MathF.Abs(other.Position.Z - road.car.Position.Z) > 8)
            (other.Position, other.Velocity) = (other.Position with { Z = road.car.Position.Z }, road.car.Velocity);
    }

    void Steer()
    {
        // Fuel and damage are reset before each frame, so that the last frame of a long run is
        // driven under the same conditions as the first.
        var vehicle = road.cv.vc;
        (vehicle.fuel.amount, vehicle.damageHandler.Damage, road.cv.Engine.ComponentDamage) = (40, 0, 0);
        pilot.Steer();
    }

    void Play(int frames, bool draws)
    {
        for (var i = 0; i < frames; i++)
        {
            Steer();
            game.Frames();
            if (draws)
                game.Draw();
        }
    }
}
