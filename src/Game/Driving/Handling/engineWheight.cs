namespace Dandeh.Game.Driving;

/// <summary>Takes a weight off a body at a point of the world: the push is against gravity.</summary>
public sealed class engineWheight : Component
{
    public required RigidBody rb;
    public Vector3 pose;

    /// <summary>Kilograms.</summary>
    public float weight;

    protected override void OnStep() => rb.AddForceAt(-Vector3.UnitY * weight * PhysicsWorld.Gravity.Y, pose);
}
