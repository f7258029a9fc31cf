using Dandeh.Game.Driving;

namespace Dandeh.Game.Roam;

/// <summary>Presses the player's car back towards the road when it flies too high, and lays its shadows on the ground.</summary>
public sealed class antiFly : Component
{
    /// <summary>Metres above the body that the ground is measured from.</summary>
    const float RayHeight = 2;

    public required RigidBody rb;
    public required int groundLayers;
    public required dg_simpleCamFollow2 shadow, shadowWheelyBar;

    /// <summary>Metres.</summary>
    public float maxHeight = 4, Reduce = -0.1f, shadowOffsetY, shadowOffsetYWb;

    public float groundY;
    public Vector3 groundNormal, slopeDirection;

    /// <summary>Degrees; negative downhill.</summary>
    public float slopeAngle;

    protected override void OnStep()
    {
        if (!PhysicsWorld.Raycast(rb.Position + Vector3.UnitY * RayHeight, -Vector3.UnitY, out var hit, layers: groundLayers))
            return;
        (groundY, groundNormal) = (hit.Point.Y, hit.Normal);
        slopeDirection = Vector3.Cross(groundNormal, Vector3.Cross(Vector3.UnitY, groundNormal)).Normalized();
        var steepness = MathF.Acos(Maths.Clamp(groundNormal.Y, -1f, 1f)) * Maths.RadiansToDegrees;
        slopeAngle = Vector3.Dot(slopeDirection, Node.Forward) < 0 ? -steepness : steepness;
        if (hit.Distance > maxHeight)
            rb.MovePosition(rb.Position + Vector3.UnitY * Reduce);
        Lay(shadow, shadowOffsetY);
        Lay(shadowWheelyBar, shadowOffsetYWb);
    }

    void Lay(dg_simpleCamFollow2 follower, float height) =>
        (follower.generalOffset.Y, follower.Node.LocalEuler) = (groundY + height, new(0, -90, slopeAngle));
}
