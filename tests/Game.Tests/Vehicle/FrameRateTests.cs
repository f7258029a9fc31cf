using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>Rules whose amounts are counted per frame give the same in a second whatever the display's refresh.</summary>
public sealed class FrameRateTests
{
    static readonly int[] Rates = [30, 60, 144];

    /// <summary>Each measures one second of a car driven in the same way.</summary>
    public static TheoryData<string> Rules => ["engine wear", "exhaust glow", "exhaust pressure", "sand dust"];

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
            "exhaust glow" => OnTheLimiter(track, car => car.EngineLife.currentExTemp),
            "exhaust pressure" => ExhaustPressure(track),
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

    static float Over(TestTrack track, carValues car, Func<carValues, float> read)
    {
        var before = read(car);
        track.World.Seconds(1);
        return read(car) - before;
    }
}
