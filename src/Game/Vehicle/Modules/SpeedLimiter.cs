namespace Dandeh.Game.Vehicle;

/// <summary>Takes the power away as the car nears a set speed.</summary>
public sealed class SpeedLimiter
{
    /// <summary>The power fades over the last of these metres per second.</summary>
    const float Band = 0.5f;

    /// <summary>Metres per second; zero or less is no limit.</summary>
    public float speedLimit;

    /// <summary>The same limit in km/h.</summary>
    public float SpeedLimitKmh { get => speedLimit * 3.6f; set => speedLimit = value / 3.6f; }

    internal float PowerFactor { get; private set; } = 1;

    internal void Step(float speed) => PowerFactor = speedLimit > 0 ? Maths.Clamp01((speedLimit - speed) / Band) : 1;
}
