namespace Dandeh.Baker.Sounds;

/// <summary>Small operations on buffers of samples.</summary>
public static class Samples
{
    public const int Rate = 44100;

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>A uniform draw from -1 to 1.</summary>
    public static float Signed(this Random random) => random.NextSingle() * 2 - 1;

    /// <summary>A generator that gives the same numbers for the same name in every bake.</summary>
    public static Random SeededBy(string name) => new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    public static float Peak(float[] samples)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static void Scale(float[] samples, float gain)
    {
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }

    /// <summary>Adds a buffer from an offset on. What overhangs the end is dropped, or in a loop comes round to the start.</summary>
    public static void Add(float[] target, float[] source, int offset, float gain, bool wraps = false)
    {
        var count = wraps ? source.Length : Math.Min(source.Length, target.Length - offset);
        for (int i = 0, at = offset % target.Length; i < count; i++)
        {
            target[at] += source[i] * gain;
            if (++at == target.Length)
                at = 0;
        }
    }

    /// <summary>Rounds the peaks off; the higher the drive, the rougher the sound.</summary>
    public static void Saturate(float[] samples, float drive)
    {
        var gain = drive / Peak(samples);
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * gain);
    }

    public static void FadeOut(float[] samples, float seconds)
    {
        var count = Math.Min(samples.Length, Count(seconds));
        for (var i = 0; i < count; i++)
            samples[^(i + 1)] *= (float)i / count;
    }
}
