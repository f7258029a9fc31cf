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

    /// <summary>The model's node, which carries the body and its parts. While it is off, an application leaves the air alone.</summary>
    public Node CarOriginalGo = null!;

    public bool hasAbs, hasTcs;

    /// <summary>Per axle: the wheel's weight at the usual tyre radius, and the tyre's grip and drag at a pressure of 1.</summary>
    public float fwWeight, fwfriction, fwdrag, rwWeight, rwfriction, rwdrag;

    /// <summary>The tyre types that each axle's rim takes.</summary>
    public bool fwtNormal, fwtTruck, fwtoffroad, fwtslicks, fwtdrag, fwtskinny;

    /// <inheritdoc cref="fwtNormal"/>
    public bool rwtNormal, rwtTruck, rwtoffroad, rwtslicks, rwtdrag, rwtskinny;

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
        if (CarOriginalGo.Active)
            uploadDfDrag();
        OnApplied();
    }

    /// <summary>Puts the car's drag and downforce on the air, whether or not its model is switched on.</summary>
    /// <remarks>Every vehicle has its aerodynamics and their two points, front and rear, from the start, so this can't fail.</remarks>
    public void uploadDfDrag()
    {
        var air = vc.aerodynamics;
        air.downforcePoints[0] = new(new(0, 0, 2), fdownforce);
        air.downforcePoints[1] = new(new(0, 0, -2), rdownforce);
        (air.frontalCd, air.FrontalArea) = (drag, TopSpeed.FrontalArea(cp));
    }

    /// <summary>Whether the axle's rim, as the car was last applied, takes every type that the tyre is.</summary>
    public bool TakesTyre(PartSlot slot, partsPreset tyre) => FittedCar.RimOf(slot) == PartSlot.frim
        ? Takes(tyre, fwtNormal, fwtTruck, fwtoffroad, fwtslicks, fwtdrag, fwtskinny)
        : Takes(tyre, rwtNormal, rwtTruck, rwtoffroad, rwtslicks, rwtdrag, rwtskinny);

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

    /// <summary>Whether the engine is told that the suspension is hydropneumatic.</summary>
    private protected virtual bool Hydropneumatic => suspension_preset.hydroPnue;

    private protected void ApplyAirPressure()
    {
        fl.penuepercent = fr.penuepercent = airride ? fPenuPressur : 1;
        rl.penuepercent = rr.penuepercent = airride ? rPenuPressur : 1;
    }

    partial void PresentPresets();

    partial void ChooseWheelSprites();

    partial void DrawWheels();

    partial void ReloadBodyParts();

    string? MissingPreset() => cp is null ? "model"
        : Array.IndexOf(parts, null) is var part and >= 0 ? ((PartSlot)part).ToString()
        : Array.IndexOf(bodyParts, null) is var bodyPart and >= 0 ? ((BodySlot)bodyPart).ToString()
        : null;

    static bool Takes(partsPreset tyre, bool normal, bool truck, bool offroad, bool slicks, bool drag, bool skinny) =>
        (normal || !tyre.wtNormal) && (truck || !tyre.wtTruck) && (offroad || !tyre.wtoffroad)
        && (slicks || !tyre.wtslicks) && (drag || !tyre.wtdrag) && (skinny || !tyre.wtskinny);

    /// <summary>The brake aids, and what each axle's rim and tyre bring to its wheels.</summary>
    void ReadWheels()
    {
        (hasAbs, hasTcs) = (brakeaids_preset.abs, brakeaids_preset.tcs);
        var (rim, tyre) = (frim_preset, ftire_preset);
        (fwWeight, fwfriction, fwdrag) = (rim.wWeight + tyre.wWeight, tyre.wfriction, tyre.wdrag);
        (fwtNormal, fwtTruck, fwtoffroad) = (rim.wtNormal, rim.wtTruck, rim.wtoffroad);
        (fwtslicks, fwtdrag, fwtskinny) = (rim.wtslicks, rim.wtdrag, rim.wtskinny);
        (rim, tyre) = (rrim_preset, rtire_preset);
        (rwWeight, rwfriction, rwdrag) = (rim.wWeight + tyre.wWeight, tyre.wfriction, tyre.wdrag);
        (rwtNormal, rwtTruck, rwtoffroad) = (rim.wtNormal, rim.wtTruck, rim.wtoffroad);
        (rwtslicks, rwtdrag, rwtskinny) = (rim.wtslicks, rim.wtdrag, rim.wtskinny);
    }

    void ApplyAxles()
    {
        (fwBrakePower, rwBrakePower) = (fbrake_preset.BrakePower, rbrake_preset.BrakePower);
        (fwHBrakePower, rwHBrakePower) = (Maths.Clamp(fwHBrakePower, 0, fwBrakePower), Maths.Clamp(rwHBrakePower, 0, rwBrakePower));
        var (front, rear) = (vc.powertrain.wheelGroups[0], vc.powertrain.wheelGroups[1]);
        Apply(front, cp.flPose, cp.frPose,
            new(fwBrakePower, fwHBrakePower, fwtoe, fwcaster, fwcamber, fwheight, fwspringrate, fwmovement,
                fwbump, fwrebound, fwheelsize, frimSize, fwPressure, fwWeight, fwfriction, fwdrag));
        Apply(rear, cp.rlPose, cp.rrPose,
            new(rwBrakePower, rwHBrakePower, rwtoe, rwcaster, rwcamber, rwheight, rwspringrate, rwmovement,
                rwbump, rwrebound, rwheelsize, rrimSize, rwPressure, rwWeight, rwfriction, rwdrag));
        (front.tNormal, front.tTruck, front.toffroad, front.tslicks, front.tdrag, front.tskinny) =
            (fwtNormal, fwtTruck, fwtoffroad, fwtslicks, fwtdrag, fwtskinny);
        (rear.tNormal, rear.tTruck, rear.toffroad, rear.tslicks, rear.tdrag, rear.tskinny) =
            (rwtNormal, rwtTruck, rwtoffroad, rwtslicks, rwtdrag, rwtskinny);

        var (engine, springs) = (Engine, suspension_preset);
        (engine.susanglesAdjust, engine.susheightAdjust) = (springs.susangleadjust, springs.susheightadjust);
        (engine.susdamperAdjust, engine.susspringrateAdjust) = (springs.susdamperadjust, springs.susspringrateadjust);
        (engine.airrideoption, engine.hydropnue) = (springs.airride, Hydropneumatic);
    }

    void Apply(WheelGroup axle, Vector3 leftPose, Vector3 rightPose, in AxleTuning tuned)
    {
        (axle.brakeCoefficient, axle.handbrakeCoefficient) = (tuned.Brake, tuned.Handbrake);
        (axle.toeAngle, axle.casterAngle, axle.camberAtBottom) = (tuned.Toe, tuned.Caster, tuned.Camber);
        foreach (var wheel in (ReadOnlySpan<WheelController>)[axle.Left, axle.Right])
        {
            (wheel.springRateNum, wheel.bumpForce, wheel.reboundForce) = (tuned.Spring, tuned.Bump, tuned.Rebound);
            (wheel.height, wheel.movement) = (suspension_preset.susheightadjust ? tuned.Height : 0, tuned.Movement);
            (wheel.TyreRadius, wheel.radius, wheel.RimSize) = (tuned.Radius, wheel.poped ? wheel.radius : tuned.Radius, tuned.RimSize);
            wheel.mass = tuned.Weight * tuned.Radius / UsualWheelRadius;
            (wheel.frictionNumber, wheel.DragNum) = (tuned.Friction / tuned.Pressure, tuned.Drag / tuned.Pressure);
            wheel.WHEELPOSE?.LocalPosition = wheel == axle.Left ? leftPose : rightPose;
            wheel.FollowPose();
        }
    }

    void ApplyBody()
    {
        (BodyBox.LocalPosition, BodyBox.LocalScale) = (com.BoxCentre, com.BoxSize) = (cp.colliderpose, cp.colliderscale);
        (com.baseMass, com.centerOfMassOffset) = (KerbWeight + CargoWeight, new(0, 0, centerofmass));
        (Engine.safetyRate, Engine.atract, Engine.maxengsize, Engine.currentenginesize) = (health, atract, maxengsize, currentengsize);
        SizeBrakes();
        vc.compareMass = com.baseMass;
        vc.updateWheightAuto();
    }

    readonly record struct AxleTuning(
        float Brake, float Handbrake, float Toe, float Caster, float Camber, float Height, float Spring, float Movement,
        float Bump, float Rebound, float Radius, float RimSize, float Pressure, float Weight, float Friction, float Drag);
}
