/*
 * Copies the car's presets, tuning and worked-out figures onto the engine, charger, gearbox and
 * differentials of the physics. Reapply calls the four larger Apply methods after WorkOutFigures,
 * because they read its results, such as powernum, engineVolume and fiEnable. Derived classes
 * supply the cutoff, shift time, cooling rate and antilag wish. ApplyShiftTime can also be called
 * by itself.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Garage;

public abstract partial class CarBase
{
    /// <summary>The engine size, in cc, for which an induction part's spool time is given.</summary>
    const float UsualEngineVolume = 2000;

    /// <summary>The engine whose curve is on the physics, so that live tuning doesn't build it again in every frame.</summary>
    partsPreset? curveOwner;

    private protected abstract float CutoffRpm { get; }
    private protected abstract float ShiftSeconds { get; }

    /// <summary>Heat shed per second for each point of cooling.</summary>
    private protected abstract float CoolingRate { get; }

    /// <summary>Whether a fitted turbo is left to hold its boost, where nothing forces a wastegate on it.</summary>
    private protected abstract bool WantsAntilag { get; }

    /// <summary>
    /// False only when antilag is wanted, the engine has no carburettor flag and the ECU brings no
    /// wastegate; any one of the three otherwise forces it on.
    /// </summary>
    private protected bool HasWastegate => engine_preset.carb || ecu_preset.hasWastegate || !WantsAntilag;

    /// <summary>All that easy mode changes. A whole application while driving would also undo the driver's differential locks.</summary>
    public void ApplyShiftTime() => vc.powertrain.transmission.shiftDuration = ShiftSeconds;

    /// <summary>
    /// Wear is a constant divided by the durability figure, so twice the durability halves it;
    /// WorkOutEngine keeps that figure above zero, which the division relies on.
    /// </summary>
    void ApplyEngine()
    {
        var (engine, e) = (Engine, engine_preset);
        if (curveOwner != e)
            (curveOwner, engine.powerCurve) = (e, Curve.Smooth([.. e.powercurve.Select(key => (key.X, key.Y))]));
        engine.maxPower = engine.powerNum = powernum;
        (engine.peakPowerRPM, engine.maxEngineRpm, engine.rpmMulty, engine.cutoffRpm) = (peakPwrRpm, maxRpm, e.rpmMulty, CutoffRpm);
        (engine.inertia, engine.maxLossTorque, engine.idleRPM, engine.stallRPM) = (2 * e.engineInertia, e.lossTrq, e.idleRpm, e.stallRpm);
        (engine.starterRPMLimit, engine.starterRunTime, engine.starterTorque) = (e.starterRpmLimit, e.starterRuntime, e.starerTrq);
        (engine.cutoffAdjust, engine.cutoffdurationAdjust) = (ecu_preset.cutoffadjust, ecu_preset.cutoffdurationadjust);
        // The player's tuned duration counts only with an ECU that allows the adjustment;
        // otherwise the engine preset's own value applies.
        engine.revLimiterCutoffDuration = ecu_preset.cutoffdurationadjust ? revlimiterDurationAdjusted : e.revlimiterDuration;
        (engine.damage, engine.cooling) = (0.0000085f / damage, cooling * CoolingRate);
        (engine.nosPressure, engine.hasnos, engine.hasTt, engine.twoStepRpm) = (nospressure, haveNos, ecu_preset.hastt, ttrpm);
        (engine.vtech, engine.vtechrpm, engine.diesel, engine.rotory) = (e.vtech, e.vtechrpm, e.diesel, e.rotory);
        (engine.carb, engine.aircooled, engine.hasbackfire) = (e.carb, e.aircooled, pipes_preset.hasBackFire);
        engine.hasElectricFan = radiators_preset.electricfan || e.electricfan;

        var running = vc.soundManager.engineRunningComponent;
        (running.clip, running.basePitch, running.baseVolume, running.pitchRange) = (e.engSound, e.basepitch, e.basevol, e.rangepitch);
        (engine.audiorange, engine.idlesound, vc.soundManager.engineStartComponent.clip) = (e.rangevol, e.idlesound, e.starterSound);
    }

    void ApplyCharger()
    {
        var (induction, part, builtIn) = (Engine.forcedInduction, Charger, induction_preset.defaultpart);
        induction.useForcedInduction = fiEnable;
        (induction.powerGainMultiplier, induction.powerDraw) = (powergainTurbo, part.powerDrawTurbo);
        // The order decides: a twin charger wins over the supercharger flag, and a part with
        // neither counts as a turbo.
        induction.forcedInductionType = bichargerEnable ? ForcedInductionType.BiChrger
            : part.superchargerEnable ? ForcedInductionType.Supercharger
            : ForcedInductionType.Turbocharger;
        // For other types turboEffect keeps whatever value it last had.
        if (bichargerEnable)
            induction.turboEffect = turbopercent;
        // A built-in charger's time is taken as given, while a fitted part's scales inversely with
        // engine size: 2 s at 2000 cc becomes 1 s at 4000 cc.
        induction.spoolUpTime = builtIn ? part.spoolTimeTurbo : part.spoolTimeTurbo * UsualEngineVolume / engineVolume;
        induction.hasWastegate = builtIn ? part.hasWastegate : HasWastegate;
        (vc.soundManager.turboWhistleComponent.clip, vc.soundManager.turboFlutterComponent.clip) = (part.turboWhistle, part.turboFlutter);
    }

    void ApplyGearbox()
    {
        var (box, part) = (vc.powertrain.transmission, gearbox_preset);
        ReadOnlySpan<float> ratios = [stRatio, ndRatio, rdRatio, frthRatio, ffthRatio, sxthRatio, svnthRatio];
        // The first gearsnumber ratios become the forward gears, so 5 takes stRatio to ffthRatio.
        // The array is replaced only when a ratio or the count differs, and a count outside 3 to 7
        // leaves the old gears in place.
        if (part.gearsnumber is 3 or 4 or 5 or 6 or 7 && !ratios[..(int)part.gearsnumber].SequenceEqual(box.forwardGears))
            box.forwardGears = [.. ratios[..(int)part.gearsnumber]];
        (box.reverseGears[0], box.finalGearRatio) = (reverseRatio, finalRatio);
        ApplyShiftTime();
        (box.seqtrans, box.seqdogtrans, box.gr3, box.gr4A, box.gr4B) = (part.seqtrans, part.seqdogtrans, part.gr3, part.gr4A, part.gr4B);
        (box.gr5, box.gr6A, box.gr6B, box.gr7) = (part.gr5, part.gr6A, part.gr6B, part.gr7);
        // Follows the ratio assignments so that the rebuilt list can take them in, and runs even
        // when the forward gears were left alone, since the reverse or final ratio may have
        // changed.
        box.ReconstructGearList();
        vc.powertrain.clutch.sliptorquenum = clutch_preset.slipTrq;
        vc.soundManager.transmissionWhineComponent.clip = part.transmitionwine;
        vc.soundManager.gearChangeComponent.clip = part.transmitionshift;
        (Engine.absoption, Engine.tcsoption) = (hasAbs, hasTcs);
    }

    /// <summary>The centre differential's bias is the rear axle's share, so it also stands for front- and rear-wheel drive.</summary>
    void ApplyDriveLayout()
    {
        var (layout, axles, differentials) = (transfercase_preset, diffs_preset, vc.powertrain.differentials);
        var centre = differentials[0];
        var before = (centre.biasAB, centre.type);
        // A layout without adjustment overwrites the tuned split, and must do so before the
        // all-wheel-drive case reads it.
        if (!layout.centerratioadjust)
            centerdiffRatio = layout.centerdiffRatio;
        // These cases run in sequence, so a later one overrides an earlier one where a preset sets
        // several flags.
        if (layout.fourwd)
            (centre.biasAB, centre.type) = (0.5f, DifferentialType.Locked);
        if (layout.awd)
            centre.biasAB = centerdiffRatio;
        // With a centre lock option the type is left as it stands, so applying the parts again
        // keeps the lock's present state.
        if (layout.awd && !layout.centerlockoption)
            centre.type = layout.centerdiffislocked ? DifferentialType.Locked : DifferentialType.Open;
        // A bias of 1 sends all drive to the rear axle and 0 all of it to the front.
        if (layout.fwd || layout.rwd)
            (centre.biasAB, centre.type) = (layout.rwd ? 1 : 0, DifferentialType.Open);
        // Compared with the state on entry, so an application that leaves the centre differential
        // unchanged doesn't wake the powertrain from here.
        if (before != (centre.biasAB, centre.type))
            vc.powertrain.Wake();

        // Both axles share one type, with locked ahead of open and open ahead of limited slip;
        // with no flag set, both take the first axle's present type.
        differentials[1].type = differentials[2].type = axles.lockDiff ? DifferentialType.Locked
            : axles.openDiff ? DifferentialType.Open
            : axles.lsd ? DifferentialType.LimitedSlip
            : differentials[1].type;
        (Engine.difflockoption, Engine.centerlockoption) = (axles.difflockoption, layout.centerlockoption);
        Engine.centerratioAdjust = layout.centerratioadjust;
    }
}
