namespace Dandeh.Game.Roam;

/// <summary>One factor of the tank before and after an additive. The lower bar sticks out by what is gained or lost.</summary>
public sealed record MixtureBar(Func<FuelCode, float> Factor, Label Text, Bar Top, Bar Bottom, Color Better, Color Worse)
{
    /// <summary>The factor of a full bar.</summary>
    const float FullScale = 2;

    /// <summary>A smaller change is rounding.</summary>
    const float LeastChange = 1e-5f;

    public void Show(FuelCode tank, FuelCode mixed)
    {
        var (before, after) = (Factor(tank), Factor(mixed));
        Text.Set($"{after:F3}");
        (Top.Fill, Bottom.Fill) = (MathF.Min(before, after) / FullScale, MathF.Max(before, after) / FullScale);
        Text.Color = Bottom.Color = (after - before) switch { > LeastChange => Better, < -LeastChange => Worse, _ => Color.White };
    }
}
