namespace Dandeh.Game.Garage;

// What the player's car does by itself in every frame, and the switches that scenes give it.
public sealed partial class carValues
{
    /// <summary>Body damage above which a car counts as crashed.</summary>
    const float WreckedAbove = 0.75f;

    const float EasyShiftSeconds = 0.35f, DynoInertia = 30;

    /// <summary>It stands in a garage or a workshop, and isn't driven.</summary>
    public bool GARAGE;

    /// <summary>It has been applied at least once.</summary>
    public bool UpdateStageActive;

    /// <summary>Applies it again in every frame, so that tuning shows at once.</summary>
    public bool autoLoad;

    public bool EZmode;

    /// <summary>The engine fits its bay.</summary>
    public bool certified;

    /// <summary>Kilograms.</summary>
    public float currentCargoWheight;

    public float consumeCoef = 0.001f, Consumetion;

    /// <summary>The suspension is hydropneumatic.</summary>
    public bool hydropno;

    private protected override float CargoWeight => currentCargoWheight;
    private protected override bool CarriesWheelieBar => installWheelieBar;
    private protected override float CoolingFactor => FluidFactor(coolantpercent, enough: 0.7f) * heatAdv;
    private protected override float DurabilityFactor => FluidFactor(oilPercent, enough: 0.6f) * damageAdv;
    private protected override float EngineBayFactor => 1 + hood.com;
    private protected override float ClassFactor => CarFigures.ClassFactor(transfercase_preset);
    private protected override float CutoffRpm => ecu_preset.cutoffadjust ? revlimiterRpmAdjusted : engine_preset.revlimiterRpm;
    private protected override float ShiftSeconds => EZmode ? EasyShiftSeconds : gearbox_preset.shiftduration;
    private protected override float CoolingRate => 0.0005f;
    private protected override bool WantsAntilag => Engine.antiLagOn;
    private protected override bool Hydropneumatic => hydropno;

    public void loading(bool on) => autoLoad = on;

    /// <summary>Takes effect with the next application.</summary>
    public void EZModeOn(bool on) => EZmode = on;

    /// <summary>A negative amount washes.</summary>
    public void addDirt(float amount) => cleanliness = Maths.Clamp(cleanliness - amount, 0, 2);

    public void updateAntilag()
    {
        if (!engine_preset.carb)
            Engine.forcedInduction.hasWastegate = HasWastegate;
    }

    public void testDiff() => vc.powertrain.Wake();

    public void GoOnDyno(bool on)
    {
        foreach (var wheel in vc.powertrain.wheels)
            wheel.InitializeInertia(on ? DynoInertia : null);
    }

    /// <summary>The light recomputation while driving.</summary>
    public void ups()
    {
        WorkOutRunningFigures();
        (Engine.powerNum, Engine.nosPressure, com.baseMass) = (powernum, nospressure, KerbWeight + currentCargoWheight);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AddRimShadows();
    }

    protected override void OnStart() => firstLoad = true;

    protected override void OnFrame()
    {
        SizeBrakes();
        if (stateInd == 0 && currenthealth > WreckedAbove)
            stateInd = 2;
        if (stateInd == 2 && currenthealth < WreckedAbove)
            stateInd = 0;
        certified = currentengsize <= maxengsize || !haveCarOnSpot;
        if (!UpdateStageActive)
            return;
        vc.compareMass = KerbWeight + currentCargoWheight;
        if (!GARAGE)
            ups();
        if (autoLoad)
            Reapply();
    }

    private protected override void WorkOutRunningFigures()
    {
        base.WorkOutRunningFigures();
        Consumetion = consumeCoef * engineVolume * (powernum / engine_preset.powernum) / consumeAdv;
    }

    private protected override void ReadSuspension()
    {
        base.ReadSuspension();
        hydropno = suspension_preset.hydroPnue;
    }

    private protected override void OnApplied()
    {
        var e = engine_preset;
        var fuelled = e.methanol || e.nitro || e.diesel ? e : throttle_preset;
        (Engine.nitro, Engine.methanol) = (fuelled.nitro, fuelled.methanol);
        Engine.hasAntilag = !(ecu_preset.hasWastegate || induction_preset.defaultpart);
        nrb.Enabled |= GARAGE;
        UpdateStageActive = true;
        ShowBodyParts();
    }

    static float FluidFactor(float level, float enough) => level >= enough ? 1 : MathF.Max(level, 0.1f);
}
