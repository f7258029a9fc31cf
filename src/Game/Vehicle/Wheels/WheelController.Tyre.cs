namespace Dandeh.Game.Vehicle;

public sealed partial class WheelController
{
    /// <summary>Slip is measured against at least this speed, in m/s, so that it stays calm at a standstill.</summary>
    const float SlowestReference = 2;

    /// <summary>Slower than this, in m/s, a tyre doesn't creep at all.</summary>
    const float HoldsBelow = 0.05f;

    /// <summary>The grip lost per square degree of camber.</summary>
    const float CamberLoss = 0.0015f;

    /// <summary>The share of the grip lost on loose ground that the tread wins back.</summary>
    internal float LooseGroundTread;

    /// <summary>The anti-lock system is watching this wheel.</summary>
    internal bool AntiLock;

    TyreContact along, across;
    float restingLoad, heldSpeed, brakeImpulse, leastBraking, mostBraking, inverseInertia;

    /// <summary>From −1 (spinning on the spot) to 1 (locked).</summary>
    public float LongitudinalSlip { get; private set; }

    public float LateralSlip { get; private set; }

    /// <summary>The anti-lock system is giving this wheel less brake than the driver asks for.</summary>
    internal bool BrakeIsEased { get; private set; }

    void AimTyre(RigidBody body)
    {
        var heading = Rotations.About(body.Node.Up, SteerAngle).Rotate(body.Node.Forward);
        var sideways = Vector3.Normalize(Vector3.Cross(ground.Normal, heading));
        along.Aim(body.Motion, ground.Point, Vector3.Cross(sideways, ground.Normal));
        across.Aim(body.Motion, ground.Point, sideways);
        restingLoad = body.Mass * -PhysicsWorld.Gravity.Y / 4;
    }

    /// <summary>Works out what tyre and brake can give in this substep, and starts from what they gave in the last.</summary>
    internal void BeginSolving(ref Motion body, float seconds)
    {
        inverseInertia = 1 / Inertia;
        var roadSpeed = IsGrounded ? along.Speed(body) : 0;
        var grip = IsGrounded ? PeakGrip() * Load * seconds : 0;
        var rolling = MathF.Max(MathF.Abs(roadSpeed), MathF.Abs(angularVelocity * radius)) - HoldsBelow;
        var reference = grip > 0 && rolling > 0 ? rolling / grip : 0;
        var slip = MathF.Abs(LongitudinalSlip);
        (along.Limit, along.Softness) = (grip * TyreCurve.Limit(slip), reference * TyreCurve.Compliance(slip));

        // What is spent on driving or braking is missing sideways.
        var spare = MathF.Sqrt(MathF.Max(grip * grip - along.Impulse * along.Impulse, 0.1f * grip * grip));
        (across.Limit, across.Softness) = (spare, reference * TyreCurve.Compliance(MathF.Abs(LateralSlip)));

        // A brake pulls the wheel towards a standstill; with anti-lock, only down to the speed at which the tyre grips best.
        var braking = (BrakeTorque + RollerBrakeTorque + dragTorque) * seconds;
        heldSpeed = AntiLock && grip > 0 ? roadSpeed * (1 - TyreCurve.PeakSlip) / radius : 0;
        (leastBraking, mostBraking) = (heldSpeed < 0 ? 0 : -braking, heldSpeed > 0 ? 0 : braking);

        brakeImpulse = Maths.Clamp(brakeImpulse, leastBraking, mostBraking);
        along.Resume(ref body);
        across.Resume(ref body);
        angularVelocity += (brakeImpulse - along.Impulse * radius) * inverseInertia;
    }

    /// <summary>Solves brake and tyre together: as if the brake held the wheel or, if it can't, with the brake at its limit.</summary>
    internal void Solve(ref Motion body)
    {
        var roadSpeed = along.Speed(body);
        var unbraked = angularVelocity - brakeImpulse * inverseInertia;
        var grip = along.Needed(roadSpeed - heldSpeed * radius);
        var holding = (heldSpeed - unbraked) / inverseInertia + (grip - along.Impulse) * radius;
        brakeImpulse = Maths.Clamp(holding, leastBraking, mostBraking);
        angularVelocity = heldSpeed;
        if (brakeImpulse != holding)
        {
            angularVelocity = unbraked + brakeImpulse * inverseInertia;
            grip = along.Needed(roadSpeed - angularVelocity * radius, radius * radius * inverseInertia);
            angularVelocity -= (grip - along.Impulse) * radius * inverseInertia;
        }

        along.Reach(ref body, grip);
        across.Reach(ref body, across.Needed(across.Speed(body)));
    }

    internal void EndSolving(in Motion body, float motorTorque)
    {
        MotorTorque = motorTorque;
        BrakeIsEased = heldSpeed != 0 && angularVelocity == heldSpeed;
        var (road, tread) = (along.Speed(body), angularVelocity * radius);
        var reference = MathF.Max(MathF.Max(MathF.Abs(road), MathF.Abs(tread)), SlowestReference);
        var touches = Surface is { Grip: > 0 };
        LongitudinalSlip = touches ? Maths.Clamp((road + tread < 0 ? tread - road : road - tread) / reference, -1f, 1f) : 0;
        LateralSlip = touches ? Maths.Clamp(across.Speed(body) / reference, -1f, 1f) : 0;
    }

    float PeakGrip()
    {
        var surface = Surface!.Grip > 0 ? float.Lerp(Surface.Grip, 1, LooseGroundTread) : 0;
        return forceCoefficient * surface * TyreCurve.LoadFactor(Load, restingLoad) * MathF.Max(1 - CamberLoss * Camber * Camber, 0.5f);
    }
}
