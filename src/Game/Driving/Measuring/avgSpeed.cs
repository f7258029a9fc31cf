namespace Dandeh.Game.Driving;

/// <summary>Shows the average speed, in km/h, of a run that began at z = 0.</summary>
public sealed class avgSpeed : RunTimer
{
    public required RigidBody rb;

    protected override void Show(float elapsed) => timerText.Set($"{rb.Position.Z / elapsed * 3.6f:F1}");
}
