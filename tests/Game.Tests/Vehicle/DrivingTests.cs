/*
 * Drives cars on a simulated track and compares the outcome with formulas from mechanics, with
 * broad bounds, or with other cars. Tests take a car from the track, bring it to speed with
 * Accelerate or set its inputs, and let the world run before measuring. Scramble and DriveWildly
 * feed the stress test, which checks only that position, speed and engine speed stay plausible.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>The simulation against what mechanics says it must do.</summary>
public sealed class DrivingTests : IDisposable
{
    /// <summary>
    /// Speeds are in metres per second, so Hundred is 100 km/h, about 27.8.
    /// </summary>
    const float Gravity = 9.81f, Hundred = 100 / 3.6f;

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    [Theory]
    [MemberData(nameof(TestTrack.Models), MemberType = typeof(TestTrack))]
    public void Top_speed_is_where_wheel_power_meets_drag_and_rolling_resistance_or_the_limiter(string model)
    {
        var car = track.Car(model);
        track.Accelerate(car, 100);
        // Runs on in steps of 5 seconds until one of them gains no more than 0.05 m/s. Starting
        // from 0 makes sure that at least one step is run.
        for (var before = 0f; car.vc.Speed - before > 0.05f; track.World.Seconds(5))
            before = car.vc.Speed;

        var (engine, gearbox) = (car.Engine, car.vc.powertrain.transmission);
        // Engine rpm for each metre per second: speed over the wheel's radius gives radians per
        // second, the gear ratio takes it to the engine, and 60 / tau turns it into rpm.
        var rpmPerSpeed = gearbox.Ratio / car.vc.powertrain.DrivenRadius * 60 / MathF.Tau;
        // Dividing by the wheel size turns each tyre's resistance into a force at the road,
        // doubled for the two wheels of an axle.
        var rolling = 2 * (car.ftire_preset.wdrag / car.fwheelsize + car.rtire_preset.wdrag / car.rwheelsize);
        // Power at the wheels in watts, with 745.7 watts to a horsepower. The curve is read at the
        // engine speed as a share of the speed of peak power.
        float Supply(float v) =>
            745.7f * car.Horsepower * engine.powerCurve.Evaluate(v * rpmPerSpeed / car.peakPwrRpm) * gearbox.efficiency;
        // Air drag with a density of 1.2 plus rolling resistance is a force; multiplied by the
        // speed it becomes the power needed.
        float Demand(float v) => (0.5f * 1.2f * car.drag * car.vc.aerodynamics.FrontalArea * v * v + rolling) * v;
        var expected = Hundred;
        // Climbs from 100 km/h until the need catches up with the supply or the limiter is
        // reached, so the expected speed is never below 100 km/h.
        while (Supply(expected) > Demand(expected) && expected * rpmPerSpeed < engine.cutoffRpm)
            expected += 0.05f;

        Assert.InRange(car.vc.Speed / expected, 0.97f, 1.03f);
    }

    [Theory]
    [InlineData("brakeaids_race", 1)]
    [InlineData("brakeaids_stock", TyreCurve.SlidingGrip)]
    public void Stopping_from_100_takes_the_distance_that_the_tyres_friction_allows(string brakeAids, float shareOfPeakGrip)
    {
        var car = track.Car("saloon", TestTrack.Fitting(brakeAids));
        track.Accelerate(car, 100);
        (car.vc.input.Throttle, car.vc.input.Brakes) = (0, 1);
        var start = car.nrb.Position.Z;
        track.Until(() => car.vc.ForwardSpeed < 0.05f, within: 10);

        // The braking distance is v² / (2 * friction * g). The stock brake aids lock the wheels,
        // so only the share of grip left to a sliding tyre counts.
        var expected = Hundred * Hundred / (2 * car.ftire_preset.wfriction * shareOfPeakGrip * Gravity);
        Assert.InRange((car.nrb.Position.Z - start) / expected, 0.9f, 1.1f);
        track.World.Seconds(2);
        // The wheels must stand at exactly 0, not merely turn slowly.
        Assert.All(car.vc.powertrain.wheels, wheel => Assert.Equal(0, wheel.angularVelocity));
    }

    [Fact]
    public void The_stock_saloon_takes_10_to_14_seconds_to_100() => Assert.InRange(SecondsTo100(), 10, 14);

    /// <summary>
    /// The margin of 0.1 seconds keeps a negligible gain from counting as quicker.
    /// </summary>
    [Theory]
    [InlineData("ecu_race")]
    [InlineData("chassis_race")]
    public void More_power_and_less_weight_each_make_a_car_quicker(string part) => Assert.True(SecondsTo100(part) < SecondsTo100() - 0.1f);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 1)]
    public void A_parked_car_stays_where_it_is_for_a_minute(float slopeDegrees, float handbrake)
    {
        track.Road.LocalEuler = new(-slopeDegrees, 0, 0);
        var car = track.Car("saloon", running: false);
        // The handbrake holds the car while it settles for 6 seconds, so that settling is not
        // mistaken for creeping. Only then does each case set its own handbrake; on the level it
        // is released.
        car.vc.input.Handbrake = 1;
        track.World.Seconds(6);
        car.vc.input.Handbrake = handbrake;
        var parkedAt = car.nrb.Position;
        track.World.Seconds(60);
        Assert.True(Vector3.Distance(parkedAt, car.nrb.Position) < 0.003f, $"It crept from {parkedAt} to {car.nrb.Position}.");
    }

    [Theory]
    [MemberData(nameof(TestTrack.Models), MemberType = typeof(TestTrack))]
    public void Random_parts_extreme_tuning_and_random_driving_never_break_the_simulation(string model)
    {
        // Puts bumps on the road every 40 metres, from 20 to 580.
        for (var z = 20; z < 600; z += 40)
            Stage.Add(new Node("Bump").At(0, 0, z).With(GroundProfile.Bump(60, 2.5f, 0.1f)));
        for (var seed = 0; seed < 5; seed++)
        {
            // The seed is made from the model's letters because a string's hash code differs
            // between runs, and a failure could then not be repeated from its seed number.
            var random = new Random(seed * 1000 + model.Sum(letter => letter));
            var car = track.Car(model, record => Scramble(record, random));
            // Without wear, or the first wild downshift would end the drive.
            car.EngineLife.engineCheckLight = null;
            for (var move = 0; move < 40; move++)
            {
                DriveWildly(car, random);
                var (position, speed) = (car.nrb.Position, car.nrb.Speed);
                // Comparisons with a value that is not a number are false, so a broken position or
                // speed fails here as well as one out of range.
                Assert.True(position.Y is > -0.5f and < 4 && speed < 150 && float.IsFinite(car.Engine.RPM),
                    $"Seed {seed}, move {move}: at {position}, {speed} m/s, {car.Engine.RPM} rpm.");
            }
            // Clears the road for the next seed's car.
            car.Node.Destroy();
        }
    }

    float SecondsTo100(params string[] parts) => track.Accelerate(track.Car("saloon", TestTrack.Fitting(parts)), 100);

    static void Scramble(saveCarValues record, Random random)
    {
        // Picks one of the two extremes, never a value between them.
        float Either(float low, float high) => random.Next(2) == 0 ? low : high;
        // Draws from the whole category without asking whether the part fits, so combinations that
        // do not belong together are driven too.
        foreach (var slot in Slots.Parts)
            record[slot] = random.GetItems([.. Catalogue.Shipped.Parts[slot.Category]], 1)[0].Name;
        (record.finalRatio, record.stRatio, record.nospressure) = (Either(1.5f, 9), Either(1, 6), Either(0, 5));
        (record.fwspringrate, record.rwspringrate, record.fwbump, record.rwrebound) =
            (Either(0, 1e6f), Either(0, 1e6f), Either(0, 1e6f), 0);
        (record.fwheight, record.rwheight) = (Either(-0.15f, 0.15f), Either(-0.15f, 0.15f));
        (record.fwheelsize, record.rwheelsize) = (Either(0.25f, 0.5f), Either(0.25f, 0.5f));
        (record.fwcamber, record.rwtoe, record.haveNos, record.currentnNos) = (Either(-15, 15), Either(-5, 5), true, 50);
        record.installWheelieBar = random.Next(2) == 0;
    }

    void DriveWildly(carValues car, Random random)
    {
        bool Sometimes(float chance) => random.NextSingle() < chance;
        var input = car.vc.input;
        // With the automatic driving on or off at random, the inputs below are tried both with and
        // without its help.
        car.vc.DrivesItself = Sometimes(0.6f);
        (input.Throttle, input.Brakes, input.Handbrake) = (Sometimes(0.8f) ? 1 : 0, Sometimes(0.15f) ? 1 : 0, Sometimes(0.1f) ? 1 : 0);
        (input.Clutch, input.Steering, input.Boost) = (Sometimes(0.7f) ? 1 : 0, Sometimes(0.2f) ? random.Next(-1, 2) : 0, Sometimes(0.3f));
        // Asks for a start whenever the engine has stopped, so a stall does not leave the
        // remaining moves without power.
        input.EngineStartStop = !car.Engine.IsRunning;
        // The upper bound is exclusive: this gives reverse, neutral or gears 1 to 4.
        car.vc.powertrain.transmission.ShiftInto(random.Next(-1, 5));
        track.World.Seconds(0.75f);
    }
}
