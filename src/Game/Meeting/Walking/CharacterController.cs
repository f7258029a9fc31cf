namespace Dandeh.Game.Meeting;

/// <summary>Moves an upright figure over level ground, sliding along whatever solid thing is in its way.</summary>
public sealed class CharacterController : Component
{
    const float Radius = 0.35f, KneeHeight = 0.6f;

    /// <param name="motion">In the space of the node's parent.</param>
    public void Move(Vector3 motion)
    {
        Slide(Vector3.UnitX * MathF.Sign(motion.X), MathF.Abs(motion.X));
        Slide(Vector3.UnitZ * MathF.Sign(motion.Z), MathF.Abs(motion.Z));
    }

    void Slide(Vector3 direction, float distance)
    {
        if (distance == 0)
            return;
        var (knee, way) = (Node.Position + Vector3.UnitY * KneeHeight, Node.Parent!.Rotation.Rotate(direction));
        if (PhysicsWorld.Raycast(knee, way, out var hit, distance + Radius, layers: ~(1 << Node.Layer)) && hit.Distance > 0)
            distance = MathF.Max(hit.Distance - Radius, 0);
        Node.LocalPosition += direction * distance;
    }
}
