namespace Dandeh.Baker.Models;

/// <summary>A looping motion as evenly spaced keys per bone. The left side repeats the right, <see cref="Lag"/> of a cycle later.</summary>
sealed record ClipSource(float Seconds, Dictionary<string, ClipSource.Keys> Bones)
{
    /// <summary>Degrees about the x, y and z axes of the bone's frame.</summary>
    public sealed record Keys(float[]? X = null, float[]? Y = null, float[]? Z = null);

    public float Lag { get; init; } = 0.5f;

    /// <summary>The height of the lower foot over the ground.</summary>
    public float[]? Lift { get; init; }

    /// <summary>The hips' shift to the right.</summary>
    public float[]? Sway { get; init; }
}
