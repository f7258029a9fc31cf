namespace Dandeh.Engine.Physics;

/// <summary>A strip of solid ground whose height changes along its node's z axis. The node's scale plays no part.</summary>
public sealed class GroundProfile : Collider
{
    /// <summary>How far under its surface the ground still pushes things out, in metres.</summary>
    const float Depth = 3;

    /// <summary>Lets a point on the seam between two strips belong to both.</summary>
    const float Seam = 0.01f;

    readonly Vector2[] points;
    readonly float halfWidth;

    /// <param name="width">Along x, centred on the node.</param>
    /// <param name="points">Two or more pairs of (z, height), with z rising.</param>
    public GroundProfile(float width, params Vector2[] points)
    {
        if (points.Length < 2 || points.Zip(points.Skip(1)).Any(pair => pair.Second.X <= pair.First.X))
            throw new ArgumentException("A ground profile needs two or more points in rising order.", nameof(points));
        (halfWidth, this.points) = (width / 2, points);
    }

    /// <summary>Level ground, centred on the node.</summary>
    public static GroundProfile Flat(float width, float length) => Slope(width, length, 0);

    /// <summary>An even slope through the node, which gains <paramref name="rise"/> metres over its length.</summary>
    public static GroundProfile Slope(float width, float length, float rise) =>
        new(width, new Vector2(-length, -rise) / 2, new Vector2(length, rise) / 2);

    /// <summary>A smooth hump, centred on the node.</summary>
    public static GroundProfile Bump(float width, float length, float height)
    {
        const int Segments = 12;
        var points = Enumerable.Range(0, Segments + 1).Select(index => (float)index / Segments)
            .Select(along => new Vector2((along - 0.5f) * length, height * (1 - MathF.Cos(along * MathF.Tau)) / 2));
        return new GroundProfile(width, [.. points]);
    }

    /// <summary>How far a world point lies under the surface (negative above it); false beside the strip or too deep.</summary>
    internal bool Sink(Vector3 point, out float depth, out Vector3 normal)
    {
        (depth, normal) = (0, default);
        var local = Pose.PointToLocal(point);
        if (MathF.Abs(local.X) > halfWidth || local.Z < points[0].X - Seam || local.Z > points[^1].X + Seam)
            return false;
        int segment = 0;
        while (segment < points.Length - 2 && local.Z > points[segment + 1].X)
            segment++;
        var up = Normal(segment);
        (depth, normal) = (Vector3.Dot(Anchor(segment) - local, up), Pose.DirectionToWorld(up));
        return depth < Depth;
    }

    private protected override Vector3 Measure(Vector3 scale)
    {
        float height = 0;
        foreach (var point in points)
            height = MathF.Max(height, MathF.Abs(point.Y));
        return new Vector3(halfWidth, height + Depth, MathF.Max(-points[0].X, points[^1].X) + Seam);
    }

    internal override bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, default);
        for (int segment = 0; segment < points.Length - 1; segment++)
        {
            var up = Normal(segment);
            float approach = -Vector3.Dot(direction, up);
            float reach = Vector3.Dot(origin - Anchor(segment), up) / approach;
            if (approach <= 1e-6f || reach < 0 || reach >= distance)
                continue;
            var point = origin + direction * reach;
            if (MathF.Abs(point.X) > halfWidth || point.Z < points[segment].X - Seam || point.Z > points[segment + 1].X + Seam)
                continue;
            (distance, normal) = (reach, up);
        }

        return float.IsFinite(distance);
    }

    /// <summary>The point of the segment that is nearest to the node, where floats are finest.</summary>
    Vector3 Anchor(int segment)
    {
        var (from, to) = (points[segment], points[segment + 1]);
        var point = Vector2.Lerp(from, to, Math.Clamp(-from.X / (to.X - from.X), 0, 1));
        return new Vector3(0, point.Y, point.X);
    }

    Vector3 Normal(int segment)
    {
        var along = Vector2.Normalize(points[segment + 1] - points[segment]);
        return new Vector3(0, along.X, -along.Y);
    }
}
