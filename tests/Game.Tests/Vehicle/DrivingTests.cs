using Dandeh.Game.Vehicle;

namespace Dandeh.Tests.Vehicle;

/// <summary>The simulation against what mechanics says it must do.</summary>
public sealed class DrivingTests
{
    const float Gravity = 9.81f, Hundred = 100 * TestDrive.Kmh;

    public static TheoryData<string> Models => [.. Catalogue.Shipped.Models.Select(model => model.Name)];

    [Theory]
    [MemberData(nameof(Models))]
    public void Top_speed_is_where_wheel_power_meets_drag_and_rolling_resistance_or_the_limiter(string model)
    {
        using var drive = new TestDrive(model);
        drive.FloorIt();
        var reached = drive.TopSpeed();

        var (car, engine, gearbox) = (drive.Car, drive.Car.Engine, drive.Car.vc.powertrain.transmission);
        var rpmPerSpeed = gearbox.Ratio / car.vc.powertrain.DrivenRadius * 60 / MathF.Tau;
        var rolling = 2 * (car.ftire_preset.wdrag / car.fwheelsize + car.rtire_preset.wdrag / car.rwheelsize);
        float Supply(float v) => 745.7f * car.Horsepower * engine.powerCurve.Evaluate(v * rpmPerSpeed / car.peakPwrRpm) * gearbox.efficiency;
        float Demand(float v) => (0.5f * 1.2f * car.drag * car.vc.aerodynamics.FrontalArea * v * v + rolling) * v;
        var expected = Hundred;
        while (Supply(expected) > Demand(expected) && expected * rpmPerSpeed < engine.cutoffRpm)
            expected += 0.05f;

        Assert.InRange(reached / expected, 0.97f, 1.03f);
    }

    [Theory]
    [InlineData("brakeaids_race", 1)]
    [InlineData("brakeaids_stock", TyreCurve.SlidingGrip)]
    public void Stopping_from_100_takes_the_distance_that_the_tyres_friction_allows(string brakeAids, float shareOfPeakGrip)
    {
        using var drive = new TestDrive("saloon", TestDrive.Fitting(brakeAids));
        drive.FloorIt();
        drive.Until(() => drive.Speed > Hundred);
        (drive.Input.Throttle, drive.Input.Brakes) = (0, 1);
        var start = drive.Distance;
        drive.Until(() => drive.Speed < 0.05f);

        var expected = Hundred * Hundred / (2 * drive.Car.ftire_preset.wfriction * shareOfPeakGrip * Gravity);
        Assert.InRange((drive.Distance - start) / expected, 0.9f, 1.1f);
        drive.World.Seconds(2);
        Assert.All(drive.Car.vc.powertrain.wheels, wheel => Assert.Equal(0, wheel.angularVelocity));
    }

    [Fact]
    public void The_stock_saloon_takes_10_to_14_seconds_to_100() => Assert.InRange(SecondsTo100("saloon"), 10, 14);

    [Theory]
    [InlineData("saloon", "ecu_race")]
    [InlineData("saloon", "chassis_race")]
    [InlineData("muscle", "tire_drag")]
    public void More_power_less_weight_and_better_tyres_each_make_a_car_quicker(string model, string part) =>
        Assert.True(SecondsTo100(model, part) < SecondsTo100(model) - 0.1f);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 1)]
    public void A_parked_car_stays_where_it_is_for_a_minute(float slopeDegrees, float handbrake)
    {
        using var drive = new TestDrive("saloon", slope: slopeDegrees);
        drive.World.Seconds(2);
        drive.Input.Handbrake = handbrake;
        var parkedAt = drive.Car.nrb.Position;
        drive.World.Seconds(60);
        Assert.True(Vector3.Distance(parkedAt, drive.Car.nrb.Position) < 0.003f, $"It crept from {parkedAt} to {drive.Car.nrb.Position}.");
    }

    [Fact]
    public void Dumping_the_clutch_at_idle_against_the_handbrake_stalls_the_engine()
    {
        using var drive = new TestDrive("saloon");
        drive.StartEngine();
        (drive.Car.vc.DrivesItself, drive.Input.Clutch) = (false, 0);
        drive.Car.vc.powertrain.transmission.ShiftInto(1);
        drive.World.Seconds(1);
        Assert.True(drive.Car.Engine.IsRunning);

        drive.Input.Clutch = 1;
        drive.World.Seconds(1);
        Assert.False(drive.Car.Engine.IsRunning);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Random_parts_extreme_tuning_and_random_driving_never_break_the_simulation(string model)
    {
        for (var seed = 0; seed < 5; seed++)
        {
            var random = new Random(seed * 1000 + model.Sum(letter => letter));
            using var drive = new TestDrive(model, record => Scramble(record, random));
            for (var z = 20; z < 600; z += 40)
                Stage.Add(new Node("Bump").At(0, 0, z).With(GroundProfile.Bump(20, 2.5f, 0.1f)));
            for (var move = 0; move < 40; move++)
            {
                DriveWildly(drive, random);
                var (position, speed) = (drive.Car.nrb.Position, drive.Car.nrb.Speed);
                Assert.True(position.Y is > -0.5f and < 4 && speed < 150 && float.IsFinite(drive.Car.Engine.RPM),
                    $"Seed {seed}, move {move}: at {position}, {speed} m/s, {drive.Car.Engine.RPM} rpm.");
            }
        }
    }

    static float SecondsTo100(string model, params string[] parts)
    {
        using var drive = new TestDrive(model, TestDrive.Fitting(parts));
        drive.FloorIt();
        return drive.Until(() => drive.Speed > Hundred);
    }

    static void Scramble(saveCarValues record, Random random)
    {
        float Either(float low, float high) => random.Next(2) == 0 ? low : high;
        foreach (var slot in Slots.Parts)
            record[slot] = random.GetItems([.. Catalogue.Shipped.Parts[slot.Category]], 1)[0].Name;
        (record.finalRatio, record.stRatio, record.nospressure) = (Either(1.5f, 9), Either(1, 6), Either(0, 5));
        (record.fwspringrate, record.rwspringrate, record.fwbump, record.rwrebound) = (Either(0, 1e6f), Either(0, 1e6f), Either(0, 1e6f), 0);
        (record.fwheight, record.rwheight) = (Either(-0.15f, 0.15f), Either(-0.15f, 0.15f));
        (record.fwheelsize, record.rwheelsize) = (Either(0.25f, 0.5f), Either(0.25f, 0.5f));
        (record.fwcamber, record.rwtoe, record.haveNos, record.currentnNos) = (Either(-15, 15), Either(-5, 5), true, 50);
        record.installWheelieBar = random.Next(2) == 0;
    }

    static void DriveWildly(TestDrive drive, Random random)
    {
        bool Sometimes(float chance) => random.NextSingle() < chance;
        var input = drive.Input;
        drive.Car.vc.DrivesItself = Sometimes(0.6f);
        (input.Throttle, input.Brakes, input.Handbrake) = (Sometimes(0.8f) ? 1 : 0, Sometimes(0.15f) ? 1 : 0, Sometimes(0.1f) ? 1 : 0);
        (input.Clutch, input.Steering, input.Boost) = (Sometimes(0.7f) ? 1 : 0, Sometimes(0.2f) ? random.Next(-1, 2) : 0, Sometimes(0.3f));
        input.EngineStartStop = !drive.Car.Engine.IsRunning;
        drive.Car.vc.powertrain.transmission.ShiftInto(random.Next(-1, 5));
        drive.World.Seconds(0.75f);
    }
}
