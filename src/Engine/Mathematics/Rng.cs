namespace Dandeh.Engine.Mathematics;

/// <summary>The game's random source; the runtime seeds it, so that a test can replay a run.</summary>
public static class Rng
{
    public static Random Source { get; internal set; } = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 InSphere
    {
        get
        {
            var (height, (sin, cos)) = (Range(-1f, 1f), float.SinCosPi(2 * Value));
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - height * height), height) * MathF.Cbrt(Value);
        }
    }

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Source.Next(choices.Count)];
}
