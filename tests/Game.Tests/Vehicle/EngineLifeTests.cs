/*
 * Checks what wears, heats, empties or destroys an engine, and the effects on power, brakes and
 * exhaust. Tests set the condition through the car's record or directly on its parts, run the
 * track's world for a while and then read the engine, its EngineLife or the fuel. Most share the
 * track of their test instance; the fuel comparison makes one for each measurement.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Tests.Vehicle;

public sealed class EngineLifeTests : IDisposable
{
    readonly TestTrack track = new();

    public static TheoryData<string> Engines => [.. Catalogue.Shipped.Parts[PartCategory.engine].Select(engine => engine.Name)];

    public void Dispose() => track.Dispose();

    /// <summary>
    /// Wear of 0.2 still leaves the saloon's full 75, and 0.3 leaves 60. The check light is off at
    /// 0.3 and on at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.3f, 0.8f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.8f, 0.35f)]
    public void Wear_takes_power_away_in_bands(float wear, float share)
    {
        var car = track.Car("saloon", record => record.currentdamage = wear);
        Assert.Equal(75 * share, car.Engine.maxPower, 0.5f);
        Assert.Equal(wear > 0.5f, car.EngineLife.engineCheckLight!.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void First_gear_or_reverse_at_speed_destroys_the_engine_and_it_is_saved_once_as_destroyed(int gear)
    {
        var car = track.Car("saloon", TestTrack.Fitting("clutch_drag", "tire_drag"));
        List<float> saved = [];
        // Noting the damage at each save lets one comparison with a single 1 prove both that it
        // saved once and that the engine was already destroyed then.
        car.EngineLife.saveOnTotal.Add(() => saved.Add(car.Engine.ComponentDamage));
        track.Accelerate(car, 130);
        (car.vc.DrivesItself, car.vc.input.Clutch, car.vc.input.Throttle) = (false, 0, 0);
        // The gear goes in with the clutch open and has 0.6 seconds to engage. Closing the clutch
        // afterwards makes the rolling wheels drive the engine far too fast, or backwards in
        // reverse.
        car.vc.powertrain.transmission.ShiftInto(gear);
        track.World.Seconds(0.6f);
        car.vc.input.Clutch = 1;
        track.World.Seconds(3);

        Assert.Equal([1], saved);
        Assert.True((gear > 0 ? car.EngineLife.OverRev : car.EngineLife.ReverseRunning).HasHappened);
        Assert.False(car.Engine.IsRunning);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0.05f, true)]
    public void A_minute_flat_out_overheats_an_engine_only_without_its_coolant(float coolant, bool overheats)
    {
        var car = track.Car("saloon", record => record.coolantpercent = coolant);
        car.vc.input.Throttle = 1;
        track.World.Seconds(60);
        Assert.Equal(overheats, car.EngineLife.Overheat.HasHappened);
    }

    [Theory]
    [MemberData(nameof(Engines))]
    public void No_engine_breaks_at_once_on_its_highest_limiter_even_with_the_most_fragile_parts_that_fit(string engine)
    {
        var car = track.Car("muscle", easy: false, change: record =>
        {
            record.engine_preset = engine;
            var fitted = FittedCar.Of(record);
            // The engine's own slot is left out, or the engine under test would be replaced.
            foreach (var slot in Slots.Parts.Where(slot => slot != PartSlot.engine))
            {
                var choice = Catalogue.Shipped.Parts[slot.Category].Where(part => fitted.Judge(slot, part) == Misfit.None);
                // Takes the part with the lowest damage value among those that fit, and keeps the
                // one in the record if none does.
                record[slot] = choice.MinBy(part => part.damage)?.Name ?? record[slot];
            }
            record.revlimiterRpmAdjusted = fitted.HighestRevLimit;
        });
        car.vc.input.Throttle = 1;
        // The 3 seconds count only from the moment the limiter cuts in, not from the run up to it.
        track.Until(() => car.Engine.revLimiterActive, within: 5);
        track.World.Seconds(3);

        Assert.InRange(car.Engine.ComponentDamage, 0, 0.05f);
    }

    /// <summary>
    /// 20 litres at 1.2 and 20 at 1 give (24 + 20) / 40 = 1.1. An empty tank takes on the added
    /// fuel's power, and adding nothing to an empty tank keeps the old 1.2.
    /// </summary>
    [Theory]
    [InlineData(20, 1.2f, 20, 1, 1.1f)]
    [InlineData(20, 1, 20, 1.3f, 1.15f)]
    [InlineData(0, 1.2f, 10, 1, 1)]
    [InlineData(0, 1.2f, 0, 1, 1.2f)]
    public void Added_fuel_mixes_with_the_tank_by_volume(float inTank, float tankPower, float added, float addedPower, float mixed)
    {
        var tank = FuelCode.Plain(inTank) with { Power = tankPower };
        var car = track.Car("saloon", record => record.currentFuelDet = tank.ToString(), running: false);
        car.reFuelPremNoSave(added, addedPower, 1, 1, 1, 1, 1);
        Assert.Equal(75 * mixed, car.powernum, 0.5f);
        Assert.Equal(inTank + added, car.vc.fuel.amount);
    }

    /// <summary>A physics step's share of an idle's use is less than a step of the float of a full large tank, or of full fluids.</summary>
    [Fact]
    public void An_idling_engine_uses_as_much_from_a_full_tank_and_fluids_as_from_low_ones()
    {
        (float Fuel, float Coolant, float Oil) Used(float litres, float fluids)
        {
            // A new track for each measurement keeps one car's run from affecting the other's.
            using var track = new TestTrack();
            var car = track.Car("saloon", record => record.coolantpercent = record.oilPercent = fluids);
            var fuel = car.vc.fuel;
            (fuel.capacity, fuel.amount) = (110, litres);
            var before = (fuel.amount, fuel.currentCoolant, fuel.currentOil);
            track.World.Seconds(10);
            return (before.amount - fuel.amount, before.currentCoolant - fuel.currentCoolant, before.currentOil - fuel.currentOil);
        }

        var (low, full) = (Used(20, 0.3f), Used(100, 1));

        // If nothing were used at all, the comparisons below would hold as 0 against 0.
        Assert.True(low.Fuel > 0 && low.Coolant > 0 && low.Oil > 0, $"Nothing was used: {low}.");
        Assert.Equal(low.Fuel, full.Fuel, low.Fuel * 0.03f);
        Assert.Equal(low.Coolant, full.Coolant, low.Coolant * 0.03f);
        Assert.Equal(low.Oil, full.Oil, low.Oil * 0.03f);
    }

    [Fact]
    public void Glowing_brakes_fade_to_nothing_and_no_further()
    {
        var car = track.Car("saloon");
        // Far too hot a brake would take the fade below zero if it were not held there, and a
        // negative torque would push the car on.
        car.fr.Node.Require<WheelUI>().brakecurrentTemp = 50;
        track.World.Frames();
        Assert.Equal(0, car.fr.brakeTorqueInTempTemp);
    }

    [Fact]
    public void Driving_allocates_nothing()
    {
        var car = track.Car("sport");
        car.vc.input.Throttle = 1;
        // The first seconds get start-up allocations, such as buffers growing, out of the way
        // before counting. The count covers this thread only.
        track.World.Seconds(6);
        var before = GC.GetAllocatedBytesForCurrentThread();
        track.World.Seconds(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_exhaust_glows_red_again_once_its_effect_is_switched_back_on()
    {
        var car = track.Car("hatch", easy: false);
        // The exhaust is linked by hand so that the test can watch the colour of its renderer.
        var pipe = car.EngineLife.exhaustBPC = car.Controller(BodySlot.exhaust);
        car.vc.input.Throttle = 1;
        track.Until(() => car.Engine.revLimiterActive, within: 5);
        // This text differs from the later one only in its second digit, which switches the
        // exhaust's glow off.
        car.vc.GraphicSettingProperties = "1011111111";
        track.World.Frames();
        Assert.Equal(Color.Clear, pipe.brakelightrenderer!.Color);

        car.vc.GraphicSettingProperties = "1111111111";
        track.World.Seconds(1);
        var glow = car.EngineLife.currentExTemp;
        // A glow of zero would let the colour check pass without the exhaust having heated.
        Assert.True(glow > 0);
        Assert.Equal(new Color(1, glow, glow, glow), pipe.brakelightrenderer.Color);
    }
}
