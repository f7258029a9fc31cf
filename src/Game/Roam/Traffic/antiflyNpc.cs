namespace Dandeh.Game.Roam;

/// <summary>Sets a traffic car down on the road, keeps it facing its way, and plays its engine.</summary>
public sealed class antiflyNpc : Component
{
    /// <summary>Degrees.</summary>
    const float SteepestPitch = 15;

    /// <summary>In m/s: the speed at which the engine sounds as recorded, and the one below which a car is oncoming.</summary>
    const float RecordedAt = 20, OncomingBelow = -2;

    public required RigidBody rb;
    public required int groundLayers;

    /// <summary>Metres: above the body that the search starts, and above the ground that the body is put.</summary>
    public float raycastYoffset = 10, moveOffsetY = 2;

    public float groundY;
    public bool FoundRaycast;

    readonly AudioSource engine = new() { Loop = true, Spatial = true, PlayOnEnable = true, MinDistance = 6, MaxDistance = 70 };

    protected override void OnCreate()
    {
        engine.Clip = Content.Load<AudioClip>("engine sounds/car");
        Node.With(engine);
    }

    protected override void OnEnable() => rb.Kinematic = true;

    protected override void OnStep()
    {
        if (!FoundRaycast)
        {
            FindGround();
            return;
        }
        var speed = rb.Velocity.Z;
        engine.Volume = engine.Pitch = Maths.Clamp(MathF.Abs(speed) / RecordedAt, 0.5f, 2);
        var pitch = Maths.SignedAngle(Node.Euler.X);
        pitch = Maths.Lerp(pitch, Maths.Clamp(pitch, -SteepestPitch, SteepestPitch), 10 * Clock.Delta);
        rb.MoveRotation(Rotations.FromEuler(new(pitch, speed >= OncomingBelow ? 0 : 180, 0)));
    }

    void FindGround()
    {
        if (!PhysicsWorld.Raycast(rb.Position + Vector3.UnitY * raycastYoffset, -Vector3.UnitY, out var hit, layers: groundLayers))
            return;
        groundY = hit.Point.Y;
        rb.Position = rb.Position with { Y = groundY + moveOffsetY };
        (rb.Kinematic, FoundRaycast) = (false, true);
    }
}
