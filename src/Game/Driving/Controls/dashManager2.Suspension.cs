/*
 * Runs two suspensions by writing penuepercent on the wheels of both axles. RunHydropneumatics
 * holds the low level until the engine first runs, then HYdroPnueMatch records a start and a
 * target, and MoveToLevel blends between them frame by frame until both axles arrive. RunAirRide
 * instead moves each axle while its flag is held, paying for a rise out of CurrentPressure, which
 * both axles share. OnFrame calls them in that order, each only if the engine's option for it is
 * set.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

// The two suspensions that the driver can raise and lower. A level is the factor on a wheel's spring.
public sealed partial class dashManager2
{
    const float FirstRiseDelay = 5, LowestAir = 0.45f;
    static readonly float HighestAir = TuningLimits.AirPressure.Max;

    public Button hpSuspensionOn = null!, hpSuspensionOf = null!;
    public Node HPSpanle = null!, hpsSound = null!;
    public Toggle hpsL = null!, hpsM = null!, hpsH = null!;

    /// <summary>The low, middle and high levels, and the seconds that the quicker and the slower axle take.</summary>
    public float hpsFL = 0.5f, hpsFM = 1, hpsFH = 1.45f, hpsTimeF = 2, hpsTimeS = 3.5f;

    public bool hpsMatching;

    public Slider pneuSlider = null!;
    public Image pnuePressureInd = null!;
    public AudioSource Compressor = null!, penueupF = null!, penueupR = null!, penuedownF = null!, penuedownR = null!;

    /// <summary>The air tank, from 0 to 1. All rates are per tuned frame.</summary>
    public float CurrentPressure, PressureRecharge = 0.0012f, pressureLose = 0.005f, PercentUp = 0.02f, PercentDown = 0.015f;

    public bool isChargingPneu;

    bool firstStart, FPneuU, FPneuD, RPneuU, RPneuD;
    float susPercentA, susPercentB, timer;

    WheelGroup Front => _vc.powertrain.wheelGroups[0];

    WheelGroup Rear => _vc.powertrain.wheelGroups[1];

    public void penuFU(bool held) => FPneuU = held;

    public void penuFD(bool held) => FPneuD = held;

    public void penuRU(bool held) => RPneuU = held;

    public void penuRD(bool held) => RPneuD = held;

    /// <summary>Starts the move to the chosen level.</summary>
    public void HYdroPnueMatch()
    {
        (hpsMatching, timer, susPercentA) = (true, 0, Front.Right.penuepercent);
        // With no toggle on, the previous target stays. Low is tested first, then high, then
        // middle.
        susPercentB = hpsL.IsOn ? hpsFL : hpsH.IsOn ? hpsFH : hpsM.IsOn ? hpsFM : susPercentB;
        ShowLevels(false);
    }

    /// <summary>
    /// Both wheels of an axle get the same level, so reading either one back is enough.
    /// </summary>
    static void SetLevel(WheelGroup axle, float level) => axle.Left.penuepercent = axle.Right.penuepercent = level;

    void ShowLevels(bool shown) => hpsL.Node.Active = hpsM.Node.Active = hpsH.Node.Active = shown;

    void RunHydropneumatics()
    {
        if (!Engine.hydropnue)
        {
            hpSuspensionOf.Node.Active = hpSuspensionOn.Node.Active = HPSpanle.Active = false;
            return;
        }
        if (Engine.IsRunning)
            (hpSuspensionOn.Node.Active, hpSuspensionOf.Node.Active) = (true, false);
        else if (Engine.isStalling)
            (hpSuspensionOn.Node.Active, hpSuspensionOf.Node.Active, HPSpanle.Active) = (false, true, false);
        if (!firstStart)
            WaitForPressure();
        if (hpsMatching)
            MoveToLevel();
    }

    /// <summary>
    /// Repeats each frame until the engine runs, then schedules the first move once. The level
    /// toggles stay hidden until that move has ended.
    /// </summary>
    void WaitForPressure()
    {
        SetLevel(Front, hpsFL);
        SetLevel(Rear, hpsFL);
        if (!Engine.IsRunning)
            return;
        firstStart = true;
        ShowLevels(false);
        After(FirstRiseDelay, HYdroPnueMatch);
    }

    void MoveToLevel()
    {
        timer += Clock.Delta;
        var (tf, ts) = (Maths.Clamp01(timer / hpsTimeF), Maths.Clamp01(timer / hpsTimeS));
        // The front takes the slower time when going to high, or from high to middle. With the
        // default values, 2 s into a move from 0.5 to 1.45 the rear has arrived while the front is
        // at about 1.04.
        var frontIsSlower = !hpsL.IsOn && (hpsH.IsOn || susPercentA == hpsFH);
        SetLevel(Front, LevelAt(frontIsSlower ? ts : tf));
        SetLevel(Rear, LevelAt(frontIsSlower ? tf : ts));
        hpsMatching = Front.Left.penuepercent != susPercentB || Rear.Left.penuepercent != susPercentB;
        hpsSound.Active = hpsMatching && susPercentA < susPercentB;
        ShowLevels(!hpsMatching);
    }

    /// <summary>
    /// Returns the target itself at the end, because MoveToLevel and the test against hpsFH compare
    /// floats exactly.
    /// </summary>
    float LevelAt(float progress) => progress >= 1 ? susPercentB : Maths.Lerp(susPercentA, susPercentB, progress);

    void RunAirRide()
    {
        pnuePressureInd.Fill = CurrentPressure = Maths.Clamp01(CurrentPressure);
        // Charging starts below half and lasts until the tank is full: at 0.7 it goes on if
        // already begun, but doesn't begin. The clamp above must come first, as last frame's
        // changes can leave the range.
        isChargingPneu = CurrentPressure < 0.5f || isChargingPneu && CurrentPressure < 1;
        if (isChargingPneu)
            CurrentPressure += PressureRecharge * PerFrame.Frames;
        Compressor.Node.Active = isChargingPneu;
        MoveAxle(Front, FPneuU, FPneuD, penueupF, penuedownF);
        MoveAxle(Rear, RPneuU, RPneuD, penueupR, penuedownR);
    }

    void MoveAxle(WheelGroup axle, bool raise, bool lower, AudioSource raising, AudioSource lowering)
    {
        var (level, frames) = (Maths.Clamp(axle.Left.penuepercent, 0, HighestAir), PerFrame.Frames);
        lowering.Pitch = Maths.Clamp(level, 1.5f, 3);
        var rises = raise && level < HighestAir;
        if (rises)
        {
            // A full tank and slider add 0.02 per tuned frame, half a tank 0.01. The front axle
            // moves first and may take the tank below 0, which would turn the rear's rise into a
            // fall without the Max.
            level += MathF.Max(CurrentPressure, 0) * PercentUp * pneuSlider.Value * frames;
            CurrentPressure -= pressureLose * pneuSlider.Value * frames;
        }
        // The sound needs more than 0.02 of pressure to start, but once on it lasts as long as the
        // rise, so it doesn't flicker near an empty tank.
        raising.Node.Active = rises && (CurrentPressure > 0.02f || raising.Node.Active);
        lowering.Node.Active = lower && level > LowestAir;
        SetLevel(axle, lowering.Node.Active ? level - PercentDown * pneuSlider.Value * frames : level);
    }
}
