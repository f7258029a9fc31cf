/*
 * Dispatches a pair of shapes on their types to a test that adds contacts to the caller's list.
 * The normals made here point from the second shape towards the first, and depth is positive for
 * an overlap and negative for a gap, down to minus the margin. Spheres, capsule ends and box
 * corners are all treated as balls, so one ball test against the ground and one against a box
 * serve them.
 */
namespace Dandeh.Engine.Physics;

/// <summary>Finds the contact points of two shapes that are less than a margin apart.</summary>
static class Overlaps
{
    public static void Find(Collider first, Collider second, float margin, List<Contact> found)
    {
        // A pair in the wrong order, such as a box before a sphere, matches no case and silently
        // yields nothing, so the caller must sort by Rank first.
        switch (first, second)
        {
            case (BoxCollider a, BoxCollider b):
                BoxOverlap.Find(a, b, margin, found);
                break;
            case (BoxCollider box, GroundProfile ground):
                for (int corner = 0; corner < 8; corner++)
                    BallOnGround(box.Corner(corner), 0, ground, margin, found);
                break;
            case (RoundCollider round, GroundProfile ground):
                BallOnGround(round.Foot, round.WorldRadius, ground, margin, found);
                if (round is CapsuleCollider)
                    BallOnGround(round.Head, round.WorldRadius, ground, margin, found);
                break;
            case (RoundCollider round, BoxCollider box):
                RoundOnBox(round, box, margin, found);
                break;
            case (RoundCollider a, RoundCollider b):
                RoundOnRound(a, b, margin, found);
                break;
        }
    }

    /// <summary>Shapes are handed to <see cref="Find"/> with the lower rank first.</summary>
    public static int Rank(Collider shape) => shape switch { RoundCollider => 0, BoxCollider => 1, _ => 2 };

    static void BallOnGround(Vector3 centre, float radius, GroundProfile ground, float margin, List<Contact> found)
    {
        if (ground.Sink(centre, out float depth, out var normal) && depth + radius > -margin)
            found.Add(new Contact(centre - normal * radius, normal, depth + radius));
    }

    static void RoundOnRound(RoundCollider a, RoundCollider b, float margin, List<Contact> found)
    {
        var (onA, onB) = (a.Pose.Position, b.Pose.Position);
        // Each pass projects one point onto the other shape's segment and back, closing in on the
        // shortest gap. With both radii 0.5 and the points 0.9 apart, depth is 0.1.
        for (int pass = 0; pass < 4; pass++)
            onA = a.Nearest(onB = b.Nearest(onA));
        float distance = Vector3.Distance(onA, onB);
        float depth = a.WorldRadius + b.WorldRadius - distance;
        // Segments that meet give no direction, and dividing by a zero distance would give NaN, so
        // up is used.
        var normal = distance > 1e-6f ? (onA - onB) / distance : Vector3.UnitY;
        if (depth > -margin)
            found.Add(new Contact(onB + normal * b.WorldRadius, normal, depth));
    }

    static void RoundOnBox(RoundCollider round, BoxCollider box, float margin, List<Contact> found)
    {
        var nearest = round.Pose.Position;
        // The two ends support a lying capsule, and the nearest point, searched by projecting back
        // and forth, catches a box edge under its middle.
        if (round is CapsuleCollider)
        {
            BallOnBox(round.Foot, round.WorldRadius, box, margin, found);
            BallOnBox(round.Head, round.WorldRadius, box, margin, found);
            for (int pass = 0; pass < 4; pass++)
                nearest = round.Nearest(box.Pose.PointToWorld(Vector3.Clamp(box.Pose.PointToLocal(nearest), -box.Half, box.Half)));
        }

        BallOnBox(nearest, round.WorldRadius, box, margin, found);
    }

    static void BallOnBox(Vector3 centre, float radius, BoxCollider box, float margin, List<Contact> found)
    {
        var local = box.Pose.PointToLocal(centre);
        var outward = local - Vector3.Clamp(local, -box.Half, box.Half);
        float distance = outward.Length();
        if (distance > 1e-6f)
        {
            outward /= distance;
        }
        else
        {
            // Clamping moved nothing, so the centre is inside and the nearest face is the way out.
            // With half sizes of 1, a centre at (0.2, 0.9, 0) has room (0.8, 0.1, 1): axis 1,
            // distance -0.1, and a radius of 0.5 gives depth 0.6.
            var room = box.Half - Vector3.Abs(local);
            int axis = room.X < room.Y && room.X < room.Z ? 0 : room.Y < room.Z ? 1 : 2;
            outward[axis] = local[axis] < 0 ? -1 : 1;
            distance = -room[axis];
        }

        var normal = box.Pose.DirectionToWorld(outward);
        if (radius - distance > -margin)
            found.Add(new Contact(centre - normal * distance, normal, radius - distance));
    }
}
