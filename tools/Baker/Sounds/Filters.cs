namespace Dandeh.Baker.Sounds;

/// <summary>The filters a layer can ask for. A loop goes through each twice, so that the filter ends in the state it starts in.</summary>
public static class Filters
{
    public static readonly string[] Keys = ["pipe", "formants", "band", "lowpass", "highpass", "q", "drive"];

    enum Pass { Low, Band, High }

    const float Flat = 0.707f;

    /// <summary>Cutting below this takes out the offset that pulses and saturation leave.</summary>
    static readonly Glide Inaudible = new(22);

    public static void Apply(Layer layer, float[] samples)
    {
        var line = layer.Line;
        if (line.Numbers("pipe") is [var seconds, var feedback])
            Pipe(layer, samples, Samples.Count(seconds), feedback);
        if (line.Numbers("formants") is [_, ..] formants)
            Resonate(layer, samples, formants);
        if (line.Glide("band") is { } band)
            Run(layer, samples, Pass.Band, band, line.Number("q", 1));
        if (line.Glide("lowpass") is { } low)
            Run(layer, samples, Pass.Low, low, line.Has("band") ? Flat : line.Number("q", Flat));
        Run(layer, samples, Pass.High, line.Glide("highpass") ?? Inaudible, Flat);
        if (!line.Has("drive"))
            return;
        Samples.Saturate(samples, line.Number("drive"));
        Run(layer, samples, Pass.High, Inaudible, Flat);
    }

    /// <summary>A tube that sends the sound back after a delay.</summary>
    static void Pipe(Layer layer, float[] samples, int delay, float feedback)
    {
        var tube = new float[delay];
        var at = 0;
        for (var i = layer.Circular ? -samples.Length : 0; i < samples.Length; i++, at = (at + 1) % delay)
        {
            tube[at] = samples[i < 0 ? i + samples.Length : i] + feedback * tube[at];
            if (i >= 0)
                samples[i] = tube[at];
        }
    }

    /// <summary>Lifts the resonances of a body or a silencer out of the sound.</summary>
    static void Resonate(Layer layer, float[] samples, float[] formants)
    {
        float[] dry = [.. samples];
        foreach (var (index, hertz) in formants.Index())
        {
            float[] peak = [.. dry];
            Run(layer, peak, Pass.Band, new Glide(hertz), 4);
            Samples.Add(samples, peak, 0, 0.4f * (index + 1));
        }
    }

    /// <summary>A state-variable filter, which stays stable while its frequency glides.</summary>
    static void Run(Layer layer, float[] samples, Pass pass, Glide hertz, float q)
    {
        float bandState = 0, lowState = 0, warp = 0, scale = 0, damping = 1 / q;
        for (var i = layer.Circular ? -samples.Length : 0; i < samples.Length; i++)
        {
            var at = i < 0 ? i + samples.Length : i;
            if (at == 0 || (at % 16 == 0 && !hertz.IsSteady))
            {
                warp = MathF.Tan(MathF.PI * Math.Min(hertz.At(layer.Progress(at)) * layer.Pitch / Samples.Rate, 0.45f));
                scale = 1 / (1 + warp * (warp + damping));
            }
            var input = samples[at] + Reverb.Floor;
            var band = scale * (bandState + warp * (input - lowState));
            var low = lowState + warp * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            if (i >= 0)
                samples[i] = pass == Pass.Low ? low : pass == Pass.Band ? band : input - damping * band - low;
        }
    }
}
