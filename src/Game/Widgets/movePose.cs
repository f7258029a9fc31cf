namespace Dandeh.Game.Widgets;

/// <summary>Moves a body to a fixed place in the world.</summary>
public sealed class movePose : Component
{
    public required RigidBody rb;
    public bool onenable;
    public Vector3 pose;

    public void MovePose() => rb.MovePosition(pose);

    protected override void OnEnable()
    {
        if (onenable)
            MovePose();
    }
}
