namespace Dandeh.Engine.Physics;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>From tip to tip.</summary>
    public float Height = 2;

    /// <summary>The node's axis that it lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int Axis = 1;

    private protected override Vector3 Measure(Vector3 scale)
    {
        WorldRadius = Radius * MathF.Max(scale[(Axis + 1) % 3], scale[(Axis + 2) % 3]);
        Spine = default;
        Spine[Axis] = MathF.Max(Height * scale[Axis] / 2 - WorldRadius, 0);
        return Spine + new Vector3(WorldRadius);
    }
}
