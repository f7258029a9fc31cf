namespace Dandeh.Engine.Audio;

/// <summary>One playing of a clip. Voices are reused, and touched only under the mixer's lock.</summary>
sealed class Voice
{
    const float FastestPitch = 8;

    ClipData data = null!;
    MixerGroup group = null!;
    Vector2 gains, wantedGains;
    double speed;
    float loudness;
    bool loops, paused;

    /// <summary>Null once it was stopped: it then fades out over one block, so that it does not click.</summary>
    public AudioSource? Source { get; set; }

    public AudioClip Clip { get; private set; } = null!;

    public bool IsOneShot { get; private set; }

    /// <summary>In frames of the clip.</summary>
    public double Position { get; set; }

    /// <summary>In frames of the mixer's clock.</summary>
    public long StartsAt { get; set; }

    public void Begin(AudioSource source, AudioClip clip, ClipData samples, float? oneShotVolume)
    {
        (Source, Clip, data, IsOneShot, loudness) = (source, clip, samples, oneShotVolume is not null, oneShotVolume ?? 1);
        Follow();
        gains = speed > 0 ? wantedGains : Vector2.Zero;
    }

    /// <summary>Takes over what its source is set to now.</summary>
    public void Follow()
    {
        if (Source is not { } source)
            return;
        wantedGains = source.Gains() * loudness;
        speed = (source.Pitch > 0 ? Math.Min(source.Pitch, FastestPitch) : 0) * (double)Clip.SampleRate / Mixer.SampleRate;
        loops = source.Loop && !IsOneShot;
        paused = source.IsPaused || (Mixer.Paused && !source.IgnoresMixerPause);
        group = source.Output ?? Mixer.Master;
    }

    /// <summary>Plays the next frames of the clock into its group, or only passes over them. False when it has ended.</summary>
    public bool Advance(long now, int frames, bool audible)
    {
        var wait = (int)Math.Clamp(StartsAt - now, 0, frames);
        var target = Source is null || paused || speed == 0 ? Vector2.Zero : wantedGains;
        if (wait < frames)
        {
            if (audible && (gains != Vector2.Zero || target != Vector2.Zero))
                MixInto(group.Block.AsSpan(wait..frames), target);
            Position += paused ? 0 : speed * (frames - wait);
        }
        gains = target;
        if (loops)
            Position %= Clip.Frames;
        return Source is not null && Position < Clip.Frames;
    }

    void MixInto(Span<Vector2> block, Vector2 target)
    {
        var samples = data.Samples;
        var (channels, length) = (Clip.Channels, samples.Length / Clip.Channels);
        var (gain, ramp) = (gains / short.MaxValue, (target - gains) / short.MaxValue / block.Length);
        var position = Position;
        for (var i = 0; i < block.Length; i++, position += speed)
        {
            if (position >= length && (!loops || length == 0))
                return;
            if (position >= length)
                position %= length;
            var frame = (int)position;
            var (at, next) = (frame * channels, (frame + 1 < length ? frame + 1 : loops ? 0 : frame) * channels);
            var between = Vector2.Lerp(
                new(samples[at], samples[at + channels - 1]), new(samples[next], samples[next + channels - 1]), (float)(position - frame));
            block[i] += between * (gain += ramp);
        }
    }
}
