using Dandeh.Game.Vehicle;

namespace Dandeh.Tests.Vehicle;

public sealed class EngineLifeTests
{
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.3f, 0.8f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.8f, 0.35f)]
    public void Wear_takes_power_away_in_bands(float wear, float share)
    {
        using var drive = Watched(new("saloon", record => record.currentdamage = wear));
        drive.World.Frames();
        Assert.Equal(75 * share, drive.Car.Engine.maxPower, 0.5f);
        Assert.Equal(wear > 0.5f, drive.Car.EngineLife.engineCheckLight!.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void First_gear_or_reverse_at_speed_destroys_the_engine_and_it_is_saved_once_as_destroyed(int gear)
    {
        using var drive = Watched(new("saloon", TestDrive.Fitting("clutch_drag", "tire_drag")));
        List<float> saved = [];
        drive.Car.EngineLife.saveOnTotal.Add(() => saved.Add(drive.Car.Engine.ComponentDamage));
        drive.FloorIt();
        drive.Until(() => drive.Speed > 130 * TestDrive.Kmh);
        (drive.Car.vc.DrivesItself, drive.Input.Clutch, drive.Input.Throttle) = (false, 0, 0);
        drive.Car.vc.powertrain.transmission.ShiftInto(gear);
        drive.World.Seconds(0.6f);
        drive.Input.Clutch = 1;
        drive.World.Seconds(3);

        Assert.Equal([1], saved);
        Assert.True((gear > 0 ? drive.Car.EngineLife.OverRev : drive.Car.EngineLife.ReverseRunning).HasHappened);
        Assert.False(drive.Car.Engine.IsRunning);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0.05f, true)]
    public void A_minute_flat_out_overheats_an_engine_only_without_its_coolant(float coolant, bool overheats)
    {
        using var drive = Watched(new("saloon", record => record.coolantpercent = coolant));
        drive.FloorIt();
        drive.World.Seconds(60);
        Assert.Equal(overheats, drive.Car.EngineLife.Overheat.HasHappened);
    }

    [Theory]
    [MemberData(nameof(DrivingTests.Models), MemberType = typeof(DrivingTests))]
    public void No_engine_breaks_on_its_own_limiter(string model)
    {
        using var drive = Watched(new(model));
        drive.StartEngine();
        (drive.Car.vc.DrivesItself, drive.Input.Throttle) = (false, 1);
        drive.World.Seconds(5);
        Assert.InRange(drive.Car.Engine.ComponentDamage, 0, 0.01f);
    }

    [Theory]
    [InlineData(20, 1.2f, 20, 1, 1.1f)]
    [InlineData(20, 1, 20, 1.3f, 1.15f)]
    [InlineData(0, 1.2f, 10, 1, 1)]
    [InlineData(0, 1.2f, 0, 1, 1.2f)]
    public void Added_fuel_mixes_with_the_tank_by_volume(float inTank, float tankPower, float added, float addedPower, float mixed)
    {
        using var drive = new TestDrive("saloon", record => record.currentFuelDet = (FuelCode.Plain(inTank) with { Power = tankPower }).ToString());
        drive.Car.reFuelPremNoSave(added, addedPower, 1, 1, 1, 1, 1);
        Assert.Equal(75 * mixed, drive.Car.powernum, 0.5f);
        Assert.Equal(inTank + added, drive.Car.vc.fuel.amount);
    }

    [Fact]
    public void Glowing_brakes_fade_to_nothing_and_no_further()
    {
        using var drive = new TestDrive("saloon");
        drive.Car.fr.Node.Require<WheelUI>().brakecurrentTemp = 50;
        drive.World.Frames();
        Assert.Equal(0, drive.Car.fr.brakeTorqueInTempTemp);
    }

    [Fact]
    public void Driving_allocates_nothing()
    {
        using var drive = Watched(new("sport"));
        drive.FloorIt();
        drive.World.Seconds(6);
        var before = GC.GetAllocatedBytesForCurrentThread();
        drive.World.Seconds(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static TestDrive Watched(TestDrive drive)
    {
        drive.Car.EngineLife.engineCheckLight = new();
        return drive;
    }
}
