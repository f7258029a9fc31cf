namespace Dandeh.Game.Widgets;

/// <summary>Moves a body along the road at a steady speed.</summary>
public sealed class SimpleZMovement : Component
{
    /// <summary>Metres a second.</summary>
    public float speed = 5;
    public required RigidBody rb;

    protected override void OnStep() => rb.MovePosition(rb.Position + Vector3.UnitZ * (speed * Clock.Step));
}
