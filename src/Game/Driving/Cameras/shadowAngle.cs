namespace Dandeh.Game.Driving;

/// <summary>Tilts its node to lie on the ground below it.</summary>
public sealed class shadowAngle : Component
{
    public int groundMask = PhysicsWorld.AllLayers;
    public float rayDistance = 5;

    /// <summary>The body that casts the shadow, which the ray passes through.</summary>
    public RigidBody? Caster;

    protected override void OnFrame()
    {
        if (PhysicsWorld.Raycast(Node.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, rayDistance, groundMask, Caster))
            Node.Rotation = Rotations.Look(Vector3.Cross(Node.Right, hit.Normal), hit.Normal);
    }
}
