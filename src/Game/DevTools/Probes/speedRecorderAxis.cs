namespace Dandeh.Game.DevTools.Probes;

/// <summary>Keeps the highest speed that the body of its node has had along each of its own axes.</summary>
public sealed class speedRecorderAxis : Component
{
    RigidBody body = null!;

    /// <summary>In m/s.</summary>
    public Vector3 maxSpeedPerAxis { get; private set; }

    protected override void OnStart() => body = Node.Require<RigidBody>();

    protected override void OnFrame() =>
        maxSpeedPerAxis = Vector3.Max(maxSpeedPerAxis, Vector3.Abs(Quaternion.Conjugate(Node.Rotation).Rotate(body.Velocity)));
}
