using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>Rules whose amounts are counted per frame give the same in a second whatever the display's refresh.</summary>
public sealed class FrameRateTests
{
    static readonly int[] Rates = [30, 60, 144];

    /// <summary>
    /// Each measures one second of a car driven in the same way. A worn engine and a tyre hold their condition in floats whose
    /// steps, near 0.2 and 100, are as large as a frame's share of the wear at a high frame rate.
    /// </summary>
    public static TheoryData<string> Rules => 
        ["engine wear", "worn engine wear", "exhaust glow", "exhaust pressure", "sand dust", "front tyre wear", "rear tyre wear"];

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_rule_counted_per_frame_gives_the_same_in_a_second_at_30_60_and_144_frames_a_second(string rule)
    {
        var gained = Rates.Select(rate => Measure(rule, rate)).ToArray();

        Assert.True(gained[1] > 0, $"The {rule} did not change.");
        Assert.All(gained, amount => Assert.Equal(gained[1], amount, tolerance: gained[1] * 0.03f));
    }

    /// <summary>A dusty tyre gains its dust per frame at 60 frames a second: 0.001 in each, 0.06 in a second.</summary>
    [Fact]
    public void Sand_dust_gathers_sixty_frames_worth_in_a_second_at_any_rate() =>
        Assert.All(Rates, rate => Assert.Equal(60 * 0.001f, Measure("sand dust", rate), tolerance: 0.001f));

    static float Measure(string rule, int rate)
    {
        using var track = new TestTrack();
        track.World.FrameSeconds = 1f / rate;
        return rule switch
        {
            "engine wear" => OnTheLimiter(track, car => car.Engine.ComponentDamage),
            "worn engine wear" => Idling(track, car => car.Engine.ComponentDamage = 0.2f, car => car.Engine.ComponentDamage),
            "exhaust glow" => OnTheLimiter(track, car => car.EngineLife.currentExTemp),
            "exhaust pressure" => ExhaustPressure(track),
            "front tyre wear" => TyreWear(track, car => car.fr),
            "rear tyre wear" => TyreWear(track, car => car.rr),
            _ => SandDust(track),
        };
    }

    /// <summary>Revs a standing car to its limiter in neutral and holds it there.</summary>
    static float OnTheLimiter(TestTrack track, Func<carValues, float> read)
    {
        var car = track.Car("hatch", easy: false);
        car.vc.input.Throttle = 1;
        track.Until(() => car.Engine.revLimiterActive, within: 5);
        return Over(track, car, read);
    }

    /// <summary>Leaves a car standing with its engine idling, after it was made worn or tired.</summary>
    static float Idling(TestTrack track, Action<carValues> wear, Func<carValues, float> read)
    {
        var car = track.Car("hatch", easy: false);
        wear(car);
        return Over(track, car, read);
    }

    static float ExhaustPressure(TestTrack track)
    {
        var car = track.Car("hatch", easy: false);
        var smoke = new ExhaustSmoke { vc = car.vc, smoke = new(8), soot = [new(8)] };
        car.Node.With(smoke);
        car.vc.input.Throttle = 0.5f;
        track.World.Seconds(0.5f);
        return Over(track, car, _ => smoke.ExhaustPressure);
    }

    /// <summary>Drives off on a road of the dust's surface, with the wheels turning all the while.</summary>
    static float SandDust(TestTrack track)
    {
        var car = track.Car("hatch");
        var dust = new SANDYtIRE { VC = car.vc, surf = car.vc.powertrain.wheels[0].Surface! };
        car.Node.With(dust);
        track.Accelerate(car, 20);
        return Over(track, car, _ => dust.current);
    }

    /// <summary>Pulls away with full throttle; a tyre loses a little of its condition in each frame.</summary>
    static float TyreWear(TestTrack track, Func<carValues, WheelController> wheel)
    {
        var car = track.Car("hatch");
        track.Accelerate(car, 20);
        return -Over(track, car, car => wheel(car).tirepercent);
    }

    static float Over(TestTrack track, carValues car, Func<carValues, float> read)
    {
        var before = read(car);
        track.World.Seconds(1);
        return read(car) - before;
    }
}
