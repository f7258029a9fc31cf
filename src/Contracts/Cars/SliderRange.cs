namespace Dandeh.Contracts.Cars;

/// <summary>The least and the most that a tuning slider can be set to.</summary>
public readonly record struct SliderRange(float Min, float Max)
{
    public float Clamp(float value) => Math.Clamp(value, Min, Max);

    /// <summary>Whether a value lies in the range, give or take a rounding error.</summary>
    public bool Holds(float value) => value >= Min - TuningLimits.Slack(Min) && value <= Max + TuningLimits.Slack(Max);

    /// <summary>The range that covers both.</summary>
    public SliderRange Or(SliderRange other) => new(MathF.Min(Min, other.Min), MathF.Max(Max, other.Max));
}
