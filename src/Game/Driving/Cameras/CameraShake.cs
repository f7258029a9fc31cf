/*
 * Puts its node at a random offset from a stored rest position in each frame while a countdown
 * runs, and exactly at rest afterwards.
 */
namespace Dandeh.Game.Driving;

/// <summary>Jitters its node about the place it started in.</summary>
public sealed class CameraShake : Component
{
    public float shakeDuration, shakeMagnitude = 0.7f, dampingSpeed = 1;

    /// <summary>Keeps it shaking.</summary>
    public bool shakeInUpdate;

    Vector3 initialPosition;
    float shakeTimeRemaining;

    /// <summary>
    /// Needed again after the node is moved on purpose, or the next frame puts it back.
    /// </summary>
    public void initPose() => initialPosition = Node.LocalPosition;

    /// <summary>
    /// Restarts the countdown; durations don't add up.
    /// </summary>
    public void TriggerShake(float duration, float magnitude) =>
        (shakeDuration, shakeMagnitude, shakeTimeRemaining) = (duration, magnitude, duration);

    protected override void OnStart() => initPose();

    protected override void OnFrame()
    {
        if (shakeInUpdate)
            shakeTimeRemaining = shakeDuration;
        Node.LocalPosition = shakeTimeRemaining > 0 ? initialPosition + Rng.InSphere * shakeMagnitude : initialPosition;
        // A dampingSpeed of 2 ends a one-second shake after half a second; its strength doesn't
        // fade.
        shakeTimeRemaining = MathF.Max(shakeTimeRemaining - Clock.Delta * dampingSpeed, 0);
    }
}
