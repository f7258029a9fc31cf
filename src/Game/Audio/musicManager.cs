namespace Dandeh.Game.Audio;

/// <summary>The one music player: it plays its tracks in random order, with a gap between them, across all scenes.</summary>
public sealed partial class musicManager : Component
{
    /// <summary>Music saved quieter than this is never loaded.</summary>
    public const float LeastVolume = 0.05f;

    public List<AudioClip?> defaultMusicClips = [];
    public int minimumSystemMemoryMB = 3072;
    public bool disableMusicWhenMemoryUnknown = true;

    /// <summary>Without one, the source on its own node.</summary>
    public AudioSource? audioSource;
    public MixerGroup? echo, noecho, dyno, race;

    /// <summary>In seconds.</summary>
    public float gapBetweenSongs = 3;
    public int loadTimeoutSeconds = 30;

    /// <summary>Fired each time a track is started.</summary>
    public readonly Signal songInd = new();

    public static musicManager? Instance { get; private set; }

    public string songName { get; private set; } = "";
    public bool paused { get; private set; }

    /// <summary>While the game is put away, no track end is noticed and no track is started.</summary>
    public bool applicationPaused { get; private set; }
    public bool IsDisabledForMemory { get; private set; }
    public bool IsDisabledForVolume { get; private set; }
    public bool IsMusicDisabled => IsDisabledForMemory || IsDisabledForVolume;

    /// <summary>Changes to another track as soon as one is ready; it starts that many seconds later.</summary>
    public void PlayRandomSong(float delay)
    {
        if (Instance == this && !IsMusicDisabled)
            (switchRequested, requestedDelay) = (true, MathF.Max(delay, 0));
    }

    public void RefreshMusicList()
    {
        if (Instance != this || IsMusicDisabled || !IsRunning)
            return;
        CleanUp();
        Initialise();
    }

    public void PauseMusic()
    {
        paused = !IsMusicDisabled;
        Source?.Pause();
    }

    public void ResumeMusic()
    {
        paused = false;
        Source?.Resume();
    }

    public void echoOutput() => Source?.Output = echo;

    public void normalOutput() => Source?.Output = noecho;

    public void dyno0() => Source?.Output = dyno;

    public void racee() => Source?.Output = race;

    /// <summary>Null while music is disabled.</summary>
    AudioSource? Source => IsMusicDisabled ? null : audioSource;

    protected override void OnCreate()
    {
        if (!Stage.KeepFirst(this, Instance))
            return;
        Instance = this;
        applicationPaused = App.IsPaused;
        App.Paused.Subscribe(OnApplicationPause);
        audioSource ??= Node.Get<AudioSource>();
        var memory = App.Host.MemoryMegabytes;
        IsDisabledForMemory = memory <= 0 ? disableMusicWhenMemoryUnknown : memory < minimumSystemMemoryMB;
        IsDisabledForVolume = !IsDisabledForMemory && settingsSave.Load().musicSound < LeastVolume;
        if (IsMusicDisabled)
            Release();
        else if (audioSource is null)
            Log.Error("The music player needs an audio source.");
        else
            audioSource.PlayOnEnable = audioSource.Loop = false;
        Enabled &= Source is not null;
    }

    protected override void OnEnable()
    {
        if (IsMusicDisabled)
            Enabled = false;
        else if (Instance == this && audioSource is not null)
            Initialise();
    }

    protected override void OnDisable()
    {
        if (Instance == this)
            CleanUp();
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        App.Paused.Unsubscribe(OnApplicationPause);
        CleanUp();
        Instance = null;
    }

    void OnApplicationPause(bool paused) => applicationPaused = paused;

    void Release()
    {
        var clips = defaultMusicClips.Prepend(audioSource?.Clip).OfType<AudioClip>().ToList();
        CleanUp();
        audioSource?.PlayOnEnable = false;
        audioSource?.Enabled = false;
        foreach (var clip in clips.Where(clip => clip.State == ClipState.Loaded && !clip.UnloadData()))
            Log.Warning($"Could not unload music data: {clip.Name}. Turn Preload Audio Data OFF in Import Settings.");
        defaultMusicClips.Clear();
        songName = "";
    }
}
