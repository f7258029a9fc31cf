/*
 * Checks that parts, fluids, damage and tuning reach the car's physics as the expected figures,
 * and that figures computed from a stored record match those of the driven car. Tests mostly get a
 * car from the track, change its record or presets, call UpdateStage and compare. The number of
 * UpdateStage calls matters, because some figures read what the previous application left behind.
 * The last tests compare player and rival cars with the record-based calculations, and a real
 * drive with the computed top speed.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>How a car's parts and state reach the physics.</summary>
public sealed class CarFiguresTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own track and
    /// Dispose ends it.
    /// </summary>
    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    [Theory]
    [MemberData(nameof(TestTrack.Models), MemberType = typeof(TestTrack))]
    public void A_factory_car_stands_level_at_its_drawn_height_and_its_clutch_holds_its_engine(string model)
    {
        var car = track.Car(model);

        Assert.Equal(0, car.nrb.Position.Y, 0.01f);
        Assert.Equal(0, Maths.SignedAngle(car.Node.Euler.X), 0.2f);
        Assert.Equal(car.cp.weightShow, car.nrb.Mass, 30f);
        Assert.Equal(car.engine_preset.idleRpm, car.Engine.RPM, 40f);
        // The clutch must carry more than the engine's peak torque, or it would slip under full
        // throttle.
        Assert.True(car.Engine.PeakTorque < car.vc.powertrain.clutch.sliptorquenum);
    }

    [Fact]
    public void Gains_add_up_with_the_pipes_twice_and_the_fuel_pump_only_behind_a_charger_and_bigger_injectors()
    {
        var (pipes, pump, injectors) = (Best(PartCategory.pipes), Best(PartCategory.fuelpump), Best(PartCategory.injectors));
        float Power(string induction) => track.Car("saloon", record =>
        {
            (record.pipes_preset, record.fuelpump_preset, record.injectors_preset) = (pipes.Name, pump.Name, injectors.Name);
            record.induction_preset = induction;
        }).Engine.maxPower;

        // A part's gain is its powernum minus 1, and gains are added to 1, not multiplied
        // together. With pipes at 1.1 and injectors at 1.2 the saloon's 75 would become 75 * (1 +
        // 0.2 + 0.2) = 105.
        var unblown = 75 * (1 + 2 * (pipes.powernum - 1) + injectors.powernum - 1);
        Assert.Equal(unblown, Power("induction_stock"), 0.01f);
        // The pump's gain is the only difference between the two inductions, so induction_street
        // brings no gain of its own here.
        Assert.Equal(unblown + 75 * (pump.powernum - 1), Power("induction_street"), 0.01f);
    }

    /// <summary>The power reads the fuel pump as the car's last application left it, which is why a load applies a car twice.</summary>
    [Fact]
    public void A_new_fuel_pump_counts_from_the_second_application_on_as_it_does_in_the_servers_figures()
    {
        var (pump, injectors) = (Best(PartCategory.fuelpump), Best(PartCategory.injectors));
        // The car has already been applied with its stock pump, so the presets set next meet a
        // pump figure that is one application old.
        var car = track.Car("saloon");
        (car.induction_preset, car.injectors_preset, car.fuelpump_preset) = (Part(PartCategory.induction, "induction_street"), injectors, pump);

        car.UpdateStage();
        var once = car.powernum;
        car.UpdateStage();

        // The injectors count at once, but the pump still adds nothing.
        Assert.Equal(75 * injectors.powernum, once, 0.01f);
        Assert.Equal(75 * (pump.powernum + injectors.powernum - 1), car.powernum, 0.01f);
        // The calculation from parts alone has no earlier application to lag behind, so it agrees
        // with the car only after the second UpdateStage.
        Assert.Equal(CarFigures.Of(car, car.Fuel, wheelieBar: false).Horsepower, car.Horsepower, 0.01f);
        // A carried-over pump figure of 0 makes its gain 0 - 1, which cancels the base of 1 and
        // leaves 75 times the injectors' gain.
        car.actualFuelPumpPower = 0;
        car.UpdateStage();
        Assert.Equal(75 * (injectors.powernum - 1), car.powernum, 0.01f);
    }

    /// <summary>
    /// The saloon's body holds 450 and an air ride's tank takes 50 of it, but the cargo space reads the air ride as the car's last
    /// application left it; a car that was never applied has none. The cargo board's refusal on the server reads the stored record.
    /// </summary>
    [Theory]
    [InlineData(null, "suspension_air", 450, 400)]
    [InlineData("suspension_stock", "suspension_air", 450, 400)]
    [InlineData("suspension_air", "suspension_stock", 400, 450)]
    public void An_air_ride_takes_its_tank_out_of_the_cargo_space_from_the_second_application_on(
        string? before, string after, int once, int twice)
    {
        // The record holds the new suspension whichever way the car is made, so the last assertion
        // can compare the settled cargo space with the stored record's.
        var record = TestTrack.Record("saloon", TestTrack.Fitting(after));
        carValues car;
        if (before is null)
        {
            // The car is built by hand here because one from the track has been applied already;
            // this way the first UpdateStage below is the car's first.
            car = CarTemplate.Player();
            Stage.Add(car.Node);
            car.jsonS = record.ToJson();
            car.LoadCarTest();
        }
        else
        {
            car = track.Car("saloon", TestTrack.Fitting(before));
            car.suspension_preset = Part(PartCategory.suspension, after);
        }

        car.UpdateStage();
        // The value must be kept now, since the next UpdateStage overwrites it.
        var first = car.cargoSpace;
        car.UpdateStage();

        Assert.Equal((once, twice), (first, car.cargoSpace));
        Assert.Equal(CarFigures.CargoSpace(FittedCar.Of(record)), car.cargoSpace);
    }

    /// <summary>
    /// A level of 0.7 costs nothing, 0.65 costs cooling only, and 0.59 costs both, each falling to
    /// the level itself. A level of 0.05 still leaves 0.1, so neither factor drops to nothing.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1, 1)]
    [InlineData(0.59f, 0.59f, 0.59f)]
    [InlineData(0.65f, 0.65f, 1)]
    [InlineData(0.05f, 0.1f, 0.1f)]
    public void Low_fluids_cost_cooling_and_durability(float level, float cooling, float durability)
    {
        var (full, low) = (track.Car("saloon"), track.Car("saloon", record => record.coolantpercent = record.oilPercent = level));

        Assert.Equal(cooling, low.Engine.cooling / full.Engine.cooling, 0.001f);
        // Damage grows as durability falls, so this ratio is the other way up from the cooling
        // one: at 0.59 the low car's damage figure is 1 / 0.59, about 1.7 times the full car's.
        Assert.Equal(durability, full.Engine.damage / low.Engine.damage, 0.001f);
    }

    [Fact]
    public void A_rival_differs_in_class_cooling_shifts_and_rev_limit()
    {
        static void Remap(saveCarValues record) => (record.ecu_preset, record.revlimiterRpmAdjusted) = ("ecu_street", 7000);
        // Both cars come from the same model and changes, so what differs below is due only to one
        // being built as a player and the other as a rival.
        var (player, rival) = (track.Car("hatch", Remap), DrivableCar.Rival(TestTrack.Record("hatch", Remap)));

        Assert.Equal(0.7f, player.carClass / rival.carClass, 0.001f);
        Assert.Equal(2, rival.Engine.cooling / player.Engine.cooling, 0.001f);
        Assert.Equal((0.35f, 0.1f), (player.vc.powertrain.transmission.shiftDuration, rival.vc.powertrain.transmission.shiftDuration));
        // The record asks for 7000 rpm, which the player gets, while the rival is limited at 6500.
        Assert.Equal((7000, 6500), (player.Engine.cutoffRpm, rival.Engine.cutoffRpm));
    }

    /// <summary>An application leaves the air as it was while the car's model is switched off; the air's own upload writes it anyway.</summary>
    [Fact]
    public void The_air_keeps_its_drag_and_downforce_while_the_model_is_off_until_they_are_uploaded()
    {
        var car = track.Car("saloon");
        var air = car.vc.aerodynamics;
        (float, float, DownforcePoint, DownforcePoint) Air() =>
            (air.frontalCd, air.FrontalArea, air.downforcePoints[0], air.downforcePoints[1]);
        var before = Air();

        // The model goes off before the coefficients are doubled and applied, so the car's own
        // drag doubles while the air still holds the old values.
        car.CarOriginalGo.Active = false;
        (car.dragCoef, car.dfCoef) = (2 * car.dragCoef, 2 * car.dfCoef);
        car.UpdateStage();

        Assert.Equal(before, Air());
        Assert.Equal(2 * before.Item1, car.drag, 0.0001f);
        car.uploadDfDrag();
        // The upload replaces the drag and both downforces, at 2 ahead of and 2 behind the origin,
        // but leaves the frontal area alone.
        Assert.Equal((car.drag, before.Item2, new(new(0, 0, 2), car.fdownforce), new(new(0, 0, -2), car.rdownforce)), Air());
        Assert.Equal(2 * before.Item3.maxForce, air.downforcePoints[0].maxForce, 0.01f);
    }

    /// <summary>
    /// At exactly 0.75 the state is kept: a car becomes crashed (2) only above it and returns to 0
    /// only below it. State 1 stays 1 even at 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 0.76f, 2)]
    [InlineData(0, 0.75f, 0)]
    [InlineData(2, 0.75f, 2)]
    [InlineData(2, 0.74f, 0)]
    [InlineData(1, 0.9f, 1)]
    public void Body_damage_decides_whether_a_car_that_is_not_impounded_counts_as_crashed(int before, float damage, int after) =>
        Assert.Equal(after, track.Car("saloon", record => (record.stateInd, record.currenthealth) = (before, damage)).stateInd);

    public static TheoryData<string> Rivals => [.. Catalogue.Shipped.Rivals.Select(rival => rival.Name)];

    /// <summary>The server pays races and ranks cars from stored records, so it must see the figures that the driven car has.</summary>
    [Theory]
    [MemberData(nameof(Rivals))]
    public void The_stored_record_gives_the_server_the_figures_of_the_car_it_is_put_on(string name)
    {
        var record = saveCarValues.Parse(Catalogue.Shipped.Rivals.Named(name)!.Record);
        (record.currentFuelDet, record.cleanliness) = ("23.5,1.4,1,1,1,1,1", 1.1f);
        // Both cars are put on the same record after its fuel and cleanliness are changed, so the
        // stored and the driven figures start from the same values.
        var (player, rival) = (DrivableCar.Player(record, easy: true), DrivableCar.Rival(record));

        // The wheelie bar is passed as true for the player and false for the rival, whatever the
        // record says; the class check below uses the record's own setting.
        Assert.Equal(Seen(player), Racer.Of(record, wheelieBar: true));
        Assert.Equal(Seen(rival), Racer.Of(record, wheelieBar: false));
        var figures = CarFigures.Of(FittedCar.Of(record), FuelCode.Parse(record.currentFuelDet), record.installWheelieBar);
        Assert.Equal(player.carClass, CarFigures.ClassOf(FittedCar.Of(record), figures));

        // Collects from the driven car the values that Racer.Of works out from the record, so one
        // equality compares them all. The last one tells whether the engine is still the model's
        // default.
        static Racer Seen(CarBase car) => new(car.atract, car.bodyweight, car.engineVolume, car.cleanliness, car.engine_preset.rotory,
            car.transfercase_preset.fwd, car.engine_preset.Name == car.cp.DefaultRecord().engine_preset);
    }

    /// <summary>The server times races by the catalogue's top speed, so no car may pass it, nor its own.</summary>
    [Fact]
    public void A_strong_car_floored_on_a_level_road_stays_under_its_own_top_speed_and_the_catalogues()
    {
        var strong = track.Car("muscle",
            TestTrack.Fitting("engine_v8_methanol", "ecu_race", "intake_race", "headers_race", "pipes_race", "radiators_race", "clutch_drag"));
        // The top speed takes power in kilowatts and the drag coefficient multiplied by the body's
        // frontal area, hence both conversions.
        var own = TopSpeed.Against(strong.Horsepower * CarFigures.KilowattsPerHorsepower, strong.drag * TopSpeed.FrontalArea(strong.cp));
        strong.vc.input.Throttle = 1;
        var fastest = 0f;
        for (var second = 0; second < 60; second++)
        {
            track.World.Seconds(1);
            // The speed is sampled once a second and the highest kept, so a later drop in speed
            // does not hide a peak.
            fastest = MathF.Max(fastest, strong.vc.ForwardSpeed);
        }

        // Without this lower bound a car that barely moved would pass the checks on its top speed.
        Assert.True(fastest > 150 / 3.6f, $"It reached only {fastest * 3.6f:F0} km/h.");
        Assert.True(fastest <= own, $"It reached {fastest * 3.6f:F0} km/h, over its own {own * 3.6f:F0} km/h.");
        Assert.True(own <= TopSpeed.Highest(Catalogue.Shipped));
    }

    static partsPreset Part(PartCategory category, string name) => Catalogue.Shipped.FindPart(category, name)!;

    /// <summary>
    /// Throws or returns null for a category without parts, so use it only where the catalogue has
    /// some. On a tie the first part wins.
    /// </summary>
    static partsPreset Best(PartCategory category) => Catalogue.Shipped.Parts[category].MaxBy(part => part.powernum)!;
}
