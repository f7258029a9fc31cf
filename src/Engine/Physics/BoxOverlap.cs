/*
 * Turns two boxes into contacts by comparing them along their six face directions; pairs of edges
 * are not tested. Find takes the shallowest face of each box and stops if a gap is as wide as the
 * margin. Clip then trims the other box's facing side with Cut, in the axes of the box that owns
 * the chosen face, and adds a contact for each corner that is deep enough.
 */
namespace Dandeh.Engine.Physics;

/// <summary>Box against box: finds the face they overlap least across, and clips the other box's nearest face to it.</summary>
static class BoxOverlap
{
    public static void Find(BoxCollider first, BoxCollider second, float margin, List<Contact> found)
    {
        var (firstAxis, firstDepth) = ShallowestFace(first, second);
        var (secondAxis, secondDepth) = ShallowestFace(second, first);
        if (MathF.Min(firstDepth, secondDepth) <= -margin)
            return;

        // The slight preference keeps the same face from step to step while two faces lie flat on each other.
        if (firstDepth < secondDepth - 0.001f)
            Clip(first, firstAxis, second, -1, margin, found);
        else
            Clip(second, secondAxis, first, 1, margin, found);
    }

    static (int Axis, float Depth) ShallowestFace(BoxCollider box, BoxCollider other)
    {
        (int Axis, float Depth) best = (0, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            var direction = box.Axis(axis);
            float apart = MathF.Abs(Vector3.Dot(other.Pose.Position - box.Pose.Position, direction));
            // With a half size of 1, a reach of 1 and centres 1.9 apart the depth is 0.1; at 2.1
            // apart it is -0.1, a gap.
            float depth = box.Half[axis] + other.Reach(direction) - apart;
            if (depth < best.Depth)
                best = (axis, depth);
        }

        return best;
    }

    static void Clip(BoxCollider box, int axis, BoxCollider other, float normalSign, float margin, List<Contact> found)
    {
        float side = box.Pose.PointToLocal(other.Pose.Position)[axis] < 0 ? -1 : 1;
        // This points from box to other. A contact's normal pushes Find's first shape, so
        // normalSign is -1 when box is that shape and 1 when it is the second.
        var outward = box.Axis(axis) * side;
        // Each of the four cuts adds at most one corner to a convex polygon, so four corners grow
        // to eight at most.
        Span<Vector3> polygon = stackalloc Vector3[12];
        Span<Vector3> scratch = stackalloc Vector3[12];
        FaceToward(other, -outward, polygon);
        int count = 4;
        for (int corner = 0; corner < count; corner++)
            polygon[corner] = box.Pose.PointToLocal(polygon[corner]);
        // Trims against the four sides around the face. Two cuts per turn swap the buffers there
        // and back, so the result ends up in polygon.
        for (int turn = 1; turn <= 2; turn++)
        {
            int across = (axis + turn) % 3;
            count = Cut(polygon[..count], scratch, across, 1, box.Half[across]);
            count = Cut(scratch[..count], polygon, across, -1, box.Half[across]);
        }

        foreach (var point in polygon[..count])
        {
            // Measured from the face inwards: for a half size of 1 on the positive side, a point
            // at 0.98 is 0.02 deep and one at 1.03 is -0.03, kept if the margin is wider than
            // that.
            float depth = box.Half[axis] - point[axis] * side;
            if (depth > -margin)
                found.Add(new Contact(box.Pose.PointToWorld(point), outward * normalSign, depth));
        }
    }

    /// <summary>The four world corners, in order, of the face that looks most nearly along a direction.</summary>
    static void FaceToward(BoxCollider box, Vector3 direction, Span<Vector3> corners)
    {
        var local = box.Pose.DirectionToLocal(direction);
        var size = Vector3.Abs(local);
        int axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
        for (int index = 0; index < 4; index++)
        {
            Vector3 corner = default;
            corner[axis] = local[axis] < 0 ? -1 : 1;
            // The signs run (-1, 1), (-1, -1), (1, -1), (1, 1), around the rim and not across it,
            // because Cut treats neighbours in the list as edges.
            corner[(axis + 1) % 3] = index is 0 or 1 ? -1 : 1;
            corner[(axis + 2) % 3] = index is 1 or 2 ? -1 : 1;
            corners[index] = box.Pose.PointToWorld(corner * box.Half);
        }
    }

    /// <summary>Keeps the part of a polygon whose signed coordinate is within a limit.</summary>
    static int Cut(ReadOnlySpan<Vector3> polygon, Span<Vector3> kept, int axis, float sign, float limit)
    {
        int count = 0;
        for (int index = 0; index < polygon.Length; index++)
        {
            var (from, to) = (polygon[index], polygon[(index + 1) % polygon.Length]);
            float fromBeyond = from[axis] * sign - limit, toBeyond = to[axis] * sign - limit;
            if (fromBeyond <= 0)
                kept[count++] = from;
            // A corner exactly on the limit makes the product 0, so it is kept once and not
            // doubled by a crossing. Ends at -1 and 3 from the limit cross a quarter of the way
            // along.
            if (fromBeyond * toBeyond < 0)
                kept[count++] = Vector3.Lerp(from, to, fromBeyond / (fromBeyond - toBeyond));
        }

        return count;
    }
}
