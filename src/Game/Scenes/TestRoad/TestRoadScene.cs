/*
 * Builds a flat test road with a car to drive and a row of timing readouts along the top. Build
 * wires one Restart to the car's loading, to a dash button with the T key, and to a check of the
 * car's position in every frame. Restart stands the car at z = 0 and then replaces the whole
 * timing panel, so no reading is carried from one run into the next. Within a run, the panel's own
 * frame handler starts the timers once the car sets off and stops them at 400 metres.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Driving;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.TestRoad;

/// <summary>A straight, empty road in the desert, with timing gear and a sand trap at either end.</summary>
public static partial class TestRoadScene
{
    /// <summary>Metres from the start line: where the asphalt begins and ends, and where the sprint is timed.</summary>
    const float RoadFrom = -40, RoadTo = 5000, SprintLength = 400;

    const float TrapLength = 240, RoadWidth = 14;

    /// <summary>The share of its speed that a car loses per second in a sand trap.</summary>
    const float TrapDrag = 0.45f;

    const float ResultWidth = 112;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.TestRoad, "جادهٔ تست", back: SceneNames.Garage, Build);

    static void Build(GameScreen screen)
    {
        var rig = screen.AddDriving();
        rig.Frame(new(15, 1.5f, 1), pitchDegrees: 2.3f);
        screen.Root.Add(
            Ground(RoadFrom, RoadTo, SurfacePreset.Asphalt), Ground(RoadFrom - TrapLength, RoadFrom, SurfacePreset.Sand),
            Ground(RoadTo, RoadTo + TrapLength, SurfacePreset.Sand), Scenery(rig));
        AddSand(rig.Car);
        var timing = Kit.Layers().Anchored(Anchor.Top).Margin(new(Top: -Theme.TopBarHeight - Theme.Gap));
        screen.Show(timing);
        rig.Loaded.Add(Restart);
        rig.Dash.Tools.Add(DashKit.Switch("icons/undo", "بازگشت به خط شروع", out Button back, Key.T));
        back.Clicked.Add(Restart);
        rig.Car.Node.EveryFrame(() =>
        {
            // Turns the car back before it runs out of ground. The limits are -40 - 240 / 8 = -70
            // and 5000 + 240 * 0.8 = 5192, while the sand goes on to -280 and 5240.
            if (rig.Car.Node.Position.Z is < RoadFrom - TrapLength / 8 or > RoadTo + TrapLength * 0.8f)
                Restart();
        });
        rig.LeaveWithoutCar();

        void Restart()
        {
            PutOnStartLine(rig);
            timing.DestroyChildren();
            timing.Add(TimingPanel(rig.Car));
        }
    }

    /// <summary>
    /// A node sits at the middle of its stretch: asphalt from -40 to 5000 is 5040 long and centred
    /// at z = 2480.
    /// </summary>
    static Node Ground(float from, float to, SurfacePreset surface) =>
        new Node(surface.Name) { Tag = "Road" }.At(0, 0, (from + to) / 2)
            .With(GroundProfile.Flat(RoadWidth, to - from), new GroundSurface { Preset = surface });

    static void AddSand(carValues car)
    {
        var trap = new airbrake { vc = car.vc, boolAirBrake = true, secAir = 0 };
        SpriteRenderer[] dust = [Dust(car.fTireStaticSr.Node), Dust(car.rTireStaticSr.Node)];
        car.Node.With(trap, new SANDYtIRE { VC = car.vc, ss = dust })
            .EveryFrame(() => trap.defAir = car.fr.Surface == SurfacePreset.Sand ? TrapDrag : 0);

        // The dust starts fully transparent, so it stays unseen until its alpha is raised.
        static SpriteRenderer Dust(Node tyre) => new Node("Sand") { Parent = tyre }
            .Attach(new SpriteRenderer { Sprite = Content.Load<Sprite>("wheels/dust"), Order = 20, Color = Color.White.WithAlpha(0) });
    }

    /// <summary>
    /// Only z is reset, so the car keeps its height and lane. Speed and wheel spin must both go: a
    /// car still rolling would set off the new panel's timers at once.
    /// </summary>
    static void PutOnStartLine(DrivingRig rig)
    {
        var (body, powertrain) = (rig.Car.nrb, rig.Car.vc.powertrain);
        (body.Position, body.Velocity, body.AngularVelocity) = (body.Position with { Z = 0 }, Vector3.Zero, Vector3.Zero);
        foreach (var wheel in powertrain.wheels)
            wheel.angularVelocity = 0;
        // Easy mode goes to first unless the gearbox is in neutral, which it keeps; a manual
        // gearbox goes to neutral. From fourth gear that gives 1 in easy mode and 0 otherwise.
        powertrain.transmission.ShiftInto(rig.Easy && powertrain.transmission.Gear != 0 ? 1 : 0);
        rig.Driver.ThrottlePedal.LetGo();
        rig.GMeter.Forget();
    }

    /// <summary>The instruments measure one run; the next run gets new ones.</summary>
    static Node TimingPanel(carValues car)
    {
        var panel = Kit.Row(
            Result("صفر تا صد", out var toHundred), Result("زمان ۴۰۰ متر", out var sprintTime), Result("سرعت میانگین", out var average),
            Result("سرعت خط ۴۰۰", out var trapSpeed), Result("بیشترین سرعت", out var topSpeed), Result("اوج شتاب", out var mostG),
            Result("اوج ترمز", out var leastG));
        var (timer, pace) = (new singleTimer { timerText = sprintTime }, new avgSpeed { timerText = average, rb = car.nrb });
        var hundred = new ACCrecorder { rb = car.nrb, timerText = toHundred, ENDEvent = { () => toHundred.Color = Theme.Good } };
        // The radar sits on the car and outlives the panel, so GetOrAdd keeps each restart from
        // adding another.
        var radar = car.Node.GetOrAdd<SpeedCalculator>();
        // This node also tells whether the run has begun: it starts inactive, Start activates it,
        // and nothing here turns it off again, so a panel measures a single run.
        var instruments = new Node("Instruments") { Parent = panel }.Hidden()
            .With(timer, pace, hundred, new RecordMaxSpeed { rb = car.nrb, maxSpeedText = topSpeed })
            .With(new GRecorder { rb = car.nrb, maxAccText = mostG, minAccText = leastG });
        radar.UpdateDelay = 0.1f;
        return panel.Gap(0).On(Theme.Panel, Theme.Hairline).Padded(Theme.SmallGap).EveryFrame(() =>
        {
            // A car that settles on its springs has not set off yet.
            if (!instruments.Active && car.nrb.Velocity.Z > 0.2f && car.Engine.IsRunning)
                Start();
            if (timer.timerIsRunning && car.Node.Position.Z >= SprintLength)
                Finish();
        });

        void Start()
        {
            instruments.Active = true;
            timer.StartTimer();
            pace.StartTimer();
        }

        // Stops the clock and the average only; the top speed and G recorders are left alone. The
        // radar's metres per second become km/h, so 30 reads as 108.
        void Finish()
        {
            timer.StopTimer();
            pace.StopTimer();
            (trapSpeed.Text, sprintTime.Color) = ((radar.Speed * 3.6f).Fixed(), Theme.Good);
        }
    }

    /// <summary>A readout that shows "N/A" until its run gives it a value, as the timers themselves do.</summary>
    static Node Result(string name, out Label value) =>
        Kit.Column(Kit.Caption(name).Centred(), Kit.Figure(ACCrecorder.NoTime, Theme.HeadingSize).Centred().Out(out value)).Gap(-4).Sized(ResultWidth);
}
