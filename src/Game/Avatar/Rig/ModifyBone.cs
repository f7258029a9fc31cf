using static Dandeh.Game.Avatar.CC_ModifyType;

namespace Dandeh.Game.Avatar;

/// <summary>Applies one number to its bone: as a thickness, a size, an offset in centimetres or an angle in degrees.</summary>
public sealed class ModifyBone : Component
{
    public CC_ModifyType Type;

    /// <summary>Flips offsets and rotations, for the other side of the body.</summary>
    public bool Inverted;

    public float currentValue = 1;

    /// <summary>The constraint's weight.</summary>
    public float alpha = 1;

    /// <summary>Offsets and rotations act only with this, an axis and a <see cref="constraintRoot"/>.</summary>
    public bool updates;

    public bool xAxis, yAxis, zAxis;
    public Node? constraintRoot;

    public Node? constraintObj { get; private set; }
    public Vector3 rotationOffset { get; private set; }

    PositionConstraint? posConstraint;
    RotationConstraint? rotConstraint;

    Vector3 Axes => new(xAxis ? 1 : 0, yAxis ? 1 : 0, zAxis ? 1 : 0);

    public void Modify()
    {
        switch (Type)
        {
            case HeadSize or BreastSize or ButtSize or Height:
                Node.LocalScale = new(currentValue);
                break;
            case LowerWaistSize or MidWaistSize or UpperWaistSize or UpperTorsoSize or HipWidth or NeckScale:
            case ThighScale or CalfScale or UpperArmScale or LowerArmScale:
                Node.LocalScale = new(1, currentValue, currentValue);
                break;
            case ShoulderWidth or TorsoHeight or NeckLength or LegsWidth or HeightOffset when constraintRoot is not null:
                Engage(posConstraint ??= Constrain<PositionConstraint>(source => source.ToLocal(Node.Position)))
                    .LocalPosition = Axes * (Inverted ? currentValue : -currentValue) / 100;
                break;
            case FootRotation or BallRotation when constraintRoot is not null:
                Engage(rotConstraint ??= Constrain<RotationConstraint>(_ => Node.LocalEuler))
                    .LocalEuler = rotationOffset = Axes * (Inverted ? -currentValue : currentValue);
                break;
        }
    }

    /// <summary>A modifier acts the same with and without ragdoll physics.</summary>
    public void onSimulate(bool simulating) { }

    Node Engage(Constraint constraint)
    {
        constraint.Enabled = updates && currentValue != 0;
        return constraint.Source!;
    }

    T Constrain<T>(Func<Node, Vector3> offsetFrom) where T : Constraint, new()
    {
        var name = Node.Name + "Constraint";
        constraintObj ??= constraintRoot!.Children.FirstOrDefault(child => child.Name == name)
            ?? new Node(name) { Parent = constraintRoot };
        var constraint = Node.GetOrAdd<T>();
        (constraint.Source, constraint.Offset, constraint.Weight) = (constraintObj, offsetFrom(constraintObj), alpha);
        return constraint;
    }
}
