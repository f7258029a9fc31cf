namespace Dandeh.Baker.Sounds;

/// <summary>The raw material of a layer, chosen by the first word of its line.</summary>
public static class Generators
{
    public static readonly string[] Keys =
        ["hz", "ratio", "vibrato", "wander", "unison", "fm", "modes", "ring", "rpm", "firing", "timing", "width", "rasp", "rough"];

    public static float[] Run(Layer layer) => layer.Line.Head switch
    {
        "sine" or "saw" or "square" or "triangle" => Tone(layer),
        "noise" => [.. Enumerable.Range(0, layer.Count).Select(_ => layer.Random.Signed())],
        "metal" => Metal(layer),
        "string" => PluckedString(layer),
        "pulses" => FiringPulses(layer),
        var other => throw layer.Line.Fault($"unknown generator '{other}'"),
    };

    static float BaseHz(Layer layer) => (layer.Line.Glide("hz")?.At(0) ?? layer.NoteHz * layer.Line.Number("ratio", 1)) * layer.Pitch;

    /// <summary>An oscillator; "unison" lists the detuning of each copy in cents, "fm" is the modulator's ratio, depth and decay.</summary>
    static float[] Tone(Layer layer)
    {
        var samples = new float[layer.Count];
        var steps = PhaseSteps(layer);
        var cycles = steps.Sum(step => (double)step);
        var fm = layer.Line.Numbers("fm");
        var shape = Shape(layer.Line.Head);
        foreach (var cents in layer.Line.Numbers("unison").DefaultIfEmpty(0))
        {
            var detune = Math.Pow(2, cents / 1200);
            if (layer.Circular)
                detune = Math.Round(cycles * detune) / cycles;
            var phase = cents == 0 ? 0 : layer.Random.NextDouble();
            for (var i = 0; i < samples.Length; i++)
            {
                var bent = fm is [var ratio, var depth, var decay]
                    ? phase + depth * Math.Exp(-i / (decay * Samples.Rate)) * Math.Sin(Math.Tau * phase * ratio)
                    : phase;
                samples[i] += shape((float)(bent - Math.Floor(bent)), steps[i]);
                phase += steps[i] * detune;
            }
        }
        return samples;
    }

    /// <summary>Cycles per sample, with the glide, the vibrato and the wander (three unrelated vibratos) applied.</summary>
    static float[] PhaseSteps(Layer layer)
    {
        var (glide, scale) = layer.Line.Glide("hz") is { } hz ? (hz, 1) : (layer.Line.Glide("ratio") ?? new Glide(1), layer.NoteHz);
        var sways = new List<(float Hertz, float Depth)>();
        if (layer.Line.Numbers("vibrato") is [var rate, var depth])
            sways.Add((layer.Fitted(rate), depth));
        if (layer.Line.Numbers("wander") is [var pace, var reach])
            sways.AddRange(new[] { 0.37f, 1, 2.71f }.Select(factor => (layer.Fitted(pace * factor), reach / 2)));

        var steps = new float[layer.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            var sway = 1f;
            foreach (var (hertz, amount) in sways)
                sway += amount * MathF.Sin(MathF.Tau * hertz * i / Samples.Rate);
            steps[i] = glide.At(layer.Progress(i)) * scale * layer.Pitch * sway / Samples.Rate;
        }
        return steps;
    }

    static Func<float, float, float> Shape(string name) => name switch
    {
        "saw" => (phase, step) => 2 * phase - 1 - EdgeRounding(phase, step),
        "square" => (phase, step) => (phase < 0.5f ? 1 : -1) + EdgeRounding(phase, step) - EdgeRounding((phase + 0.5f) % 1, step),
        "triangle" => (phase, _) => 1 - 4 * Math.Abs(phase - 0.5f),
        _ => (phase, _) => MathF.Sin(MathF.Tau * phase),
    };

    /// <summary>Softens the samples beside a waveform's jump, which would otherwise alias.</summary>
    static float EdgeRounding(float phase, float step) =>
        phase < step ? -(1 - phase / step) * (1 - phase / step)
        : phase > 1 - step ? (1 + (phase - 1) / step) * (1 + (phase - 1) / step)
        : 0;

    /// <summary>A struck body: partials at the ratios in "modes", the higher ones weaker and dying sooner than "ring" seconds.</summary>
    static float[] Metal(Layer layer)
    {
        var samples = new float[layer.Count];
        foreach (var ratio in layer.Line.Numbers("modes").DefaultIfEmpty(1))
        {
            var step = MathF.Tau * BaseHz(layer) * ratio / Samples.Rate;
            if (step >= MathF.PI)
                continue;
            var fall = MathF.Exp(-MathF.Sqrt(ratio) / (layer.Line.Number("ring") * Samples.Rate));
            var level = 1 / MathF.Sqrt(ratio);
            for (var i = 0; i < samples.Length && level > 1e-5f; i++, level *= fall)
                samples[i] += level * MathF.Sin(step * i);
        }
        return samples;
    }

    /// <summary>
    /// A burst of noise going round a delay line one period long, losing its treble on the way; one line per "unison" string.
    /// </summary>
    static float[] PluckedString(Layer layer)
    {
        var samples = new float[layer.Count];
        foreach (var cents in layer.Line.Numbers("unison").DefaultIfEmpty(0))
        {
            var hertz = BaseHz(layer) * MathF.Pow(2, cents / 1200);
            var period = Samples.Rate / hertz - 0.25f;
            var (whole, part) = ((int)period, period % 1);
            var feedback = MathF.Exp(-1 / (layer.Line.Number("ring") * hertz));
            var wave = new float[samples.Length + whole + 2];
            for (var i = 0; i < whole + 2; i++)
                wave[i] = 0.5f * layer.Random.Signed() + (float)i / whole - 0.5f;
            for (var i = whole + 2; i < wave.Length; i++)
            {
                var (near, far) = (float.Lerp(wave[i - whole], wave[i - whole - 1], part),
                    float.Lerp(wave[i - whole - 1], wave[i - whole - 2], part));
                wave[i] = feedback * float.Lerp(near, far, 0.25f);
            }
            Samples.Add(samples, wave, 0, 1);
        }
        return samples;
    }

    /// <summary>
    /// An engine's exhaust: a pressure pulse for each entry of "firing" (its strength) in every two turns of the crank, shifted by its
    /// entry of "timing" (in firing intervals). "rough" makes the pulses differ and "rasp" fills them with noise.
    /// </summary>
    static float[] FiringPulses(Layer layer)
    {
        var line = layer.Line;
        var samples = new float[layer.Count];
        var (firing, timing) = (line.Numbers("firing"), line.Numbers("timing"));
        var rpm = line.Glide("rpm") ?? throw line.Fault("'rpm' is missing");
        var (width, rasp, rough) = (line.Number("width") * Samples.Rate, line.Number("rasp", 0), line.Number("rough", 0));
        var pulse = new float[(int)(width * 9)];
        var at = 0.0;
        for (var count = 0; at < samples.Length - 1; count++)
        {
            var cylinder = count % firing.Length;
            var interval = 120.0 * Samples.Rate / (rpm.At(layer.Progress((int)at)) * layer.Pitch * firing.Length);
            var shift = timing.ElementAtOrDefault(cylinder) + rough * 0.15f * (1 + layer.Random.Signed());
            for (var i = 0; i < pulse.Length; i++)
                pulse[i] = i / width * MathF.Exp(1 - i / width) + rasp * layer.Random.Signed() * MathF.Exp(-i / (1.6f * width));
            Samples.Add(samples, pulse, (int)(at + shift * interval),
                firing[cylinder] * (1 + rough * layer.Random.Signed()), layer.Circular);
            at += interval;
        }
        return samples;
    }
}
