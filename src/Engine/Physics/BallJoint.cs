namespace Dandeh.Engine.Physics;

/// <summary>Pins the origin of its node's body to another body, as a limb hangs on a torso.</summary>
public sealed class BallJoint : Component
{
    /// <summary>The share of the joint's drift that is undone per step.</summary>
    const float Recovery = 0.3f;

    public required RigidBody Body;
    public required RigidBody Connected;

    /// <summary>How far the body may turn from the way it stood to the connected body when it was last kinematic, in degrees.</summary>
    public float MaxSwing = 180;

    Vector3 anchor;
    Quaternion rest;

    protected override void OnEnable() => Attach();

    /// <summary>An animated figure is let go from whatever pose it has reached.</summary>
    internal void FollowAnimation()
    {
        if (Body.Kinematic)
            Attach();
    }

    internal void Solve(float step)
    {
        if (Body.Kinematic || !Body.IsRunning || !Connected.IsRunning)
            return;
        ref Motion own = ref Body.Motion, other = ref Connected.Motion;
        var (here, there) = (Body.TruePose.Position, Connected.TruePose.PointToWorld(anchor));
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 direction = default;
            direction[axis] = 1;
            float mobility = own.Mobility(direction, here) + other.Mobility(direction, there);
            if (mobility < 1e-9f)
                continue;
            float speed = (own.VelocityAt(here) - other.VelocityAt(there) + (here - there) * (Recovery / step))[axis];
            own.ApplyImpulse(direction * (-speed / mobility), here);
            other.ApplyImpulse(direction * (speed / mobility), there);
        }

        LimitSwing(ref own, ref other, step);
    }

    void LimitSwing(ref Motion own, ref Motion other, float step)
    {
        var swing = Body.TruePose.Rotation * Quaternion.Conjugate(Connected.TruePose.Rotation * rest);
        if (swing.W < 0)
            swing = -swing;
        float excess = 2 * MathF.Acos(MathF.Min(swing.W, 1)) - float.DegreesToRadians(MaxSwing);
        if (excess <= 0)
            return;
        var axis = Vector3.Normalize(new Vector3(swing.X, swing.Y, swing.Z));
        float speed = Vector3.Dot(own.Angular - other.Angular, axis) + excess * Recovery / step;
        float mobility = Vector3.Dot(axis, own.Spin(axis) + other.Spin(axis));
        if (speed <= 0 || mobility < 1e-9f)
            return;
        own.Angular -= own.Spin(axis * (speed / mobility));
        other.Angular += other.Spin(axis * (speed / mobility));
    }

    void Attach()
    {
        anchor = Connected.Pose.PointToLocal(Body.Position);
        rest = Quaternion.Conjugate(Connected.Rotation) * Body.Rotation;
    }
}
