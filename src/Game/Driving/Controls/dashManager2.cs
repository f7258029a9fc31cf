/*
 * Keeps the dashboard in step with the car by polling. Clicks, wired in OnStart, only change state
 * on the car or in the flags here; OnFrame then reads that state and sets each panel, lamp, tint
 * and gauge from it. The same pass runs the two suspensions and copies the light flags and the
 * brake light to the engine. The null! fields must be wired before OnStart, and the powertrain
 * needs at least two differentials, since both are read in every frame.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>The dashboard's switches, pedal gauges, shift light and shifters, as far as the car's parts offer them.</summary>
public sealed partial class dashManager2 : Component
{
    public static readonly Color disabledColor = Color.White, enabledColor = new(76 / 255f, 175 / 255f, 80 / 255f);
    public static readonly Color redcolor = Color.Red, yellowcolor = new(1, 225 / 255f, 0);
    public static readonly Color greencolor = new(0, 225 / 255f, 35 / 255f), blackcolor = new(0, 0, 0, 56 / 255f);

    public required VehicleController _vc;

    // The dashboard wires these as it lays them out.
    public Slider throttleSlider = null!, brakeSlider = null!, clutchSlider = null!;
    public Graphic handbrakeSlider = null!, shiftInd = null!;
    public Button absButton = null!, tcsButton = null!, cdButton = null!, dlButton = null!, twostep = null!, antilag = null!;
    public Button lightsbtn = null!, flasherbutton = null!, airridebutton = null!;
    public Node nosbtn = null!, _absind = null!, _tcsind = null!, _nosind = null!, _dlind = null!, _clind = null!;
    public Node CenterLockInd = null!, diffLockInd = null!, tiktok = null!;
    public Node seqtrans = null!, DogBoxShiftersPanel = null!, NormalShiftersPanel = null!;
    public Node gr3 = null!, gr4A = null!, gr4B = null!, gr5 = null!, gr6A = null!, gr6B = null!, gr7 = null!;

    /// <summary>
    /// OnFrame copies both to the engine, so a change made to the engine's own light flags lasts
    /// only until the next frame.
    /// </summary>
    public bool onOffLights, onOffflasher;
    public readonly Signal onAntiLag = new();

    EngineComponent Engine => _vc.powertrain.engine;

    DifferentialComponent[] Differentials => _vc.powertrain.differentials;

    /// <summary>
    /// With a cutoff of 7000 it is dark up to 5950, yellow below 6650, green up to 6930 and red
    /// above that. At 0 rpm it is dark even if the cutoff is 0.
    /// </summary>
    public static Color ShiftLight(float rpm, float cutoff) =>
        rpm <= 0.85f * cutoff ? blackcolor : rpm < 0.95f * cutoff ? yellowcolor : rpm <= 0.99f * cutoff ? greencolor : redcolor;

    public void ToggleABS() => _vc.abs.Enabled = !_vc.abs.Enabled;

    public void ToggleTCS() => _vc.tcs.Enabled = !_vc.tcs.Enabled;

    public void togglecd() => Flip(Differentials[0]);

    /// <summary>
    /// The third differential copies the second instead of flipping by itself, so the two can't end
    /// up opposite. If the second is a limited slip, neither changes.
    /// </summary>
    public void toggledl()
    {
        if (Flip(Differentials[1]))
            Differentials[2].type = Differentials[1].type;
    }

    public void togglett() => Engine.ttActive = !Engine.ttActive;

    public void toggleAL()
    {
        Engine.antiLagOn = !Engine.antiLagOn;
        onAntiLag.Fire();
    }

    public void togglelights() => onOffLights = !onOffLights;

    public void toggleflasher() => onOffflasher = !onOffflasher;

    public void flasheron() => onOffflasher = true;

    public void offLights() => onOffLights = onOffflasher = false;

    /// <summary>
    /// Each enabling refills the tank, so the compressor rests until the pressure drops below half.
    /// </summary>
    protected override void OnEnable() => (CurrentPressure, isChargingPneu) = (1, false);

    protected override void OnStart()
    {
        (Button, Action)[] handlers =
        [
            (absButton, ToggleABS), (tcsButton, ToggleTCS), (cdButton, togglecd), (dlButton, toggledl), (twostep, togglett),
            (antilag, toggleAL), (lightsbtn, togglelights), (flasherbutton, toggleflasher),
        ];
        foreach (var (button, handler) in handlers)
            button.Clicked.Add(handler);
    }

    protected override void OnFrame()
    {
        ShowShifter(_vc.powertrain.transmission);
        RunHydropneumatics();
        // Comes after the hydropneumatics because it starts from the level on the wheels, which
        // that call may just have set.
        if (Engine.airrideoption)
            RunAirRide();
        ShowOptions(Engine);
        shiftInd.Color = ShiftLight(Engine.RPM, Engine.cutoffRpm);
        ShowPedals(_vc.input);
        TintSwitches();
        (Engine.flasherOn, Engine.lightsOn, Engine.brakelightOn) = (onOffflasher, onOffLights, _vc.input.Brakes > 0);
        tiktok.Active = onOffflasher;
    }

    /// <summary>
    /// Swaps open and locked, and tells whether it did. A limited slip differential is a fixed
    /// part, so it is left alone and gives false.
    /// </summary>
    static bool Flip(DifferentialComponent differential)
    {
        if (differential.type == DifferentialType.LimitedSlip)
            return false;
        differential.type = differential.type == DifferentialType.Open ? DifferentialType.Locked : DifferentialType.Open;
        return true;
    }

    /// <summary>
    /// A button without an Image below it is skipped.
    /// </summary>
    static void Tint(Button button, bool on) => button.Node.GetInChildren<Image>()?.Color = on ? enabledColor : disabledColor;

    /// <summary>
    /// For a limited slip differential the button and the lamp keep their last look, as there is no
    /// lock to show.
    /// </summary>
    static void ShowLock(DifferentialComponent differential, Button button, Node lamp)
    {
        if (differential.type != DifferentialType.LimitedSlip)
            Tint(button, lamp.Active = differential.type == DifferentialType.Locked);
    }

    void ShowShifter(TransmissionComponent box)
    {
        (seqtrans.Active, gr3.Active, gr4A.Active, gr4B.Active) = (box.seqtrans, box.gr3, box.gr4A, box.gr4B);
        (gr5.Active, gr6A.Active, gr6B.Active, gr7.Active) = (box.gr5, box.gr6A, box.gr6B, box.gr7);
        DogBoxShiftersPanel.Active = box.seqdogtrans;
        // The ordinary shifter can be reached only with the clutch more than half disengaged; at
        // exactly 0.5 it is hidden. A dog box shows its own panel whatever the clutch does.
        NormalShiftersPanel.Active = !box.seqdogtrans && _vc.powertrain.clutch.clutchEngagement < 0.5f;
    }

    void ShowOptions(EngineComponent engine)
    {
        absButton.Node.Active = _absind.Active = engine.absoption;
        tcsButton.Node.Active = _tcsind.Active = engine.tcsoption;
        dlButton.Node.Active = _dlind.Active = engine.difflockoption;
        cdButton.Node.Active = _clind.Active = engine.centerlockoption;
        nosbtn.Active = _nosind.Active = engine.hasnos;
        (twostep.Node.Active, airridebutton.Node.Active) = (engine.hasTt, engine.airrideoption);
        // The induction type is read only when the engine has antilag at all. A supercharged
        // engine never shows the button.
        antilag.Node.Active = engine.hasAntilag && engine.forcedInduction.forcedInductionType != ForcedInductionType.Supercharger;
    }

    void ShowPedals(VehicleInput input)
    {
        // Set silently because a Pedal takes its slider's Changed signal for a drag by the
        // pointer, and would hold the shown value as the wanted one.
        throttleSlider.SetSilently(input.Throttle);
        brakeSlider.SetSilently(input.Brakes);
        // Shows the clutch's real engagement, not the pedal's input, so it also moves when the car
        // works the clutch itself.
        clutchSlider.SetSilently(_vc.powertrain.clutch.clutchEngagement);
        handbrakeSlider.Color = Color.Red.WithAlpha(input.Handbrake);
    }

    void TintSwitches()
    {
        Tint(absButton, _vc.abs.Enabled);
        Tint(tcsButton, _vc.tcs.Enabled);
        ShowLock(Differentials[0], cdButton, CenterLockInd);
        ShowLock(Differentials[1], dlButton, diffLockInd);
        Tint(flasherbutton, onOffflasher);
        Tint(twostep, Engine.ttActive);
        Tint(antilag, Engine.antiLagOn);
        Tint(lightsbtn, onOffLights);
    }
}
