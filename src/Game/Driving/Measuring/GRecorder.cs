/*
 * Derives acceleration from the change of the body's Z velocity between physics steps, so it
 * counts only motion along the world's Z axis. Each step updates the live label and then the two
 * extremes, which hold until Forget clears them.
 */
namespace Dandeh.Game.Driving;

/// <summary>Measures a car's acceleration along the road, and keeps the extremes.</summary>
public sealed class GRecorder : Component
{
    /// <summary>
    /// Turns m/s² into g: 9.81 gives 1.00.
    /// </summary>
    const float GPerAcceleration = 0.10197f;

    public required RigidBody rb;
    public Label? accelerationText, maxAccText, minAccText;

    /// <summary>m/s².</summary>
    public float acceleration, maxAcc, minAcc;

    float lastVelocity;

    /// <summary>Starts anew, as after the car has been moved by hand.</summary>
    public void Forget() => (lastVelocity, acceleration, maxAcc, minAcc) = (rb.Velocity.Z, 0, 0, 0);

    /// <summary>
    /// Without this the first step would count the whole current speed as gained at once.
    /// </summary>
    protected override void OnEnable() => lastVelocity = rb.Velocity.Z;

    protected override void OnStep()
    {
        (acceleration, lastVelocity) = ((rb.Velocity.Z - lastVelocity) / Clock.Step, rb.Velocity.Z);
        var g = acceleration * GPerAcceleration;
        accelerationText?.Set($"{MathF.Abs(g):F2}g");
        accelerationText?.Color = acceleration >= -0.05f ? Color.White : Color.Red;
        if (acceleration > maxAcc)
        {
            maxAcc = acceleration;
            maxAccText?.Set($"{g:F2}g");
        }
        // Unlike the maximum, the minimum is tracked only when it has a label.
        if (minAccText is not null && acceleration < minAcc)
        {
            minAcc = acceleration;
            minAccText.Set($"{g:F2}g");
        }
    }
}
