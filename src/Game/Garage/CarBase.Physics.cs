using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Garage;

// The one path into the physics: every change of parts, tuning or fuel ends in UpdateStage.
public abstract partial class CarBase
{
    /// <summary>The tyre radius, in metres, for which a wheel's weight is given.</summary>
    const float UsualWheelRadius = 0.3f;

    // The chassis wires these.
    public VehicleController vc = null!;
    public VariableCenterOfMass com = null!;
    public RigidBody nrb = null!;
    public WheelController fl = null!, fr = null!, rl = null!, rr = null!, wbl = null!, wbr = null!;
    public Node BodyBox = null!;
    public enginetotal EngineLife = null!;

    public EngineComponent Engine => vc.powertrain.engine;

    /// <summary>Works out every figure anew and puts it on the physics and the sprites. Calling it again is always safe.</summary>
    public void UpdateStage()
    {
        if (MissingPreset() is { } missing)
        {
            Log.Error($"The car can't be applied without its {missing}.");
            return;
        }
        PresentPresets();
        Reapply();
        uploadDfDrag();
        OnApplied();
    }

    public void uploadDfDrag()
    {
        vc.aerodynamics.downforcePoints[0] = new(new(0, 0, 2), fdownforce);
        vc.aerodynamics.downforcePoints[1] = new(new(0, 0, -2), rdownforce);
        vc.aerodynamics.frontalCd = drag;
    }

    /// <summary>All but the body parts and the air: what live tuning changes.</summary>
    private protected void Reapply()
    {
        WorkOutFigures();
        ApplyEngine();
        ApplyCharger();
        ApplyGearbox();
        ApplyDriveLayout();
        ApplyAxles();
        ApplyBody();
        DrawWheels();
        Engine.UpdatePeakPowerAndTorque();
    }

    private protected abstract void OnApplied();

    private protected void ShowBodyParts() => ReloadBodyParts();

    /// <summary>A heavier car has bigger brakes.</summary>
    private protected void SizeBrakes() => vc.brakes.maxTorque = 10000 * Maths.Clamp(com.baseMass / 1000, 1f, 5f);

    private protected void ApplyAirPressure()
    {
        fl.penuepercent = fr.penuepercent = airride ? fPenuPressur : 1;
        rl.penuepercent = rr.penuepercent = airride ? rPenuPressur : 1;
    }

    partial void PresentPresets();

    partial void DrawWheels();

    partial void ReloadBodyParts();

    string? MissingPreset() => cp is null ? "model"
        : Array.IndexOf(parts, null) is var part and >= 0 ? ((PartSlot)part).ToString()
        : Array.IndexOf(bodyParts, null) is var bodyPart and >= 0 ? ((BodySlot)bodyPart).ToString()
        : null;

    void ApplyAxles()
    {
        (fwBrakePower, rwBrakePower) = (fbrake_preset.BrakePower, rbrake_preset.BrakePower);
        (fwHBrakePower, rwHBrakePower) = (Maths.Clamp(fwHBrakePower, 0, fwBrakePower), Maths.Clamp(rwHBrakePower, 0, rwBrakePower));
        Apply(vc.powertrain.wheelGroups[0], frim_preset, ftire_preset, cp.flPose, cp.frPose,
            new(fwBrakePower, fwHBrakePower, fwtoe, fwcaster, fwcamber, fwheight, fwspringrate, fwmovement,
                fwbump, fwrebound, fwheelsize, frimSize, fwPressure));
        Apply(vc.powertrain.wheelGroups[1], rrim_preset, rtire_preset, cp.rlPose, cp.rrPose,
            new(rwBrakePower, rwHBrakePower, rwtoe, rwcaster, rwcamber, rwheight, rwspringrate, rwmovement,
                rwbump, rwrebound, rwheelsize, rrimSize, rwPressure));

        var (engine, springs) = (Engine, suspension_preset);
        (engine.absoption, engine.tcsoption) = (brakeaids_preset.abs, brakeaids_preset.tcs);
        (engine.susanglesAdjust, engine.susheightAdjust) = (springs.susangleadjust, springs.susheightadjust);
        (engine.susdamperAdjust, engine.susspringrateAdjust) = (springs.susdamperadjust, springs.susspringrateadjust);
        (engine.airrideoption, engine.hydropnue) = (springs.airride, springs.hydroPnue);
    }

    void Apply(WheelGroup axle, partsPreset rim, partsPreset tyre, Vector3 leftPose, Vector3 rightPose, in AxleTuning tuned)
    {
        (axle.brakeCoefficient, axle.handbrakeCoefficient) = (tuned.Brake, tuned.Handbrake);
        (axle.toeAngle, axle.casterAngle, axle.camberAtBottom) = (tuned.Toe, tuned.Caster, tuned.Camber);
        (axle.tNormal, axle.tTruck, axle.toffroad) = (rim.wtNormal, rim.wtTruck, rim.wtoffroad);
        (axle.tslicks, axle.tdrag, axle.tskinny) = (rim.wtslicks, rim.wtdrag, rim.wtskinny);
        foreach (var wheel in (ReadOnlySpan<WheelController>)[axle.Left, axle.Right])
        {
            (wheel.springRateNum, wheel.bumpForce, wheel.reboundForce) = (tuned.Spring, tuned.Bump, tuned.Rebound);
            (wheel.height, wheel.movement) = (suspension_preset.susheightadjust ? tuned.Height : 0, tuned.Movement);
            (wheel.TyreRadius, wheel.radius, wheel.RimSize) = (tuned.Radius, wheel.poped ? wheel.radius : tuned.Radius, tuned.RimSize);
            wheel.mass = (rim.wWeight + tyre.wWeight) * tuned.Radius / UsualWheelRadius;
            (wheel.frictionNumber, wheel.DragNum) = (tyre.wfriction / tuned.Pressure, tyre.wdrag / tuned.Pressure);
            wheel.WHEELPOSE?.LocalPosition = wheel == axle.Left ? leftPose : rightPose;
            wheel.FollowPose();
        }
    }

    void ApplyBody()
    {
        (BodyBox.LocalPosition, BodyBox.LocalScale) = (com.BoxCentre, com.BoxSize) = (cp.colliderpose, cp.colliderscale);
        (com.baseMass, com.centerOfMassOffset) = (KerbWeight + CargoWeight, new(0, 0, centerofmass));
        (Engine.safetyRate, Engine.atract, Engine.maxengsize, Engine.currentenginesize) = (health, atract, maxengsize, currentengsize);
        vc.aerodynamics.FrontalArea = TopSpeed.FrontalArea(cp);
        SizeBrakes();
        vc.compareMass = com.baseMass;
        vc.updateWheightAuto();
    }

    readonly record struct AxleTuning(
        float Brake, float Handbrake, float Toe, float Caster, float Camber, float Height, float Spring, float Movement,
        float Bump, float Rebound, float Radius, float RimSize, float Pressure);
}
