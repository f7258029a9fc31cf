/*
 * Gives a box the measurements that overlap tests need and lets rays hit it. Measure stores Half;
 * Axis, Corner and Reach read Pose or Half, so they are right only once FollowNode has run after a
 * move or a resize. Cast expects its ray in the box's own axes.
 */
namespace Dandeh.Engine.Physics;

/// <summary>A box, scaled with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal Vector3 Half;

    internal Vector3 Axis(int index) => Pose.DirectionToWorld(index == 0 ? Vector3.UnitX : index == 1 ? Vector3.UnitY : Vector3.UnitZ);

    /// <summary>One of the eight corners, in the world.</summary>
    internal Vector3 Corner(int index) =>
        Pose.PointToWorld(Half * new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1));

    /// <summary>How far the box reaches from its centre along a world direction.</summary>
    internal float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Pose.DirectionToLocal(direction)), Half);

    private protected override Vector3 Measure(Vector3 scale) => Half = Vector3.Abs(Size * scale) / 2;

    internal override bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, default);
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces misses if it starts outside them; otherwise
            // they set no bound, and the division below is skipped.
            if (MathF.Abs(direction[axis]) < 1e-8f)
            {
                if (MathF.Abs(origin[axis]) > Half[axis])
                    return false;
                continue;
            }

            float side = MathF.Sign(direction[axis]);
            float entry = (-side * Half[axis] - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (side * Half[axis] - origin[axis]) / direction[axis]);
            if (entry <= distance)
                continue;
            (distance, normal) = (entry, default);
            normal[axis] = -side;
        }

        // The ray is inside from the latest entry to the earliest exit: entries at 2 and 1 with
        // exits at 4 and 6 hit at 2. A start inside makes the latest entry negative.
        return distance >= 0 && distance <= exit;
    }
}
