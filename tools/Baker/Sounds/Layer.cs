namespace Dandeh.Baker.Sounds;

/// <summary>
/// One stroke of one line of a sound: how long it is, what pitch it is played at, and whether it must join its own start.
/// </summary>
public sealed record Layer(SourceLine Line, float Held, float NoteHz, float Pitch, bool Circular, Random Random)
{
    public int Count { get; } = Samples.Count(Circular ? Held : Held + Line.Number("release", DefaultRelease));

    const float DefaultRelease = 0.01f;

    readonly float sweepSamples = Line.Number("sweep", Held) * Samples.Rate;

    /// <summary>How far the layer's glides have come at a sample.</summary>
    public float Progress(int sample) => sample / sweepSamples;

    /// <summary>The nearest rate that fits a whole number of times into a loop.</summary>
    public float Fitted(float hertz) => Circular ? Math.Max(1, MathF.Round(hertz * Held)) / Held : hertz;

    public float[] Render()
    {
        var samples = Generators.Run(this);
        Filters.Apply(this, samples);
        Samples.Scale(samples, 1 / Samples.Peak(samples));
        ApplyLoudness(samples);
        if (!Circular)
            ApplyEnvelope(samples);
        return samples;
    }

    void ApplyLoudness(float[] samples)
    {
        var gain = Line.Glide("gain") ?? new Glide(1);
        var (rate, depth) = Line.Numbers("tremolo") is [var hertz, var amount] ? (Fitted(hertz), amount) : (0, 0);
        for (var i = 0; i < samples.Length; i++)
        {
            var dip = depth == 0 ? 0 : depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * rate * i / Samples.Rate));
            samples[i] *= gain.At(i / (Held * Samples.Rate)) * (1 - dip);
        }
    }

    void ApplyEnvelope(float[] samples)
    {
        var attack = Math.Max(1, Samples.Count(Line.Number("attack", 0.001f)));
        var sustain = Line.Number("sustain", 0);
        var fall = MathF.Exp(-1 / (Line.Number("decay", float.PositiveInfinity) * Samples.Rate));
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= i < attack ? (float)i / attack : level = sustain + (level - sustain) * fall;
        Samples.FadeOut(samples, Line.Number("release", DefaultRelease));
    }
}
