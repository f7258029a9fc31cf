namespace Dandeh.Game.Driving;

/// <summary>Keeps a body's highest speed and shows it in km/h.</summary>
public sealed class RecordMaxSpeed : Component
{
    public required RigidBody rb;
    public required Label maxSpeedText;

    /// <summary>Metres per second.</summary>
    public float maxSpeed, currentSpeed;

    protected override void OnStep()
    {
        currentSpeed = rb.Speed;
        if (currentSpeed <= maxSpeed)
            return;
        maxSpeed = currentSpeed;
        maxSpeedText.Set($"{maxSpeed * 3.6f:F2}");
    }
}
