/*
 * Drives cars on the test road with held keys, clicks and sliders, and checks speed, wear, sound,
 * particles and the stored record. Start parks a prepared car in place 1 and takes it to the road;
 * StartManual goes on to a running engine in manual mode, and Shift works the clutch around a gear
 * key. The tests mostly wait for a state with a time limit, and use fixed times where the amount
 * of change is itself the point. Car, Kmh and Gear read the live scene, whereas Stored reads the
 * player's saved car.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Game.Vehicle;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Driving;

public sealed class DrivingJourneys : IDisposable
{
    const Key Throttle = Key.D, Brake = Key.A, Clutch = Key.LeftShift, Ignition = Key.I, Up = Key.E;

    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so no two
    /// share a game, and Dispose closes it even after a failure.
    /// </summary>
    readonly Journey game = new();

    /// <summary>
    /// Looked up anew at every use, because the garage and the road each have their own car and a
    /// kept reference would go stale when the scene changes.
    /// </summary>
    carValues Car => game.Find<carValues>();

    /// <summary>
    /// ForwardSpeed is in metres a second: 10 becomes 36 km/h.
    /// </summary>
    float Kmh => Car.vc.ForwardSpeed * 3.6f;

    int Gear => Car.vc.powertrain.transmission.Gear;

    saveCarValues Stored => game.Stored(player => player.Car(1));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_newcomer_holds_one_key_to_run_the_sprint_and_the_drive_is_stored()
    {
        Start("saloon");
        game.Expect("برای حرکت، کلید D را نگه دارید");
        game.PictureAtEverySize("driving/start");
        game.Hold(Throttle);
        game.Until(() => Kmh > 20, seconds: 4);
        game.Until(() => Car.Node.Position.Z > 401, seconds: 22);
        game.Picture("driving/sprint");
        var timed = game.Find<ACCrecorder>();
        Assert.InRange(timed.endTime - timed.startTime, 9, 14);
        // At speed the spinning rim is fully opaque and the still one fully clear. Both are
        // checked, as a half-finished fade would show the two together.
        Assert.True(Car.fRimSpiningSr.Color.A == 1 && Car.fRimSatiticSr.Color.A == 0, "the wheels blur");

        game.Release(Throttle);
        game.Press(Key.T);
        Assert.InRange(Car.Node.Position.Z, -0.5f, 0.5f);
        Assert.True(Car.Engine.IsRunning);

        game.Press(Key.Escape);
        game.ExpectScene(SceneNames.Garage);
        // The garage has to put the car on its spot before the fuel can be read from it.
        game.Until(() => Car.haveCarOnSpot);
        // The tank began at 20, so the upper limits here and below prove that the drive used fuel
        // and dirtied the car, and the lower ones that it did so within reason.
        Assert.InRange(Car.currentFuel, 19, 19.95f);
        Assert.InRange(Stored.cleanliness, 0.98f, 0.999f);
    }

    [Fact]
    public void With_the_clutch_a_driver_starts_pulls_away_shifts_and_stops()
    {
        StartManual("saloon");
        // Without the clutch the lever is refused and the gearbox stays in neutral.
        game.Press(Up);
        Assert.Equal(0, Gear);

        game.Hold(Clutch);
        game.Press(Up);
        game.Picture("driving/gate");
        game.Release(Clutch);
        // No throttle is held yet: the idling engine alone must pull the car to 6.5 km/h.
        game.Until(() => Kmh > 6.5f, seconds: 6);
        game.Hold(Throttle);
        game.Until(() => Kmh > 40);
        Shift(Up);
        game.Until(() => Kmh > 70);
        Assert.Equal(2, Gear);

        game.Release(Throttle);
        // The clutch goes down with the brake, otherwise the stopping wheels would drag the engine
        // to a stall and the last check would fail.
        game.Hold(Clutch, Brake);
        game.Until(() => Kmh < 0.01f, seconds: 4);
        Assert.True(Car.Engine.IsRunning && Car.Engine.brakelightOn);
    }

    [Fact]
    public void Dumping_the_clutch_in_third_stalls_the_engine()
    {
        StartManual("saloon");
        // Shift lets the clutch out at the end, with the car standing and no throttle, so the
        // engine has to turn the wheels in third from idle.
        Shift(Key.Digit3);
        game.Until(() => !Car.Engine.IsRunning, seconds: 2);
        game.Expect("استارت بزنید");
    }

    [Fact]
    public void A_burnout_smokes_heats_and_wears_the_driven_tyres_until_they_burst()
    {
        // The record holds a fraction and the wheel a percentage: 0.057 is 5.7 %, so the 5 to 5.4
        // expected below means 0.3 to 0.7 points worn off in the burnout.
        StartManual("muscle", car => car.rtirePercent = 0.057f);
        var smoke = Car.rr.Node.GetInChildren<SurfaceParticleSystem>()!;
        game.Hold(Brake, Throttle);
        // Still in neutral, the engine gains revs for a second, so that the clutch drops on a fast
        // engine and the driven wheels break loose against the brake.
        game.Seconds(1);
        Shift(Up);
        game.Seconds(1.3f);
        game.Picture("driving/burnout");
        Assert.InRange(smoke.smoke.Count, 20, 48);
        Assert.InRange(Car.rr.tirepercent, 5, 5.4f);
        Assert.True(Car.rr.temp > 0.25f && Car.fr.temp < 0.1f && Sounding("squeal"));

        game.Until(() => Car.rr.poped, seconds: 2);
        game.Seconds(0.3f);
        game.Picture("driving/burst");
        Assert.True(smoke.scrapePS.Count > 0 && !Car.rTireStaticSr.Node.Active);

        game.Find<settingManager>().graphicEffects = "0000000000";
        // Gives particles already in the air time to die out after the effects are turned off;
        // without the wait the emitters could still hold some.
        game.Seconds(3);
        Assert.All(Car.rr.Node.GetAllInChildren<ParticleEmitter>(), emitter => Assert.Equal(0, emitter.Count));
        // The wheel must still be turning fast, or a sharp rim would prove nothing about the blur
        // being off.
        Assert.True(Car.rr.RPM > 250 && Car.rRimSatiticSr.Color.A == 1, "the spinning wheel stays sharp");
    }

    [Fact]
    public void A_downshift_at_speed_destroys_the_engine_for_good()
    {
        Start("saloon");
        game.Hold(Throttle);
        game.Until(() => Kmh > 110, seconds: 20);
        game.Release(Throttle);
        // Changes to manual, so that first gear can be forced at about 110 km/h and the wheels
        // drive the engine far past its limit.
        game.Press(Key.M);
        Shift(Key.Digit1);
        game.Expect("موتور ترکید");
        game.Seconds(1);
        game.Picture("driving/blown");
        Assert.Equal(1, Stored.currentdamage);

        // Quitting and signing in again as the same player shows that the damage comes from the
        // saved record and not from the scene.
        game.Quit();
        game.StartAs("ali_1", SceneNames.TestRoad);
        game.Press(Ignition);
        game.Seconds(2);
        Assert.False(Car.Engine.IsRunning);
        game.Expect("موتور از کار افتاده");
    }

    /// <summary>A valve at half speed lets an axle down by 0.015 × 0.5 in each sixtieth of a second.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_air_ride_comes_down_as_fast_in_a_second_at_any_refresh_rate(int framesPerSecond)
    {
        Start("sport", parts: "suspension_air");
        game.FrameSeconds = 1f / framesPerSecond;
        game.Click("تعلیق بادی");
        var (level, valve) = (Car.fr.penuepercent, game.Reach<HoldButton>("پایین آوردن جلو").Box.ScreenCentre);
        game.PointerDown(valve);
        game.Seconds(0.5f);
        game.PointerUp(valve);
        // 60 steps a second × 0.015 × half speed × half a second is a drop of 0.225. The tolerance
        // covers a little over two frames at 30 a second, each worth 0.015, as the press and
        // release fall on whole frames.
        Assert.Equal(level - 60 * 0.015f * 0.5f * 0.5f, Car.fr.penuepercent, tolerance: 0.035f);
    }

    [Fact]
    public void A_fully_equipped_car_shows_and_works_every_control()
    {
        Start("sport", car => (car.haveNos, car.currentnNos, car.nospressure) = (true, 50, 0.3f),
            "brakeaids_race", "diffs_sport", "suspension_air", "pipes_race", "induction_twin", "ecu_race", "transfercase_active");
        var dash = game.Find<dashManager2>();
        game.Click("ترمز ضدقفل");
        game.Click("قفل دیفرانسیل");
        game.Press(Key.L);
        // Pressed twice: to manual and back, so the car can later pull away on the throttle slider
        // with no clutch.
        game.Press(Key.M);
        game.Press(Key.M);
        Assert.False(Car.vc.abs.Enabled);
        Assert.Equal(DifferentialType.Locked, Car.vc.powertrain.differentials[2].type);
        Assert.True(Car.Engine.lightsOn);

        game.Click("تعلیق بادی");
        var (level, valve) = (Car.fr.penuepercent, game.Reach<HoldButton>("بالا بردن جلو").Box.ScreenCentre);
        game.PointerDown(valve);
        game.Seconds(0.5f);
        game.PointerUp(valve);
        // The front valve must leave the rear exactly as it was. The rear is compared with the
        // front's starting level, so this relies on both axles beginning equal. The lift also has
        // to draw on the air pressure.
        Assert.True(Car.fr.penuepercent > level + 0.2f && Car.rr.penuepercent == level && dash.CurrentPressure < 1);

        game.Slide("گاز", 1);
        game.Until(() => Kmh > 80);
        game.Hold(Key.F);
        game.Seconds(0.5f);
        game.PictureAtEverySize("driving/equipped");
        Assert.True(Car.vc.nos.charge < 50 && Sounding("nos"));

        game.Click("تنظیمات رانندگی");
        game.Click("پنهان کردن جزئیات چرخ‌ها");
        game.Picture("driving/options");
        Assert.False(game.Sees("لغزش"));
    }

    [Fact]
    public void A_race_car_shifts_without_its_clutch_crackles_off_the_throttle_and_sparks_in_a_crash()
    {
        // The null fills the place of adjust, since the part names that follow can be given by
        // position only after it.
        Start("sport", null, "gearbox_dog", "induction_sport", "ecu_race");
        var (exhaust, body) = (game.Find<ExhaustSmoke>(), game.Find<materialscraping>());
        game.Hold(Throttle);
        game.Until(() => Kmh > 50);
        game.Press(Key.M);
        var before = Gear;
        // The same key without the clutch is refused by the saloon's gearbox; the dog gearbox must
        // take it.
        game.Press(Up);
        game.Seconds(0.5f);
        Assert.Equal(before + 1, Gear);

        // The crackle needs full exhaust pressure before the throttle is let go, and it is short,
        // so the check follows after five frames.
        game.Until(() => exhaust.ExhaustPressure == 1);
        game.Release(Throttle);
        game.Frames(5);
        Assert.True(Sounding("antilag") && exhaust.soot[0].Count > 0);

        // Puts a wall in the lane 8 units ahead of the car's present place, near enough to be hit
        // within two seconds.
        Stage.Add(new Node().At(0, 1, Car.Node.Position.Z + 8).With(new BoxCollider { Size = new(10, 4, 4) }));
        game.Until(() => body.HitParticle.Count > 0, seconds: 2);
        game.Frames(6);
        game.Picture("driving/crash");
        var lean = game.Find<accCam>();
        Assert.True(Vector3.Distance(lean.cam.generalOffset, lean.defaultValue) < 1.5f, "the car stays in the picture");
    }

    [Fact]
    public void A_sequential_gearbox_has_its_own_lever_and_a_body_on_the_road_drags_with_sparks()
    {
        // Both ride heights are set so low that the body touches the road when the car pulls away.
        Start("sport", car => (car.fwheight, car.rwheight) = (0.15f, 0.18f), "gearbox_sequential", "suspension_race");
        var body = game.Find<materialscraping>();
        game.Press(Key.M);
        Assert.True(game.Sees("گیربکس ترتیبی") && !game.Sees("تعویض بدون کلاچ"));
        game.Picture("driving/sequential");
        game.Press(Key.M);
        game.Hold(Throttle);
        game.Until(() => body.scrapesound.Node.Active && body.sparks.Count > 0 && Kmh > 30, seconds: 6);
        game.Frames(3);
        game.Picture("driving/scrape");
        game.Until(() => Gear == 2 && !body.scrapesound.Node.Active, seconds: 15);
        Assert.Equal(7, Car.vc.powertrain.transmission.ForwardGearCount);
    }

    [Fact]
    public void A_hydropneumatic_car_rises_after_its_start_and_moves_between_levels()
    {
        Start("saloon", null, "suspension_hydro");
        Assert.Equal(0.5f, Car.rr.penuepercent);
        game.Press(Ignition);
        game.Until(() => Car.rr.penuepercent == 1);
        game.Click("تعلیق هیدرولیک");
        game.Click("بالا");
        game.Seconds(1);
        // One second catches the car between levels. Once both axles had arrived they would be
        // equal, and neither this check nor the next could tell which one moved first.
        Assert.True(Car.rr.penuepercent > Car.fr.penuepercent, "the rear rises first");
        game.Click("میانه");
        game.Seconds(1);
        Assert.True(Car.rr.penuepercent < Car.fr.penuepercent, "and comes down from the top first");
        game.Picture("driving/hydropneumatic");
    }

    [Fact]
    public void Driving_allocates_next_to_nothing()
    {
        Start("saloon");
        game.Hold(Throttle);
        // Eight seconds of driving let one-time allocations, such as growing lists and first
        // sounds, happen before the count starts.
        game.Seconds(8);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(120);
        // Counts this thread's allocations only, as an average for each frame. The division drops
        // the remainder, so up to 7799 bytes over the 120 frames pass.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 120, 0, 64);
    }

    /// <summary>
    /// Matches the end of the clip's name, so "_idle" fits the idle sound of any engine. A source
    /// without a clip never matches, and one that plays at 0.1 or lower counts as silent.
    /// </summary>
    static bool Sounding(string clip) =>
        Stage.Root.GetAllInChildren<AudioSource>()
            .Any(source => source.Clip?.Name.EndsWith(clip) == true && source is { IsPlaying: true, Volume: > 0.1f });

    void Start(string model, Action<saveCarValues>? adjust = null, params string[] parts)
    {
        game.StartSignedIn(prepare: player =>
        {
            var car = player.Park(1, model, parts);
            car.currentFuelDet = "20,1,1,1,1,1,1";
            // Runs last, so a test can override the fuel and anything else that Park has set.
            adjust?.Invoke(car);
        });
        game.Click("جادهٔ تست");
        game.Arrive(SceneNames.TestRoad);
    }

    void StartManual(string model, Action<saveCarValues>? adjust = null)
    {
        Start(model, adjust);
        game.Press(Key.M);
        game.Press(Ignition);
        game.Seconds(1.5f);
        // Stops a test at once if the start failed, so that a later stall or shift is not blamed
        // on something else. The gearbox is in neutral at this point.
        Assert.True(Car.Engine.IsRunning && Sounding("_idle"));
    }

    void Shift(Key key)
    {
        game.Hold(Clutch);
        game.Press(key);
        // Holds the clutch for 0.2 s after the key, so the gear is in before the clutch comes up.
        // Key may be Up for the next gear or a digit for a chosen one.
        game.Seconds(0.2f);
        game.Release(Clutch);
    }
}
