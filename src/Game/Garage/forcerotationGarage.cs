namespace Dandeh.Game.Garage;

/// <summary>Holds a car on its spot, side on, while it may still rise on its springs and tip into a wheelie.</summary>
public sealed class forcerotationGarage : Component
{
    /// <summary>The pitch limits, in degrees.</summary>
    public float wheelieAngleM = -35, wheelieAngleP = 25;

    /// <summary>At the meeting the car stands at <see cref="MeetingPose"/>, and doesn't roll; in the garage, at the origin.</summary>
    public bool meeting;

    public Vector3 MeetingPose;

    /// <summary>Degrees about the vertical.</summary>
    public float Heading;

    RigidBody rb = null!;

    protected override void OnEnable() => rb = Node.Require<RigidBody>();

    protected override void OnStep()
    {
        var angles = rb.Rotation.ToEuler();
        var pitch = Maths.Clamp(Maths.SignedAngle(angles.X), wheelieAngleM, wheelieAngleP);
        rb.MovePosition((meeting ? MeetingPose : Vector3.Zero) with { Y = rb.Position.Y });
        rb.MoveRotation(Rotations.FromEuler(pitch, Heading, meeting ? 0 : angles.Z));
        rb.Interpolate &= !meeting;
    }
}
