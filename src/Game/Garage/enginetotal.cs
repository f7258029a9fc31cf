using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Garage;

/// <summary>
/// The life of a driven engine: heat, wear, poor fuel and the four failures. It also gives the engine its power and the clutch its
/// grip, so every car needs one; without an <see cref="engineCheckLight"/> that is all it does. Gauges and sounds are optional.
/// </summary>
public sealed partial class enginetotal : Component
{
    public required VehicleController vc;

    /// <summary>The player's car; a rival has none.</summary>
    public carValues? cv;

    public Node? engineCheckLight;

    public readonly EngineFailure OverRev = new(), ReverseRunning = new(), WornOut = new(), Overheat = new();
    public readonly Signal onMoneyshift = new(), onReverseRPM = new(), ontoTalDamage = new(), onOverheat = new();

    /// <summary>At the first failure only, once the damage has been done.</summary>
    public readonly Signal saveOnTotal = new();

    /// <summary><see cref="saveOnTotal"/> is still to fire.</summary>
    public bool totaled = true;

    float nosEffect;

    /// <summary>The chances of a stumble or a backfire are drawn once in each of these.</summary>
    TunedFrames draws;

    /// <summary>How many draws this frame makes.</summary>
    int drawsNow;

    bool rival => cv is null;

    EngineComponent Engine => vc.powertrain.engine;

    bool ShowsSmoke => vc.Shows(GraphicEffect.engineSmoke);

    /// <summary>Over-revved, as by a shift into too low a gear.</summary>
    public void OR()
    {
        onMoneyshift.Fire();
        Engine.ComponentDamage = 1;
        Fail(OverRev, ShowsSmoke);
    }

    /// <summary>Forced to turn backwards.</summary>
    public void RR()
    {
        onReverseRPM.Fire();
        Engine.ComponentDamage = 1;
        Fail(ReverseRunning, ShowsSmoke);
    }

    /// <summary>Worn out.</summary>
    public void D()
    {
        ontoTalDamage.Fire();
        Fail(WornOut, ShowsSmoke);
        Engine.angularVelocity = 0;
    }

    /// <summary>Overheated; its steam has been rising for a while.</summary>
    public void OH()
    {
        Engine.ComponentDamage = 1;
        onOverheat.Fire();
        Fail(Overheat, withSmoke: false);
    }

    public void totaledEvent()
    {
        if (!totaled)
            return;
        totaled = false;
        saveOnTotal.Fire();
    }

    protected override void OnEnable()
    {
        OverRev.HasHappened = ReverseRunning.HasHappened = WornOut.HasHappened = Overheat.HasHappened = false;
        (totaled, currentExTemp) = (true, 0);
        if (!rival)
            exhaustBPC?.exhaust = true;
    }

    protected override void OnFrame()
    {
        if (Clock.Delta == 0 || cv is { UpdateStageActive: false })
            return;
        drawsNow = draws.Take();
        if (cv is not null)
            RunFuelEffects(cv);
        if (engineCheckLight is null)
        {
            (Engine.maxPower, vc.powertrain.clutch.slipTorque) = (Engine.powerNum, vc.powertrain.clutch.sliptorquenum);
            SetSounds();
            return;
        }
        nosEffect = vc.input.Boost && Engine.IsRunning ? Engine.nosPressure * 0.5f : 0;
        CheckForFailures();
        HeatClutch();
        var strain = HeatEngine();
        Wear(strain, engineCheckLight);
        SetSounds();
    }

    void CheckForFailures()
    {
        var rpm = Engine.RPM;
        if (rpm >= Engine.maxEngineRpm - 10 && !OverRev.HasHappened)
            OR();
        if (OverRev.HasHappened && Engine.angularVelocity > 200)
            Engine.angularVelocity -= 150 * PerFrame.Frames;
        if (rpm <= Engine.minRPM + 50 && !ReverseRunning.HasHappened)
            RR();
        var failed = OverRev.HasHappened || ReverseRunning.HasHappened || Overheat.HasHappened || WornOut.HasHappened;
        if (Engine.ComponentDamage >= 0.9f && !failed && rpm > 80)
            D();
    }

    void Fail(EngineFailure failure, bool withSmoke)
    {
        failure.Show(withSmoke);
        totaledEvent();
    }

    void SetSounds()
    {
        var onHighCam = Engine.vtech && Engine.RPM > Engine.vtechrpm;
        vc.soundManager.engineRunningComponent.volumeRange = Engine.revLimiterActive ? 0 : Engine.audiorange * (onHighCam ? 3.5f : 1);
        var isTurbo = Engine.forcedInduction.forcedInductionType == ForcedInductionType.Turbocharger;
        vc.soundManager.turboWhistleComponent.enabled = isTurbo;
        scs?.Active = !isTurbo;
    }
}
