/*
 * Places its node in world space, then blends the resulting local position with the one held at
 * creation.
 */
namespace Dandeh.Engine.Meshes;

/// <summary>Holds its node at an offset from another.</summary>
public sealed class PositionConstraint : Constraint
{
    Vector3 rest;

    protected override void OnCreate() => rest = Node.LocalPosition;

    protected override void Follow(float weight)
    {
        if (weight > 0)
            Node.Position = Source!.ToWorld(Offset);
        // Weight 0 restores the rest.
        Node.LocalPosition = Vector3.Lerp(rest, Node.LocalPosition, weight);
    }
}
