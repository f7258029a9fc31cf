/*
 * Each test puts cars on a shared straight road, lets simulated time run and compares what the
 * physics gives with a range or a formula. Cars from track.Car come settled and idling in lanes of
 * their own, so a test only has to set the throttle. The track owns the world that moves time on,
 * so it is disposed with the test. The parts are chosen by changing the car's record before the
 * car is built from it.
 */
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>How the power gets to the road, or to the rollers.</summary>
public sealed class TractionTests : IDisposable
{
    /// <summary>
    /// The share of the engine's power expected at the wheels; the dyno test applies it to the
    /// flywheel's inertia as well.
    /// </summary>
    const float DrivelineEfficiency = 0.9f;

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    [Fact]
    public void Better_tyres_and_traction_control_tame_a_car_that_spins_its_wheels()
    {
        (float Seconds, float Worn) Run(string tyre, string aids)
        {
            var car = track.Car("hatch", record =>
            {
                (record.engine_preset, record.clutch_preset) = ("engine_i4_2000_turbo", "clutch_sport");
                (record.ftire_preset, record.brakeaids_preset) = (tyre, aids);
            });
            // The order matters: Accelerate runs first, so the wear read after it is that of the
            // whole run to 50 km/h.
            return (track.Accelerate(car, 50), 100 - car.fr.tirepercent);
        }

        var (none, traction) = (Aids(part => !part.tcs), Aids(part => part.tcs));
        var spinning = Run("tire_stock", none);

        // Slicks must save at least 0.4 s; the lower bound of 1 s catches a run that ends at once.
        Assert.InRange(Run("tire_slick", none).Seconds, 1, spinning.Seconds - 0.4f);
        Assert.InRange(Run("tire_stock", traction).Worn, 0, spinning.Worn * 0.7f);
    }

    [Theory]
    [InlineData("saloon", 75)]
    [InlineData("hatch", 56)]
    [InlineData("sport", 200 * 1.6f)]
    public void The_rollers_measure_the_engines_power_less_the_drivelines_losses(string model, float kilowatts)
    {
        track.Road.With(new GroundSurface { Preset = SurfacePreset.Rollers });
        var car = track.Car(model);
        var gearbox = car.vc.powertrain.transmission;
        car.GoOnDyno(true);
        (gearbox.rpmOnlyShiftMode, gearbox.DownshiftRPM, car.vc.input.Throttle) = (true, 410, 1);
        var peak = 0f;

        track.Until(() =>
        {
            // Torque times angular velocity is watts, summed over the wheels and divided by 1000
            // for kilowatts. The highest frame is kept, since power rises and falls with the revs.
            peak = MathF.Max(peak, car.vc.powertrain.wheels.Sum(wheel => wheel.MotorTorque * wheel.angularVelocity) / 1000);
            // Reaching the limiter in third means that the engine has passed its peak power in the
            // gear the formula below uses.
            return gearbox.Gear == 3 && car.Engine.revLimiterActive;
        }, within: 60);

        // Speeding up the engine's own flywheel takes its part: the rollers are 60 kg·m² behind the square of third gear.
        var flywheel = car.Engine.inertia * DrivelineEfficiency * MathF.Pow(gearbox.RatioOf(3), 2);
        // Only a transfer case with both flags false turns 120 kg·m²; a missing one counts as 60.
        var rollers = car.transfercase_preset is { fwd: false, rwd: false } ? 120 : 60;
        // For 75 kW the driveline leaves 67.5 kW; a flywheel term of 6 against rollers of 60 would
        // lower that to 61.4 kW. The measured peak may differ from the result by 5 %.
        Assert.Equal(1, peak / (kilowatts * DrivelineEfficiency * rollers / (rollers + flywheel)), 0.05f);
        Assert.Equal(100, car.rr.tirepercent);
    }

    [Fact]
    public void A_drag_car_lifts_its_nose_and_a_wheelie_bar_holds_it_down()
    {
        float Lift(bool bar)
        {
            var car = track.Car("classic", record =>
            {
                (record.engine_preset, record.clutch_preset, record.rtire_preset) = ("engine_v8_6400", "clutch_race", "tire_drag");
                record.HaveWheelieBar = record.installWheelieBar = bar;
            });
            car.vc.input.Throttle = 1;
            var highest = 0f;
            for (var frame = 0; frame < 70; frame++)
            {
                track.World.Frames();
                // Negated so that a raised nose counts as positive; starting from 0, a dipping
                // nose never lowers the result.
                highest = MathF.Max(highest, -Maths.SignedAngle(car.Node.Euler.X));
            }
            return highest;
        }

        Assert.InRange(Lift(bar: false), 12, 90);
        Assert.InRange(Lift(bar: true), 0, 8);
    }

    [Fact]
    public void A_rival_drives_itself_up_to_its_speed_limit_and_cruises_there_in_a_high_gear()
    {
        var rival = DrivableCar.Rival(TestTrack.Record("muscle"));
        // Lanes from the track start at 0 and go up by 4, so -4 is clear of them.
        Stage.Add(rival.Node.At(-4, 0));
        (rival.vc.speedLimiter.SpeedLimitKmh, rival.vc.input.Throttle) = (90, 1);
        track.World.Seconds(15);

        Assert.Equal(90, rival.vc.Speed * 3.6f, 2f);
        Assert.True(rival.Engine.RPMPercent < 0.65f);
    }

    static string Aids(Func<partsPreset, bool> wanted) => Catalogue.Shipped.Parts[PartCategory.brakeaids].First(wanted).Name;
}
