namespace Dandeh.Engine.Meshes;

/// <summary>Turns its node as another is turned, and then by an offset.</summary>
public sealed class RotationConstraint : Constraint
{
    Quaternion rest;

    protected override void OnCreate() => rest = Node.LocalRotation;

    protected override void Follow(float weight)
    {
        if (weight > 0)
            Node.Rotation = Source!.Rotation * Rotations.FromEuler(Offset);
        Node.LocalRotation = Quaternion.Slerp(rest, Node.LocalRotation, weight);
    }
}
