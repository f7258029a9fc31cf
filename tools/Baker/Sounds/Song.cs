/*
 * Turns parsed blocks into two channels of samples. The constructor does the reading: it walks the
 * order, and each section adds its notes to the lists by track, moved on by the steps counted so
 * far. Render then takes the tracks one at a time through a single dry buffer, which Play fills,
 * Loudness measures and Place mixes into both channels. What the tracks send to the reverb gathers
 * in one room buffer, so the reverb runs once for each channel, after the last track and before
 * Master.
 */
namespace Dandeh.Baker.Sounds;

/// <summary>
/// Renders a piece of music: its "[song]" block lists the tracks, and the other blocks are the sections it plays in order.
/// </summary>
public sealed class Song
{
    const float RingOutSeconds = 2.5f;

    readonly SourceBlock song;
    readonly Dictionary<string, SourceBlock> instruments;
    readonly Dictionary<string, List<Note>> notesByTrack;
    /// <summary>
    /// A step is a quarter of a beat, so it lasts 60 / tempo / 4 = 15 / tempo seconds: 0.125 at
    /// tempo 120. Swing is a fraction of a step.
    /// </summary>
    readonly float stepSeconds, swing;
    readonly int steps;

    public Song(Dictionary<string, SourceBlock> blocks, Dictionary<string, SourceBlock> instruments)
    {
        this.instruments = instruments;
        song = blocks.GetValueOrDefault("song") ?? throw new InvalidDataException("the [song] block is missing");
        song.Header.Allow("title", "tempo", "bar", "swing", "order");
        (stepSeconds, swing) = (15 / song.Header.Number("tempo"), song.Header.Number("swing", 0));
        // A track that no section plays still gets an empty list, so Play can look it up
        // unchecked. Two tracks of one name make ToDictionary throw.
        notesByTrack = song.Lines.ToDictionary(track => track.Head, _ => new List<Note>());
        foreach (var name in song.Header.Text("order")?.Split(',') ?? [])
            steps += AddSection(blocks.GetValueOrDefault(name) ?? throw song.Header.Fault($"no section '{name}'"), steps);
    }

    public string? Title => song.Header.Text("title");

    /// <summary>The left and the right channel. They start from silence and ring out to it.</summary>
    public float[][] Render()
    {
        var count = Samples.Count(steps * stepSeconds + RingOutSeconds);
        float[] left = new float[count], right = new float[count], room = new float[count], dry = new float[count];
        foreach (var track in song.Lines)
        {
            track.Allow("sound", "level", "pan", "wide", "echo", "reverb", "figure", "octave");
            Play(track, dry);
            // Dividing by the loudness brings the track to its level in decibels: at -20 dB (0.1)
            // and a loudness of 0.05 the gain is 2. The dry buffer itself stays unscaled, so the
            // gain goes along to each mix.
            var gain = Samples.Gain(track.Number("level")) / Loudness(dry);
            Place(track, dry, gain, left, right);
            if (track.Has("reverb"))
                Samples.Add(room, dry, 0, gain * track.Number("reverb"));
        }
        Samples.Add(left, Reverb.Of(room, feedback: 0.86f), 0, 1);
        Samples.Add(right, Reverb.Of(room, feedback: 0.86f, spread: 29), 0, 1);
        return [Master(left), Master(right)];
    }

    /// <summary>A line names one track or several ("pad,arp"). A track's last line in the section is the one that counts.</summary>
    int AddSection(SourceBlock section, int start)
    {
        section.Header.Allow("bars");
        var stepsPerBar = (int)song.Header.Number("bar", 16);
        var length = (int)section.Header.Number("bars") * stepsPerBar;
        var parts = section.Lines.SelectMany(line => line.Head.Split(',').Select(track => (track, line)));
        // Going backwards, DistinctBy keeps the first line that it meets for a track, which is the
        // last one written.
        foreach (var (track, line) in parts.Reverse().DistinctBy(part => part.track))
        {
            var notes = notesByTrack.GetValueOrDefault(track) ?? throw line.Fault($"no track '{track}'");
            notes.AddRange(Notation.Read(line, stepsPerBar, length).Select(note => note with { Start = note.Start + start }));
        }
        return length;
    }

    void Play(SourceLine track, float[] samples)
    {
        Array.Clear(samples);
        var name = track.Text("sound") ?? track.Head;
        var instrument = instruments.GetValueOrDefault(name) ?? throw track.Fault($"no instrument '{name}'");
        // Strength and touch are applied only when a wave is mixed in, so notes of the same pitch
        // and length can share one. The cache must not outlive the call, as instrument and octave
        // belong to the track.
        var rendered = new Dictionary<(float Pitch, float Length), float[]>();
        var touch = Samples.SeededBy(track.Head);
        var notes = notesByTrack[track.Head].AsEnumerable();
        if (track.Text("figure") is { } figure)
            notes = notes.SelectMany(chord => Notation.Figured(chord, figure));
        foreach (var (note, pitch) in notes.SelectMany(note => note.Pitches.Select(pitch => (note, pitch))))
        {
            // Pitch 69 gives 440 Hz and 81 gives 880; an octave of -1 halves either.
            var hertz = 440 * MathF.Pow(2, (pitch - 69) / 12 + track.Number("octave", 0));
            if (!rendered.TryGetValue((pitch, note.Length), out var wave))
                rendered[(pitch, note.Length)] = wave = Effect.RenderNote(instrument, hertz, note.Length * stepSeconds * 0.94f);
            // Only notes on odd whole steps are delayed: with a swing of 0.2, step 3 sounds at
            // 3.2, while a tremolo's stroke at 3.5 stays put.
            var start = (note.Start + (note.Start % 2 == 1 ? swing : 0)) * stepSeconds;
            Samples.Add(samples, wave, Samples.Count(start), note.Strength * (1 + 0.08f * touch.Signed()));
        }
    }

    /// <summary>Pans the track; "wide" lets its right side lag, and "echo" repeats it from side to side every dotted eighth.</summary>
    void Place(SourceLine track, float[] dry, float gain, float[] left, float[] right)
    {
        // Pan must lie from -1 (left) to 1 (right) for the roots to exist. Their squares add up to
        // 2 wherever it stands, which keeps the track's power even.
        var pan = track.Number("pan", 0);
        Samples.Add(left, dry, 0, gain * MathF.Sqrt(1 - pan));
        Samples.Add(right, dry, Samples.Count(track.Number("wide", 0)), gain * MathF.Sqrt(1 + pan));
        for (var repeat = 1; repeat <= 3 && track.Has("echo"); repeat++)
        {
            // An echo of 0.4 comes back at 0.4, 0.22 and 0.121 of the gain, on the right, the left
            // and the right again, whatever the pan.
            var level = gain * track.Number("echo") * MathF.Pow(0.55f, repeat - 1);
            Samples.Add(repeat % 2 == 0 ? left : right, dry, Samples.Count(3 * repeat * stepSeconds), level);
        }
    }

    /// <summary>
    /// The RMS level over the seconds in which the track plays, so that a track's "level" means the same for any instrument.
    /// </summary>
    static float Loudness(float[] samples)
    {
        var powers = new float[samples.Length / Samples.Rate + 1];
        for (var i = 0; i < samples.Length; i++)
            powers[i / Samples.Rate] += samples[i] * samples[i] / Samples.Rate;
        // Seconds with less than a tenth of the loudest one's power are left out, so rests don't
        // make a track seem quiet. The loudest always passes, so the average has something to work
        // on; the floor keeps a silent track from dividing by zero.
        var gate = powers.Max() / 10;
        return MathF.Sqrt(powers.Where(power => power >= gate).Average()) + Reverb.Floor;
    }

    /// <summary>
    /// Works in place. Tanh bends loud sums so that they stay within 0.89, and hardly touches quiet
    /// ones.
    /// </summary>
    static float[] Master(float[] channel)
    {
        const float Ceiling = 0.89f;
        foreach (ref var sample in channel.AsSpan())
            sample = Ceiling * MathF.Tanh(sample / Ceiling);
        Samples.FadeOut(channel, RingOutSeconds / 2);
        return channel;
    }
}
