using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>Keeps a wheel's damper in proportion to its spring.</summary>
public sealed class springdamperSet : Component
{
    public required WheelController w;
    public float coef;

    protected override void OnFrame() => w.bumpForce = w.reboundForce = w.springRateNum * coef;
}
