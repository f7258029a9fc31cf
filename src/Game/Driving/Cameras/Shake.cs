namespace Dandeh.Game.Driving;

/// <summary>Shakes the camera more the faster the car goes.</summary>
public sealed class Shake : Component
{
    public required RigidBody characterRigidbody;
    public required CameraShake cameraShake;

    protected override void OnFrame()
    {
        var amount = MathF.Min(characterRigidbody.Speed / 2500, 1);
        cameraShake.TriggerShake(amount, amount);
    }
}
