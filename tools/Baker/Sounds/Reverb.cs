namespace Dandeh.Baker.Sounds;

/// <summary>The sound of a room: damped echoes in parallel, then diffusers in series.</summary>
public static class Reverb
{
    /// <summary>Added to whatever feeds back, so that a dying tail never reaches the denormal numbers, which are very slow.</summary>
    public const float Floor = 1e-15f;

    static readonly int[] Echoes = [1123, 1277, 1409, 1543, 1693, 1861];
    static readonly int[] Diffusers = [557, 347, 227];

    /// <summary>The reflections alone. Two calls that differ in <paramref name="spread"/> (samples) make a stereo pair.</summary>
    public static float[] Of(float[] dry, float feedback, int spread = 0)
    {
        var wet = new float[dry.Length];
        foreach (var delay in Echoes)
            AddEcho(dry, wet, new float[delay + spread], feedback);
        foreach (var delay in Diffusers)
            Diffuse(wet, new float[delay + spread]);
        return wet;
    }

    static void AddEcho(float[] dry, float[] wet, float[] line, float feedback)
    {
        var dull = 0f;
        for (int i = 0, at = 0; i < dry.Length; i++)
        {
            wet[i] += line[at] * 0.16f;
            dull += (line[at] - dull) * 0.6f;
            line[at] = dry[i] + dull * feedback + Floor;
            if (++at == line.Length)
                at = 0;
        }
    }

    static void Diffuse(float[] samples, float[] line)
    {
        for (int i = 0, at = 0; i < samples.Length; i++)
        {
            var fed = samples[i] + 0.5f * line[at];
            samples[i] = line[at] - 0.5f * fed;
            line[at] = fed;
            if (++at == line.Length)
                at = 0;
        }
    }
}
