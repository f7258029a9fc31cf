namespace Dandeh.Game.Vehicle;

/// <summary>Shares torque between two wheels, or between the two axles.</summary>
public sealed class DifferentialComponent
{
    /// <summary>A limited-slip differential holds this many N·m at rest, and this share of the torque going through it on top.</summary>
    const float Preload = 60, Lockup = 0.25f;

    const float LockedTorque = 1e6f;

    public DifferentialType type;

    /// <summary>The share of the second output. In the centre differential that is the rear axle: 0 drives only the front.</summary>
    public float biasAB = 0.5f;

    internal float LockingTorque(float inputTorque) => type switch
    {
        DifferentialType.Locked => LockedTorque,
        DifferentialType.LimitedSlip => Preload + Lockup * inputTorque,
        _ => 0,
    };
}
