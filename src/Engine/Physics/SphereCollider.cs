namespace Dandeh.Engine.Physics;

/// <summary>A ball, scaled by its node's largest scale.</summary>
public sealed class SphereCollider : RoundCollider
{
    private protected override Vector3 Measure(Vector3 scale) =>
        new(WorldRadius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
