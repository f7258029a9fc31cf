using Dandeh.Game.Audio;
using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Driving;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.Tracks;

/// <summary>The driving school, where a new player has the first lesson in the school's own car.</summary>
public sealed partial class LessonScene
{
    const string Model = "hatch", Paint = "#F2C230FF";

    /// <summary>Metres: from where the last step begins to the ways out, and to the fence.</summary>
    const float ToGate = 120, Fence = -6;

    /// <summary>Travel per second of a throttle that is gentle enough to hold the revs with a key.</summary>
    const float GentleThrottle = 0.35f;

    /// <summary>The school's tyres warm this much per second of full wheelspin, and stay warm.</summary>
    const float TyreWarming = 0.35f;

    /// <summary>The driven tyres keep this share of their grip meanwhile: so small an engine can't spin warm ones.</summary>
    const float BurnoutGrip = 0.4f;

    /// <summary>Seconds from the start of each step to its task.</summary>
    static readonly float[] Pauses = [2.5f, 2, 1.5f, 2, 1, 0.5f, 2, 2, 1];

    readonly GameScreen screen;
    readonly DrivingRig rig;
    readonly carValues car = CarTemplate.Player();
    readonly lvlZeroControler lesson;
    readonly Node gate;

    LessonScene(GameScreen screen)
    {
        this.screen = screen;
        screen.Root.Add(car.Node.With(new SchoolCarKeeper { Car = car }));
        rig = new(screen, car);
        gate = BuildYard();
        lesson = new()
        {
            uis = Controls(), insts = Instructions(), dialogSource = new() { Output = Channels.Interface },
            carinfos = new(car.vc, car.fr, car.fr.Node.Require<WheelUI>(), car.nrb),
        };
        var (begin, leave) = (Starting("Begin", Begin), Starting("Leave", () => screen.Go(SceneNames.Garage)));
        screen.Curtain.WaitsFor.Add(() => begin.Active);
        screen.Root.Add(begin, leave, new Node("Lesson").With(
            lesson, lesson.dialogSource, new stopMusicLv0(), new levelZero { pd = screen.Profile, go0 = begin, gonormal = leave }));
        WireSteps();
        PointAtControls();
        WireWaysOut();
    }

    public static Scene Scene { get; } =
        GameScreen.Define(SceneNames.Lesson, "آموزشگاه رانندگی", back: SceneNames.Login, screen => _ = new LessonScene(screen));

    TransmissionComponent Gearbox => car.vc.powertrain.transmission;

    static Node Starting(string name, Action action) => new Node(name).With(new OnSceneStart(action)).Hidden();

    /// <returns>The gate, which appears ahead of the car when it is time to leave.</returns>
    Node BuildYard()
    {
        var yard = new Trackside(rig, "school", "lawn", fieldFrom: Fence);
        yard.Standing("building", x: -16, z: 11.5f);
        var exit = yard.Standing("gate", x: Fence - 0.5f).Node.Hidden();
        yard.Endless(yard.Lying("yard"));
        yard.Endless(yard.Standing("fence", Fence));
        yard.Endless(yard.Standing("cone", x: -3));
        screen.Root.Add(Sounds.Background("places/city", volume: 0.25f), ConsoleGround());
        return exit;
    }

    /// <summary>The console's empty ground, for the lesson's first and last moments, when the dashboard itself is hidden.</summary>
    static Node ConsoleGround() => Kit.Canvas(Layer.Screen - 2,
        Kit.Picture("dash/console", ImageFit.Stretch).Sized(height: Dashboard.Height).Anchored(Anchor.BottomEdge)).Named("Console ground");

    uis Controls()
    {
        var dash = rig.Dash;
        foreach (var node in (Node[])[dash.Node, dash.ThrottlePedal, dash.ClutchPedal, dash.BrakePedal, dash.Handbrake, dash.Shifter,
            dash.Dials, dash.Details, dash.Switches, dash.OptionsButton, dash.ExitButton, dash.Advice])
        {
            node.Active = false;
        }
        return new()
        {
            canvasDash = dash.Node, startButton = dash.StartButton, accPedal = dash.ThrottlePedal, clutchPedal = dash.ClutchPedal,
            brakePedal = dash.BrakePedal, handBrake = dash.Handbrake, panelDials = dash.Dials, panelDetails = dash.Details,
            optionsButton = dash.OptionsButton,
            accSlider = rig.Driver.Throttle, clutchSlider = rig.Driver.Clutch, brakeSlider = rig.Driver.Brake,
        };
    }

    void Begin()
    {
        var record = Catalogue.Shipped.FindModel(Model)!.DefaultRecord();
        record.carcolor = Paint;
        (car.lv0, car.savefile, car.firstLoad) = (true, record, true);
        rig.SetEasy(false, remember: false);
        car.LoadCar2();
        lesson.task0();
    }

    void WireSteps()
    {
        var throttle = rig.Driver.ThrottlePedal;
        var usualRates = (throttle.PressRate, throttle.ReleaseRate);
        AtTask(LessonStep.Rev, () => throttle.PressRate = throttle.ReleaseRate = GentleThrottle);
        AtTask(LessonStep.PullAway, () => (throttle.PressRate, throttle.ReleaseRate) = usualRates);
        AtTask(LessonStep.PullAway, () => rig.Dash.Shifter.Active = true);
        AtStart(LessonStep.Details, Park);
        AtTask(LessonStep.WarmTyres, PrepareTyres);
        AtStart(LessonStep.Leave, OpenGate);
        lesson.StepBegan.Add(step => Sfx.Play(step == LessonStep.Start ? "open" : "success"));
    }

    void AtTask(LessonStep step, Action action) => lesson.insts.events[(int)step].Add(action);

    void AtStart(LessonStep step, Action action) => lesson.StepBegan.Add(begun => (begun == step ? action : null)?.Invoke());

    /// <summary>The pedals are taken away for a while, and a car in gear would stall or creep off.</summary>
    void Park()
    {
        Gearbox.ShiftInto(0);
        (rig.Driver.Parked, rig.Dash.Shifter.Active) = (true, false);
    }

    void PrepareTyres()
    {
        var tyre = lesson.carinfos.wu;
        (rig.Driver.Parked, rig.Dash.Shifter.Active) = (false, true);
        (tyre.currentTemp, tyre.tempIncreaseRate, tyre.tempDecreaseRate, tyre.maxTemp) = (0, TyreWarming, 0, 1);
        car.fr.frictionNumber = car.fl.frictionNumber *= BurnoutGrip;
    }

    void OpenGate()
    {
        car.fr.frictionNumber = car.fl.frictionNumber /= BurnoutGrip;
        var here = car.nrb.Position.Z;
        (lesson.uis.frontX, lesson.uis.rearX) = (here + ToGate, here - ToGate);
        gate.LocalPosition = gate.LocalPosition with { Z = lesson.uis.frontX + 5 };
        gate.Active = rig.Dash.Switches.Active = true;
    }

    void WireWaysOut()
    {
        var graduation = new getPFdata { gotoJuNK = { () => screen.Go(SceneNames.Junkyard) } };
        var shortcut = new levelSafetySwitch { pd = screen.Profile, onPassed = { () => screen.Go(SceneNames.Junkyard) } };
        // Records the pass at once, in case the player quits without reading it.
        var register = new levelSafetySwitch { pd = screen.Profile };
        lesson.uis.lastEvent.Add(register.CHECK);
        screen.Root.Add(
            new Node("Ways out").With(graduation, shortcut, register),
            Licence(out var licence, graduation.lvup), Leaving(out var leaving, shortcut.CHECK));
        lesson.uis.lastEvent.Add(() =>
        {
            rig.Driver.Enabled = coach.Active = false;
            lesson.dialogSource.Stop();
            Sfx.Play("level_up");
            licence.Open();
        });
        screen.OnBack = leaving.Open;
    }
}
