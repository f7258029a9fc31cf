namespace Dandeh.Engine.Audio;

public enum ClipState { Unloaded, Loading, Loaded, Failed }

/// <summary>A sound. Its length is known at once; its samples are read when asked for or first played, and can be let go again.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, int frames, Func<ClipData> read)
{
    Task<ClipData?>? loading;

    public string Name { get; } = name;

    /// <summary>Where the content index has it.</summary>
    public string Path { get; init; } = name;

    /// <summary>The words of a spoken line, for its subtitle.</summary>
    public string Caption { get; init; } = "";

    /// <summary>It plays straight from its file, so loading it costs neither time nor memory.</summary>
    public bool IsStreamed { get; init; }

    public int SampleRate => sampleRate;

    public int Channels => channels;

    public int Frames => frames;

    /// <summary>In seconds.</summary>
    public float Length => (float)frames / sampleRate;

    public ClipState State => loading switch
    {
        null => ClipState.Unloaded,
        { IsCompleted: false } => ClipState.Loading,
        { Result: null } => ClipState.Failed,
        _ => ClipState.Loaded,
    };

    /// <summary>Begins to read the samples without holding up the frame. False when the clip is known to be unreadable.</summary>
    public bool LoadData()
    {
        loading ??= IsStreamed ? Task.FromResult(TryRead()) : Task.Run(TryRead);
        return State != ClipState.Failed;
    }

    /// <summary>Stops it wherever it plays and lets the samples go. Refused while they are being read.</summary>
    public bool UnloadData()
    {
        if (State == ClipState.Loading)
            return false;
        Mixer.StopAllOf(this);
        loading?.Result?.Dispose();
        loading = null;
        return true;
    }

    /// <summary>The samples, read now if they must be; null when that fails.</summary>
    internal ClipData? RequireData() => (loading ??= Task.FromResult(TryRead())).Result;

    ClipData? TryRead()
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound \"{Path}\" could not be read: {e.Message}");
            return null;
        }
    }
}
