namespace Dandeh.Engine.Physics;

/// <summary>Everything within a radius of a line segment: what spheres and capsules have in common.</summary>
public abstract class RoundCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>From the centre to one end of the segment, in the shape's own axes.</summary>
    private protected Vector3 Spine;

    internal float WorldRadius { get; private protected set; }
    internal Vector3 Foot => Pose.PointToWorld(-Spine);
    internal Vector3 Head => Pose.PointToWorld(Spine);

    /// <summary>The point of the segment that lies nearest to a world point.</summary>
    internal Vector3 Nearest(Vector3 point) => Pose.PointToWorld(NearestLocal(Pose.PointToLocal(point)));

    internal override bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, default);
        if (Vector3.Distance(origin, NearestLocal(origin)) < WorldRadius)
            return false;

        distance = MathF.Min(Entry(origin - Spine, direction), Entry(origin + Spine, direction));
        if (Spine != Vector3.Zero)
        {
            var axis = Vector3.Normalize(Spine);
            float side = Entry(origin - axis * Vector3.Dot(origin, axis), direction - axis * Vector3.Dot(direction, axis));
            if (side < distance && MathF.Abs(Vector3.Dot(origin + direction * side, axis)) <= Spine.Length())
                distance = side;
        }

        if (float.IsInfinity(distance))
            return false;
        var point = origin + direction * distance;
        normal = Vector3.Normalize(point - NearestLocal(point));
        return true;
    }

    Vector3 NearestLocal(Vector3 point) =>
        Spine == Vector3.Zero ? Spine : Spine * Math.Clamp(Vector3.Dot(point, Spine) / Spine.LengthSquared(), -1, 1);

    /// <summary>When a moving point first comes within the radius of the origin; infinity for never.</summary>
    float Entry(Vector3 from, Vector3 velocity)
    {
        float speedSquared = velocity.LengthSquared();
        if (speedSquared < 1e-10f)
            return float.PositiveInfinity;
        float nearestAt = -Vector3.Dot(from, velocity) / speedSquared;
        float spare = WorldRadius * WorldRadius - (from + velocity * nearestAt).LengthSquared();
        float entry = spare < 0 ? -1 : nearestAt - MathF.Sqrt(spare / speedSquared);
        return entry < 0 ? float.PositiveInfinity : entry;
    }
}
