/*
 * Drives simulated cars through clutch, gearbox, engine, tyre, nitrous, turbo, fuel and crash
 * situations and checks the state each one leaves behind. A test builds a car on its TestTrack,
 * sets driver inputs or physics state directly, then steps the track's world by seconds or frames,
 * because the simulation moves on only while it is stepped. Handlers that count events are
 * attached before the action that should raise them. InGear and HighestRpm both step the world
 * too, so calling them costs simulated time as well as returning a result.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>Driving well and badly, and what it does to the car.</summary>
public sealed class HandlingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a world.
    /// </summary>
    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    [Theory]
    [InlineData("saloon", 0, 0, false)]
    [InlineData("pickup", 0, 0, false)]
    [InlineData("saloon", 0.8f, 1, true)]
    [InlineData("sport", 0.8f, 1, true)]
    public void A_dumped_clutch_stalls_the_engine_and_an_eased_one_pulls_away(string model, float seconds, float throttle, bool runs)
    {
        var car = InGear(track.Car(model, easy: false), 1);
        var start = Clock.Now;
        car.vc.input.Throttle = throttle;

        // The lambda both moves the pedal and tests it, since an assignment yields the assigned
        // value. With 0.8 seconds the clutch rises linearly and reaches 1 after about 0.8 s. With
        // 0 seconds the 0.001 makes the division infinite, which ends the wait at once; without it
        // the first check would be 0 / 0, which is NaN and never >= 1.
        track.Until(() => (car.vc.input.Clutch = (Clock.Now - start + 0.001f) / seconds) >= 1, within: 1);
        track.World.Seconds(2);

        Assert.Equal(runs, car.Engine.IsRunning);
        Assert.Equal(runs, car.vc.Speed > 5);
    }

    [Fact]
    public void Tapping_the_throttle_cruises_in_a_high_gear_and_holding_it_kicks_down()
    {
        var car = track.Car("saloon");
        var gearbox = car.vc.powertrain.transmission;
        track.Accelerate(car, 80);
        for (var tap = 0; tap < 40; tap++)
        {
            // Full throttle for one quarter second in three. The last step, 39, is off the
            // throttle, so the gear is read after a short coast.
            car.vc.input.Throttle = tap % 3 == 2 ? 1 : 0;
            track.World.Seconds(0.25f);
        }
        Assert.InRange(gearbox.Gear, 4, 5);

        car.vc.input.Throttle = 1;
        track.World.Seconds(1.2f);

        Assert.InRange(gearbox.Gear, 2, 3);
    }

    [Fact]
    public void A_gear_grinds_without_the_clutch()
    {
        var gearbox = track.Car("saloon", easy: false).vc.powertrain.transmission;
        var grinds = 0;
        gearbox.onGrind.Add(() => grinds++);

        gearbox.ShiftUp();
        track.World.Frames(3);

        // Gear 0 shows that the shift did not take, and the count of one after three frames shows
        // that the grind is not raised again each frame.
        Assert.Equal((0, 1), (gearbox.Gear, grinds));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_automatic_shifts_up_in_order_and_refuses_first_or_reverse_at_speed(int gear)
    {
        var car = track.Car("saloon");
        var gears = new List<int>();
        car.vc.powertrain.transmission.onShift.Add(() => gears.Add(car.vc.powertrain.transmission.Gear));
        track.Accelerate(car, 120);

        // The handler is still attached here, so a shift that went through would add a fourth
        // entry to the list.
        InGear(car, gear);

        Assert.Equal([1, 2, 3], gears);
    }

    /// <summary>
    /// A clutch that can't hold the engine lets it run ahead of the gearbox to its limiter, which the gearbox then never reaches:
    /// a stock clutch behind a big engine, and the fastest build's, which its nitrous makes too hot to hold even the engine alone.
    /// Flat out, the automatic still goes up through every gear once, in order, and stays in the top one.
    /// </summary>
    [Theory]
    [InlineData("muscle")]
    [InlineData("fastest")]
    public void The_automatic_shifts_up_to_its_top_gear_though_the_clutch_slips(string which)
    {
        var (model, build) = which == "fastest" ? PaceTests.Fastest : (which, TestTrack.Fitting("clutch_stock"));
        var car = track.Car(model, build);
        var gearbox = car.vc.powertrain.transmission;
        var gears = new List<int>();
        gearbox.onShift.Add(() => gears.Add(gearbox.Gear));
        (car.vc.input.Boost, car.vc.input.Throttle) = (true, 1);
        track.World.Seconds(60);

        // Checks the premise of the test: if the clutch could carry the peak torque, the shifts
        // below would prove nothing about slipping.
        Assert.True(car.vc.powertrain.clutch.slipTorque < car.Engine.PeakTorque, "The clutch holds the engine.");
        Assert.Equal(Enumerable.Range(1, gearbox.ForwardGearCount), gears);
    }

    [Fact]
    public void Revving_on_the_spot_is_held_by_the_two_step_then_by_the_limiter_until_the_engine_overheats()
    {
        var car = InGear(track.Car("saloon", record => (record.ecu_preset, record.ttrpm) = ("ecu_sport", 4000), easy: false), 1);
        (car.Engine.ttActive, car.vc.input.Throttle) = (true, 1);
        // InGear left the clutch at 0, so the engine revs without driving the car away.
        Assert.InRange(HighestRpm(car), 4000, 4200);

        car.Engine.ttActive = false;
        Assert.InRange(HighestRpm(car), 6400, 6600);

        // Until's result is used as the time waited, so overheating too early fails as well as too
        // late.
        Assert.InRange(track.Until(() => car.Engine.ComponentDamage == 1, within: 120), 40, 120);
        Assert.True(car.EngineLife.Overheat.HasHappened);
    }

    [Fact]
    public void A_burnout_warms_and_wears_the_driven_tyres_until_they_burst()
    {
        var car = track.Car("muscle", record => (record.rtirePercent, record.induction_preset) = (0.065f, "induction_blower"));
        var bursts = 0;
        car.rr.Node.Require<WheelUI>().ONPOPED.Add(() => bursts++);
        (car.vc.input.Brakes, car.vc.input.Throttle) = (1, 1);

        track.Until(() => car.rr.temp > 0.6f, within: 5);
        Assert.InRange(car.rr.forceCoefficient / car.rr.frictionNumber, 1.38f, 1.42f);
        track.Until(() => car.rl.poped, within: 10);
        // The wait above ends on the left tyre, but the bursts are counted on the right one, which
        // gets this second to follow.
        track.World.Seconds(1);

        Assert.Equal((1, 0.2f), (bursts, car.rr.forceCoefficient));
        Assert.Equal((0, false), (car.fr.temp, car.fr.poped));
        Assert.True(car.rr.radius < car.rwheelsize * 0.8f);
    }

    [Fact]
    public void Nitrous_adds_power_until_the_bottle_is_exactly_empty()
    {
        var car = track.Car("saloon", record => (record.haveNos, record.currentnNos, record.nospressure) = (true, 7, 0.5f));
        track.Accelerate(car, 60);
        var plain = car.Engine.generatedPower;

        car.vc.input.Boost = true;
        track.World.Frames(3);

        Assert.Equal(1.5f, car.Engine.generatedPower / plain, 0.05f);
        // A charge of 7 used at 3.5 a second lasts 2 s. The three frames already spent fall within
        // the 0.1 tolerance. The test never releases the boost itself; the wait ends when the
        // simulation clears the input.
        Assert.Equal(7 / 3.5f, track.Until(() => !car.vc.input.Boost, within: 3), 0.1f);
        Assert.Equal(0, car.vc.nos.charge);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Off_the_throttle_a_turbo_blows_off_unless_anti_lag_holds_its_boost(bool antilag)
    {
        var car = track.Car("saloon", record => (record.induction_preset, record.ecu_preset) = ("induction_sport", "ecu_race"));
        var turbo = car.Engine.forcedInduction;
        car.Engine.antiLagOn = antilag;
        car.updateAntilag();
        track.Accelerate(car, 80);
        (car.vc.input.Throttle, turbo.wastegateFlag) = (0, false);
        Assert.True(turbo.boost > 0.9f);

        track.World.Seconds(0.5f);

        Assert.Equal((antilag, !antilag), (turbo.boost > 0.8f, turbo.wastegateFlag));
    }

    [Fact]
    public void An_empty_tank_stops_the_engine_once_and_it_runs_again_on_fresh_fuel()
    {
        var car = track.Car("saloon", record => record.currentFuelDet = "0.02,1,1,1,1,1,1");
        var warnings = 0;
        car.vc.fuel.onOutOfFuel.Add(() => warnings++);
        car.vc.input.Throttle = 1;
        track.World.Seconds(10);
        Assert.Equal((0, 1), (car.vc.fuel.amount, warnings));

        car.savePecents();
        car.reFuel(20);
        // No assertion follows, so the proof that the engine runs again rests on this drive.
        track.Accelerate(car, 80);
    }

    [Theory]
    [InlineData(6, 0, 0)]
    [InlineData(40, 0.3f, 0.5f)]
    [InlineData(110, 1, 1)]
    public void A_wall_stops_the_car_and_damages_it_by_its_speed(float kmh, float least, float most)
    {
        var car = track.Car("saloon", running: false);
        // Converts km/h to m/s: 110 becomes about 30.6. The engine is off, so this speed alone
        // carries the car into the wall.
        car.nrb.Velocity = new(0, 0, kmh / 3.6f);
        var wall = Stage.Add(new Node().At(0, 1, car.nrb.Position.Z + 3.2f).With(new BoxCollider { Size = new(10, 4, 1) }));

        track.World.Seconds(3);

        Assert.InRange(car.vc.damageHandler.Damage, least, most);
        // The car must end on the near side of the wall, neither through it nor deep inside it,
        // and still almost level.
        Assert.True(car.nrb.Position.Z < wall.Position.Z - 2.4f && car.Node.Up.Y > 0.99f);
    }

    /// <summary>
    /// Presses the clutch before shifting, since a gear grinds without it, and gives the shift half
    /// a second. The result is not checked, which lets a test use it for a shift that should be
    /// refused. The clutch stays at 0 for the caller to release.
    /// </summary>
    carValues InGear(carValues car, int gear)
    {
        car.vc.input.Clutch = 0;
        car.vc.powertrain.transmission.ShiftInto(gear);
        track.World.Seconds(0.5f);
        return car;
    }

    /// <summary>
    /// Max calls the lambda once per element, so this steps 180 frames, three seconds at 60 a
    /// second, and reads the revs after each.
    /// </summary>
    float HighestRpm(carValues car) => Enumerable.Range(0, 180).Max(_ =>
    {
        track.World.Frames();
        return car.Engine.RPM;
    });
}
