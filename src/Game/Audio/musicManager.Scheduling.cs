/*
 * Each frame notices the end of the current track, waits out the gap, and swaps in a clip that a
 * routine has loaded beforehand. PlayRandomSong only records a request; the switch happens in the
 * first unpaused frame in which next is filled too. Starting a track empties next, so the
 * following one loads while this one plays. CleanUp resets the state so that Initialise can run
 * again.
 */
using System.Collections;

namespace Dandeh.Game.Audio;

public sealed partial class musicManager
{
    /// <summary>Seconds by which a start is planned ahead, so that it is never late by a frame.</summary>
    const double LeastLead = 0.05;
    const double Unarmed = -1;

    sealed record Track(AudioClip clip, string name, int index);

    readonly List<AudioClip> defaults = [];
    readonly HashSet<int> failedIndices = [];
    Track? current, next;
    bool initialized, loading, switchRequested;
    float requestedDelay;

    /// <summary>On the audio clock.</summary>
    double startsAt, nextSwitchAt = Unarmed;

    /// <summary>Raised by every clean-up, which a handler of <see cref="songInd"/> may cause.</summary>
    int generation;

    protected override void OnFrame()
    {
        if (!initialized || paused || applicationPaused || audioSource is not { } source || (Mixer.Paused && !source.IgnoresMixerPause))
            return;
        // A track planned ahead is not playing yet either, so silence counts as its end only once
        // startsAt has passed.
        if (!switchRequested && current is not null && Mixer.Time >= startsAt && !source.IsPlaying)
            WaitOutGap();
        var before = generation;
        if (switchRequested && next is not null)
            StartPrepared(source, next);
        // Starting a track fires songInd, whose handler may clean up; this frame must then not
        // begin loading on its own.
        if (generation == before && IsRunning)
            EnsurePrepared();
    }

    void Initialise()
    {
        defaults.Clear();
        defaults.AddRange(defaultMusicClips.OfType<AudioClip>().Distinct());
        foreach (var clip in defaults.Where(clip => !clip.IsStreamed))
            Log.Warning($"Set music Import Settings to Streaming: {clip.Name}");
        initialized = true;
        // A request made before the list was ready keeps its own delay.
        if (!switchRequested)
            PlayRandomSong(0);
        EnsurePrepared();
    }

    void CleanUp()
    {
        generation++;
        StopAllRoutines();
        audioSource?.Stop();
        audioSource?.Clip = null;
        defaults.Clear();
        failedIndices.Clear();
        (next, current, nextSwitchAt) = (null, null, Unarmed);
        initialized = loading = switchRequested = paused = false;
    }

    void WaitOutGap()
    {
        // The first silent frame sets the deadline and later ones compare with it: with a gap of 3
        // and an end noticed at 100, the request comes at 103 or just after.
        if (nextSwitchAt < 0)
            nextSwitchAt = Mixer.Time + Math.Max(gapBetweenSongs, 0);
        if (Mixer.Time >= nextSwitchAt)
            PlayRandomSong(0);
    }

    void StartPrepared(AudioSource source, Track track)
    {
        var finished = current?.clip;
        (current, next, switchRequested, nextSwitchAt) = (track, null, false, Unarmed);
        source.Stop();
        (source.Clip, source.Loop) = (track.clip, false);
        // The same clip may follow itself when no other is playable, and its data must then stay
        // loaded.
        if (finished != track.clip)
            finished?.UnloadData();
        source.PlayScheduled(startsAt = Mixer.Time + Math.Max(LeastLead, requestedDelay));
        songName = track.name;
        songInd.Fire();
    }

    void EnsurePrepared()
    {
        if (!initialized || loading || next is not null)
            return;
        loading = true;
        StartRoutine(Prepare());
    }

    IEnumerator Prepare()
    {
        yield return null;
        while (next is null && ChooseIndex() is var index and >= 0)
        {
            yield return Load(index);
            // Load shows failure only by leaving next empty. Recording the index keeps it from
            // being chosen again, so the loop ends after at most one try per clip.
            if (next is null)
                failedIndices.Add(index);
        }
        if (next is null)
            Log.Warning("No playable default music. Assign AudioClips/check Import Settings, then RefreshMusicList().");
        (initialized, loading) = (next is not null, false);
    }

    IEnumerator Load(int index)
    {
        var clip = defaults[index];
        if (clip.State == ClipState.Unloaded && !clip.LoadData())
            yield break;
        var deadline = Clock.RealNow + Math.Max(loadTimeoutSeconds, 1);
        while (clip.State == ClipState.Loading && Clock.RealNow < deadline)
            yield return null;
        if (clip.State == ClipState.Loaded)
            next = new(clip, clip.Name, index);
        else
            Log.Warning($"Default music failed to prepare: {clip.Name}");
    }

    /// <summary>Any playable track but the current one, all equally likely; the current one if there is no other; otherwise -1.</summary>
    int ChooseIndex()
    {
        int chosen = -1, seen = 0;
        for (var i = 0; i < defaults.Count; i++)
        {
            // The nth candidate replaces the choice with a chance of 1 in n; of three, the first
            // survives with 1 × 1/2 × 2/3 = 1/3, like the others.
            if (!failedIndices.Contains(i) && i != current?.index && Rng.Range(0, ++seen) == 0)
                chosen = i;
        }
        return chosen < 0 && current is not null && !failedIndices.Contains(current.index) ? current.index : chosen;
    }
}
