namespace Dandeh.Engine.Audio;

/// <summary>
/// Mixes all that plays. A sound device pulls from <see cref="Render"/> on a thread of its own; without one the frames
/// drive the clock, and sounds take their time unheard.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    internal const int BlockFrames = 256;

    /// <summary>The limiter holds the output under this, and lets go over about a quarter of a second.</summary>
    const float Ceiling = 0.95f, Recovery = 4f / SampleRate;

    internal static readonly Lock Gate = new();
    static readonly List<MixerGroup> groups = [];
    static readonly List<Voice> voices = new(64);
    static readonly Stack<Voice> spareVoices = new(64);
    static long framesPlayed;
    static double framesOwed;
    static float limiterGain = 1;

    /// <summary>The group that all others end in.</summary>
    public static MixerGroup Master { get; } = new("Master");

    /// <summary>The player's overall volume, from 0 to 1.</summary>
    public static float ListenerVolume { get; set; } = 1;

    /// <summary>Holds every source that does not ignore it.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by whoever calls <see cref="Render"/>; the clock then follows those calls.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>The audio clock, in seconds.</summary>
    public static double Time => (double)Volatile.Read(ref framesPlayed) / SampleRate;

    /// <summary>Sets the group that exposes this parameter; false when none does.</summary>
    public static bool SetParameter(string name, float decibels)
    {
        foreach (var group in groups)
        {
            if (group.Parameter != name)
                continue;
            group.Decibels = decibels;
            return true;
        }
        return false;
    }

    /// <summary>Fills the buffer with the next frames: X is the left side, Y the right.</summary>
    public static void Render(Span<Vector2> output)
    {
        output.Clear();
        for (var at = 0; at < output.Length; at += BlockFrames)
        {
            var block = output.Slice(at, Math.Min(BlockFrames, output.Length - at));
            lock (Gate)
            {
                AdvanceVoices(block.Length, audible: true);
                for (var i = groups.Count - 1; i > 0; i--)
                    groups[i].Drain(groups[i].Parent!.Block.AsSpan(0, block.Length));
                Master.Drain(block, Maths.Clamp01(ListenerVolume));
            }
            Limit(block);
        }
    }

    internal static void EndFrame(float realSeconds)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
                voice.Follow();
            if (HasDevice)
                return;
            framesOwed += (double)realSeconds * SampleRate;
            AdvanceVoices((int)framesOwed, audible: false);
            framesOwed %= 1;
        }
    }

    /// <summary>Null when the clip can't be read.</summary>
    internal static Voice? Start(AudioSource source, AudioClip clip, double clockTime, float fromSeconds, float? oneShotVolume = null)
    {
        if (clip.Frames == 0 || clip.RequireData() is not { } data)
            return null;
        lock (Gate)
        {
            var voice = spareVoices.TryPop(out var spare) ? spare : new();
            (voice.StartsAt, voice.Position) = ((long)Math.Round(clockTime * SampleRate), (double)fromSeconds * clip.SampleRate);
            voice.Begin(source, clip, data, oneShotVolume);
            voices.Add(voice);
            return voice;
        }
    }

    /// <summary>A source's voice that has not ended. Hold <see cref="Gate"/> for as long as it is used.</summary>
    internal static Voice? VoiceOf(AudioSource source, bool orOneShot = false)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source && (orOneShot || !voice.IsOneShot))
                return voice;
        }
        return null;
    }

    internal static void StopAllOf(AudioClip clip)
    {
        lock (Gate)
            voices.RemoveAll(voice => voice.Clip == clip);
    }

    internal static void Add(MixerGroup group)
    {
        lock (Gate)
            groups.Add(group);
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            voices.Clear();
            groups.ForEach(group => group.Reset());
            (ListenerVolume, Paused, HasDevice, framesPlayed, framesOwed, limiterGain) = (1, false, false, 0, 0, 1);
        }
    }

    static void AdvanceVoices(int frames, bool audible)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Advance(framesPlayed, frames, audible))
                continue;
            voices[i].Source = null;
            spareVoices.Push(voices[i]);
            voices.RemoveAt(i);
        }
        Volatile.Write(ref framesPlayed, framesPlayed + frames);
    }

    static void Limit(Span<Vector2> block)
    {
        foreach (ref var frame in block)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limiterGain = Math.Min(limiterGain + (1 - limiterGain) * Recovery, Ceiling / peak);
            frame *= limiterGain;
        }
    }
}
