using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>A solid, given as the signed distance to its surface in millimetres.</summary>
abstract class Field(Extent extent)
{
    /// <summary>Distances need to be true only this far from a surface.</summary>
    public const float Reach = 90;

    public readonly Extent Extent = extent;

    public abstract float Distance(Vector3 point);

    /// <summary>The outward direction, evened out over <paramref name="span"/>.</summary>
    public Vector3 Normal(Vector3 point, float span)
    {
        var slope = Vector3.Zero;
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, 1)])
            slope += corner * Distance(point + corner * span);
        return slope == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(slope);
    }

    /// <summary>The nearby point of the surface.</summary>
    public Vector3 Settle(Vector3 point)
    {
        for (var step = 0; step < 3; step++)
            point -= Normal(point, 0.3f) * Distance(point);
        return point;
    }
}
