using Dandeh.Game.Driving;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Driving;

/// <summary>All that a scene needs for the player to drive, but the ground: car, dashboard, keys, camera, effects and saving.</summary>
public sealed class DrivingRig
{
    const string EasyKey = "easyMode";

    readonly WearKeeper wear;
    readonly ezModeActive easyClutch;

    /// <param name="car">The player's car, already in the scene.</param>
    public DrivingRig(GameScreen screen, carValues car)
    {
        (Screen, Car) = (screen, car);
        (wear, easyClutch, GMeter) = (new() { Car = car }, new() { vc = car.vc }, new() { rb = car.nrb });
        Lean = new() { gr = GMeter, cam = Follow, coef = 0.11f, speed = 2 };
        Effects = car.AddEffects(screen.Settings);
        Dash = new(this, easyClutch);
        screen.Root.Add(new Node("Driving").With(wear, easyClutch, GMeter, Driver, Dash.Manager), CameraNode(), Dash.Node);
        (screen.Bar.Node.Active, screen.Music) = (false, MusicRoute.Race);
        SetEasy(Prefs.GetFloat(EasyKey, 1) == 1, remember: false);
        PrepareCar();
        WireSaving();
        WireRumble();
    }

    public GameScreen Screen { get; }

    public carValues Car { get; }

    public Dashboard Dash { get; }

    public CarEffects Effects { get; }

    public DriverControls Driver => Dash.Driver;

    public GRecorder GMeter { get; }

    public Camera Camera { get; } = new() { FieldOfView = 24, Background = Theme.Ground };

    public dg_simpleCamFollow2 Follow { get; } = new() { axisX = 1, axisZ = 1 };

    public accCam Lean { get; }

    public CameraShake Shake { get; } = new();

    /// <summary>The car has been loaded for the first time.</summary>
    public Signal Loaded => Car.onFirstLoad;

    /// <summary>The car works clutch, gearbox and starter itself.</summary>
    public bool Easy { get => easyClutch.EZmodeOn; set => SetEasy(value); }

    /// <summary>
    /// Why the player can't change the mode here, as during a race whose reward depends on it; null while they can.
    /// The switch says it when it is pressed.
    /// </summary>
    public string? EasyLockedBecause { get; set; }

    public void SetEasy(bool on, bool remember = true)
    {
        easyClutch.ezmodeOn(on);
        Car.EZModeOn(on);
        Car.vc.DrivesItself = on;
        if (Car.UpdateStageActive)
            Car.ApplyShiftTime();
        if (remember)
            Prefs.SetFloat(EasyKey, on ? 1 : 0);
    }

    /// <summary>Stores wear, fuel and fines now.</summary>
    public void Save() => wear.Save();

    /// <summary>Puts the camera at an offset from the car, looking at its right side and down by that many degrees.</summary>
    public void Frame(Vector3 offset, float pitchDegrees)
    {
        Follow.generalOffset = Lean.defaultValue = offset;
        Follow.Node.LocalEuler = new(pitchDegrees, -90, 0);
    }

    /// <summary>Adds the two lane buttons: away from the camera, and towards it.</summary>
    public void ShowLanes(Action onUp, Action onDown) => Dash.ShowLanes(onUp, onDown);

    /// <summary>Sends a player whose spot is empty back to the garage.</summary>
    public void LeaveWithoutCar() => Loaded.Add(() =>
    {
        if (Car.haveCarOnSpot)
            return;
        Toast.Info("در این جایگاه خودرویی ندارید.");
        Screen.Go(SceneNames.Garage);
    });

    Node CameraNode()
    {
        var eye = new Node("Eye").With(Camera, new AudioListener(), Shake, new Shake { characterRigidbody = Car.nrb, cameraShake = Shake });
        var node = new Node("Camera").With(Follow, Lean).Add(eye);
        Follow.target = Car.Node;
        Frame(new(15, 2.4f, 1), pitchDegrees: 5.8f);
        return node;
    }

    void PrepareCar()
    {
        Car.nrb.Frozen = Freeze.PositionX | Freeze.RotationY | Freeze.RotationZ;
        Car.Applied.Add(Car.Engine.UpdatePeakPowerAndTorque);
        Loaded.Add(() => Car.nrb.Enabled = true);
        Loaded.Add(Car.Node.Attach(new hydropneuChecker { cv = Car }).check);
        Dash.Manager.onAntiLag.Add(Car.updateAntilag);
    }

    /// <summary>The next scene reads the car from the server, so it waits for the save.</summary>
    void WireSaving()
    {
        Car.EngineLife.saveOnTotal.Add(Save);
        Screen.Curtain.Leaving.Add(Save);
        Screen.Curtain.LeavesAfter.Add(() => wear.IsSettled);
    }

    void WireRumble()
    {
        var rumble = new SingleVibrate { sm = Screen.Settings, Motor = new VibrationController() };
        Car.Node.With(rumble, rumble.Motor);
        Car.fr.Node.Require<Vehicle.WheelUI>().onSlip.Add(rumble.wheelSlipVibrate);
        Car.rr.Node.Require<Vehicle.WheelUI>().onSlip.Add(rumble.wheelSlipVibrate);
        Car.Engine.OnStart.Add(() => rumble.engVibrate(0.4f));
        Car.Engine.OnRevLimiter.Add(() => rumble.engVibrate(0.05f));
        Car.EngineLife.saveOnTotal.Add(() => rumble.engVibrate(1));
        Car.vc.damageHandler.onCrash.Add(jolt => rumble.engVibrate(jolt / 20));
    }
}
