namespace Dandeh.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    const float LoudestVolume = 2;

    AudioClip? clip;
    float nextStartSeconds;

    /// <summary>Giving it another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
                Release(oneShotsToo: false);
            clip = value;
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of play; at 0 or less it stands still in silence.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IgnoresMixerPause { get; set; }

    /// <summary>Null plays straight into <see cref="Mixer.Master"/>.</summary>
    public MixerGroup? Output { get; set; }

    /// <summary>Whether distance and direction from the <see cref="AudioListener"/> shape the sound.</summary>
    public bool Spatial { get; set; }

    /// <summary>Metres within which a spatial source has its full volume; beyond, it falls with the distance.</summary>
    public float MinDistance { get; set; } = 12;

    /// <summary>Metres from which a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 150;

    public bool IsPaused { get; private set; }

    /// <summary>Also true for a one-shot, and while a scheduled start is waiting.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (Mixer.Gate)
                return !IsPaused && Mixer.VoiceOf(this, orOneShot: true) is not null;
        }
    }

    /// <summary>Seconds into the clip. Set while nothing plays, it is where the next start begins.</summary>
    public float Time
    {
        get
        {
            lock (Mixer.Gate)
                return Mixer.VoiceOf(this) is { } voice ? (float)(voice.Position / voice.Clip.SampleRate) : nextStartSeconds;
        }
        set
        {
            lock (Mixer.Gate)
            {
                var seconds = value > 0 ? value : 0;
                if (Mixer.VoiceOf(this) is { } voice)
                    voice.Position = (double)seconds * voice.Clip.SampleRate;
                else
                    nextStartSeconds = seconds;
            }
        }
    }

    /// <summary>Starts the clip, over again if it is playing. Nothing happens while the source is disabled or inactive.</summary>
    public void Play() => PlayScheduled(0);

    /// <summary>Starts the clip at that exact moment of <see cref="Mixer.Time"/>.</summary>
    public void PlayScheduled(double clockTime)
    {
        Release(oneShotsToo: false);
        IsPaused = false;
        if (CanPlay && clip is not null)
            Mixer.Start(this, clip, clockTime, nextStartSeconds);
        nextStartSeconds = 0;
    }

    public void PlayOneShot(AudioClip? sound, float volume = 1)
    {
        if (CanPlay && sound is not null)
            Mixer.Start(this, sound, clockTime: 0, fromSeconds: 0, volume);
    }

    public void Stop()
    {
        Release(oneShotsToo: true);
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>
    /// A neighbour that is enabled first may already start it, so this asks for less than <see cref="Component.IsRunning"/>.
    /// </summary>
    bool CanPlay => Enabled && !IsDestroyed && Node is { ActiveInScene: true };

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>The gain of the left and of the right side.</summary>
    internal Vector2 Gains()
    {
        var volume = Mute || !(Volume > 0) ? 0 : Math.Min(Volume, LoudestVolume);
        if (!Spatial || Registry<AudioListener>.First is not { } listener)
            return new(volume);
        var offset = Node.Position - listener.Node.Position;
        var distance = Math.Max(offset.Length(), MinDistance);
        if (!(distance < MaxDistance))
            return Vector2.Zero;
        var falloff = MinDistance / distance * Maths.InverseLerp(MaxDistance, MinDistance, distance);
        var pan = 0.8f * Vector3.Dot(offset, listener.Node.Right) / distance;
        return Vector2.SquareRoot(new(1 - pan, 1 + pan)) * volume * falloff;
    }

    void Release(bool oneShotsToo)
    {
        lock (Mixer.Gate)
        {
            while (Mixer.VoiceOf(this, oneShotsToo) is { } voice)
                voice.Source = null;
        }
    }
}
