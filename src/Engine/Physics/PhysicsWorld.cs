namespace Dandeh.Engine.Physics;

/// <summary>Steps the running bodies and colliders, and answers rays.</summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;

    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    static readonly ContactSolver solver = new();
    static readonly ContactReports reports = new();

    /// <summary>True while the forces of a step are applied, when every collider is known to be where its node is.</summary>
    static bool collidersAreFresh;

    /// <summary>The nearest solid collider along a ray, on one of the layers whose bit is set.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = 1e6f, int layers = AllLayers, RigidBody? except = null)
    {
        hit = default;
        direction = direction.Normalized();
        var end = origin + direction * MathF.Min(maxDistance, 1e6f);
        var (min, max) = (Vector3.Min(origin, end), Vector3.Max(origin, end));
        foreach (var collider in Registry<Collider>.All)
        {
            if (!collidersAreFresh)
                collider.FollowNode();
            if (!collider.Overlaps(min, max) || collider.IsTrigger || (layers & (1 << collider.Node.Layer)) == 0)
                continue;
            if (except is not null && collider.Body == except)
                continue;
            var pose = collider.Pose;
            if (!collider.Cast(pose.PointToLocal(origin), pose.DirectionToLocal(direction), out var distance, out var normal))
                continue;
            if (distance > maxDistance)
                continue;
            maxDistance = distance;
            hit = new(collider, origin + direction * distance, pose.DirectionToWorld(normal), distance);
        }
        return hit.Collider is not null;
    }

    internal static void Reset() => reports.Clear();

    internal static void BeginStep()
    {
        foreach (var body in Registry<RigidBody>.All)
            body.BeginStep();
    }

    internal static void Simulate(float step)
    {
        foreach (var body in Registry<RigidBody>.All)
            body.NoticeNodeMoves();
        foreach (var joint in Registry<BallJoint>.All)
            joint.FollowAnimation();
        foreach (var collider in Registry<Collider>.All)
            collider.FollowNode();

        // By index: a force source may raise events whose handlers switch bodies on or off.
        collidersAreFresh = true;
        for (var i = 0; i < Registry<RigidBody>.All.Length; i++)
            Registry<RigidBody>.All[i].Accelerate(step);
        collidersAreFresh = false;

        solver.Detect(Registry<Collider>.All, step);
        solver.Solve(Registry<BallJoint>.All, step);
        foreach (var body in Registry<RigidBody>.All)
            body.Advance(step);
        foreach (var body in Registry<RigidBody>.All)
            body.EndStep();
        reports.Send(solver);
    }

    /// <summary>Puts every body's node between its last two poses, for this frame's callbacks and drawing.</summary>
    internal static void Interpolate(float betweenSteps)
    {
        foreach (var body in Registry<RigidBody>.All)
            body.Draw(betweenSteps);
    }
}
