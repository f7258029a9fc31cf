/*
 * Evaluates a value over time from keys that are sorted once, on construction. A smooth curve also
 * stores a slope for each key, and a null slopes array marks a linear one. Evaluate finds the
 * segment around the time, and Between blends its two ends.
 */
namespace Dandeh.Engine.Mathematics;

/// <summary>A function through a few keys, flat before the first and after the last.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly float[]? slopes;

    Curve((float Time, float Value)[] points, bool smooth)
    {
        // The sort must precede the slopes, which read neighbouring keys. It is stable, so keys at
        // equal times keep their given order.
        keys = [.. points.OrderBy(key => key.Time)];
        if (smooth)
            slopes = [.. keys.Select((_, i) => SlopeAt(i))];
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>Straight lines between the keys.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    /// <summary>A smooth line that never overshoots its keys.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        // Written as a negation so that NaN also gets the first value.
        if (!(time > keys[0].Time))
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // The strict test means the chosen segment has a span above zero, even where keys
            // share a time.
            if (time < keys[i].Time)
                return Between(i - 1, time);
        }
        return keys[^1].Value;
    }

    float Between(int i, float time)
    {
        var span = keys[i + 1].Time - keys[i].Time;
        var t = (time - keys[i].Time) / span;
        if (slopes is null)
            return Maths.Lerp(keys[i].Value, keys[i + 1].Value, t);
        // Zero at both ends, so the slopes shape the line without moving it off its keys.
        var bend = span * t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
        return Maths.Lerp(keys[i].Value, keys[i + 1].Value, Maths.SmoothStep(t)) + bend;
    }

    float SlopeAt(int i)
    {
        if (keys.Length < 2)
            return 0;
        var before = Secant(Math.Max(i - 1, 0));
        var after = Secant(Math.Min(i, keys.Length - 2));
        // The harmonic mean stays near the flatter side: 1 and 3 give 1.5. Where the direction
        // turns, the slope is 0, which prevents overshoot.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    float Secant(int i) => keys[i + 1].Time - keys[i].Time is var span and > 0 ? (keys[i + 1].Value - keys[i].Value) / span : 0;
}
