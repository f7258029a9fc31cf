namespace Dandeh.Game.Vehicle;

public sealed partial class WheelController
{
    /// <summary>The ground is looked for from this far above the wheel's place, in metres.</summary>
    const float RayLift = 0.45f;

    /// <summary>A damper's valves open at this speed, in m/s, so that a kerb doesn't throw the car.</summary>
    const float BlowOffSpeed = 1;

    /// <summary>The bump stop gives way over this many metres.</summary>
    const float BumpStopDepth = 0.08f;

    /// <summary>Metres from hanging free to the bump stop, and how many of them are used up at the stock ride height.</summary>
    public float Travel = 0.26f, RestCompression = 0.08f;

    /// <summary>The spring's force at the end of its travel, in newtons, and the factor that air or oil pressure puts on it.</summary>
    public float springRateNum, penuepercent = 1;

    /// <summary>The damper's newtons per m/s, in and out.</summary>
    public float bumpForce, reboundForce;

    /// <summary>The layers that it can stand on.</summary>
    public int GroundLayers = PhysicsWorld.AllLayers;

    RayHit ground;
    float springForce, bumpStopForce, maxDamping, closingSpeed;

    public bool IsGrounded { get; private set; }

    /// <summary>What it stands on; nothing in the air.</summary>
    public SurfacePreset? Surface { get; private set; }

    /// <summary>Newtons between tyre and ground.</summary>
    public float Load { get; private set; }

    /// <summary>Metres that the spring is pushed in; unknown until the car has first been simulated.</summary>
    public float? Compression { get; private set; }

    public float SpringMaxForce => Maths.Clamp(penuepercent, 0.45f, 1.5f) * springRateNum;

    /// <summary>The spring was measured as the step began; the body is drawn somewhat later than that.</summary>
    float DrawnLift => Compression is { } measured
        ? Maths.Clamp(measured + closingSpeed * Clock.Step * Clock.StepFraction, 0, Travel + BumpStopDepth) - RestCompression
        : 0;

    internal void FindGround(RigidBody body, float step)
    {
        var up = body.Node.Up;
        var reach = RayLift + RestCompression + radius;
        IsGrounded = IsRunning && PhysicsWorld.Raycast(Node.Position + up * RayLift, -up, out ground, reach, GroundLayers, body)
            && Vector3.Dot(ground.Normal, up) > 0.5f && !(ground.Collider.Body?.IsRunning ?? false);
        Surface = IsGrounded ? ground.Collider.Node.Get<GroundSurface>()?.Preset ?? SurfacePreset.Asphalt : null;
        if (!IsGrounded)
        {
            (Compression, closingSpeed, Load) = (MathF.Max((Compression ?? 0) - 2 * step, 0), 0, 0);
            return;
        }

        // No spring or damper may be stiffer than the step can follow, whatever a record asks for.
        var carried = 1 / MathF.Max(body.Motion.Mobility(ground.Normal, ground.Point), 1 / body.Mass);
        var stiffest = 0.5f * carried / (step * step);
        var compression = reach - ground.Distance;
        springForce = Maths.Clamp(SpringMaxForce / Travel, 0, stiffest) * MathF.Min(compression, Travel);
        bumpStopForce = stiffest * Maths.Clamp(compression - Travel, 0, BumpStopDepth);
        (Compression, maxDamping) = (compression, carried / step);
        AimTyre(body);
    }

    /// <summary>Lets spring and damper push for a substep. Every wheel reads the same motion, so that none goes first.</summary>
    internal void Carry(in Motion before, ref Motion body, float seconds)
    {
        if (!IsGrounded)
            return;
        closingSpeed = -Vector3.Dot(before.VelocityAt(ground.Point), ground.Normal);
        var damping = Maths.Clamp(closingSpeed > 0 ? bumpForce : reboundForce, 0, maxDamping);
        var damper = damping * Maths.Clamp(closingSpeed, -BlowOffSpeed, BlowOffSpeed);

        // Rubber gives back only part of what it takes.
        var bumpStop = bumpStopForce * Maths.Clamp(1 + closingSpeed, 0.3f, 1);
        Load = MathF.Max(springForce + bumpStop + damper, 0);
        body.ApplyImpulse(ground.Normal * (Load * seconds), ground.Point);
    }
}
