/*
 * Mixes the lines of a source block into one buffer of samples. Render and RenderNote check the
 * header and call Mix, which hands each line to AddStrokes, where each stroke becomes a Layer that
 * is rendered and added at its start time. One random generator, seeded by the block's name, runs
 * through all strokes in order, so inserting or moving a line changes the draws of those after it.
 */
namespace Dandeh.Baker.Sounds;

/// <summary>Renders a block of layers, as a sound effect or as one note of an instrument.</summary>
public static class Effect
{
    static readonly string[] LayerKeys =
    [
        .. Generators.Keys, .. Filters.Keys, "at", "for", "sweep", "attack", "decay", "sustain", "release", "gain", "tremolo",
        "repeat", "every", "jitter", "vary", "fade", "steps",
    ];

    public static float[] Render(SourceBlock sound)
    {
        var header = sound.Header;
        header.Allow("length", "loop", "peak", "room", "crush");
        var loops = header.Has("loop");
        var seconds = header.Number(loops ? "loop" : "length");
        var samples = Mix(sound, seconds, seconds, noteHz: 440, loops);
        if (header.Has("room"))
            AddRoom(samples, header.Number("room"), loops);
        if (!loops)
            Samples.FadeOut(samples, seconds * 0.1f);
        // Levelling comes last because the room and the fade both change the peak.
        Samples.Scale(samples, Samples.Gain(header.Number("peak", -3)) / Samples.Peak(samples));
        return samples;
    }

    /// <summary>A note held for some seconds; it sounds on for the instrument's "tail".</summary>
    public static float[] RenderNote(SourceBlock instrument, float hertz, float held)
    {
        instrument.Header.Allow("tail", "crush");
        // With 1 second held and a tail of 0.5, the buffer lasts 1.5 seconds, while lines without
        // "for" still take their length from the 1.
        var samples = Mix(instrument, held, held + instrument.Header.Number("tail"), hertz, loops: false);
        Samples.FadeOut(samples, 0.02f);
        return samples;
    }

    static float[] Mix(SourceBlock sound, float held, float seconds, float noteHz, bool loops)
    {
        var samples = new float[Samples.Count(seconds)];
        var random = Samples.SeededBy(sound.Name);
        foreach (var line in sound.Lines)
            AddStrokes(samples, line, held, noteHz, loops, random);
        if (sound.Header.Has("crush"))
            Samples.Saturate(samples, sound.Header.Number("crush"));
        return samples;
    }

    /// <summary>A line sounds "repeat" times, or once for each of its "steps" (semitones), "every" so many seconds.</summary>
    static void AddStrokes(float[] samples, SourceLine line, float held, float noteHz, bool loops, Random random)
    {
        line.Allow(LayerKeys);
        var (start, every, steps) = (line.Number("at", 0), line.Number("every", 0), line.Numbers("steps"));
        // Steps of 0, 4 and 7 give three strokes; a "repeat" of 5 overrides that count, and the
        // last two play at 0 semitones.
        for (var stroke = 0; stroke < line.Number("repeat", Math.Max(1, steps.Length)); stroke++)
        {
            var pitch = MathF.Pow(2, (steps.ElementAtOrDefault(stroke) + line.Number("vary", 0) * random.Signed()) / 12);
            // Even in a loop, a line with "for" is not circular, so it gets an envelope.
            var layer = new Layer(line, line.Number("for", held - start), noteHz, pitch, Circular: loops && !line.Has("for"), random);
            var at = start + every * (stroke + line.Number("jitter", 0) * random.NextSingle());
            Samples.Add(samples, layer.Render(), Samples.Count(at), MathF.Pow(line.Number("fade", 1), stroke), loops);
        }
    }

    static void AddRoom(float[] samples, float amount, bool loops)
    {
        // A loop goes through twice and only the second pass is kept, so that its start already
        // carries the reverb of its end.
        var wet = Reverb.Of(loops ? [.. samples, .. samples] : samples, feedback: 0.72f);
        Samples.Add(samples, wet[^samples.Length..], 0, amount);
    }
}
