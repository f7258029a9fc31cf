/*
 * Checks the music player and the radio message as the game runs them, and the sounds that ship
 * with it. Player builds a musicManager beside an AudioSource and notes each track's name and
 * start time in started. Clip makes silent sounds of a given length and Broken makes one whose
 * loading throws, so timing and failure can be tested without real files. The last test renders
 * the shipped clips through the mixer and looks at the samples.
 */
using Dandeh.Game.Audio;
using Dandeh.Game.Core;

namespace Dandeh.Game.Tests.Audio;

public sealed class MusicTests : IDisposable
{
    readonly TestWorld world = new();
    readonly List<(string Name, double At)> started = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Tracks_follow_one_another_after_the_gap_never_twice_running_and_a_broken_one_is_passed_over()
    {
        AudioClip?[] clips = [Clip("a"), Clip("b"), Clip("c"), null, Broken()];
        // Track "a" is in the list twice, so avoiding repeats by list position alone could still
        // play it twice running.
        Player([.. clips, clips[0]]);
        world.Seconds(50);

        Assert.Equal(["a", "b", "c"], started.Select(track => track.Name).Distinct().Order());
        Assert.All(started.Zip(started.Skip(1)), pair =>
        {
            Assert.NotEqual(pair.First.Name, pair.Second.Name);
            // The track itself lasts 1 s and the other 3.05 s are the wait before the next.
            Assert.Equal(0.05 + 1 + 3, pair.Second.At - pair.First.At, tolerance: 0.05);
        });
        // Some twelve tracks start in 50 s, yet no more than two may remain loaded, so played ones
        // have to be let go.
        Assert.InRange(clips.Count(clip => clip?.State == ClipState.Loaded), 1, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_track_repeats_but_not_while_the_player_or_the_game_is_paused(bool gameIsPutAway)
    {
        var music = Player(Clip("only"));
        world.Seconds(0.5f);
        if (gameIsPutAway)
            App.Pause(true);
        else
            music.PauseMusic();
        // Without the pause the second track would be due about 4 s after the first. Of that, half
        // a second has passed, so the 4 s after resuming reach it but not a third.
        world.Seconds(10);
        Assert.Single(started);
        if (gameIsPutAway)
            App.Pause(false);
        else
            music.ResumeMusic();
        world.Seconds(4);
        Assert.Equal(2, started.Count);
    }

    [Fact]
    public void With_no_playable_track_it_says_so_once_and_waits_for_a_new_list()
    {
        var music = Player(Broken());
        world.Seconds(2);
        // Two seconds leave time for further attempts, which must not log again.
        Assert.Single(world.Logged, entry => entry.Message.StartsWith("No playable default music"));
        music.defaultMusicClips.Add(Clip("new"));
        music.RefreshMusicList();
        world.Seconds(0.5f);
        Assert.Equal("new", music.songName);
    }

    /// <summary>
    /// 3072 MB and a volume of 0.05 are the lowest values that still allow music; one step below
    /// either switches it off.
    /// </summary>
    [Theory]
    [InlineData(3071, 1, true)]
    [InlineData(0, 1, true)]
    [InlineData(8192, 0.04f, true)]
    [InlineData(3072, 0.05f, false)]
    public void Too_little_memory_or_saved_volume_switches_it_off_for_good(int megabytes, float volume, bool isOff)
    {
        world.Host.MemoryMegabytes = megabytes;
        // Saved before the player is made, so that it starts out with this volume.
        LocalStringStorage.SaveString("setting", Json.Write(new settingsSave { musicSound = volume }));
        var music = Player(Clip("a"));
        // Tries to switch it on by hand, which must have no effect once it is disabled.
        music.Enabled = true;
        world.Seconds(0.5f);
        Assert.Equal((isOff, !isOff, !isOff), (music.IsMusicDisabled, music.Enabled, started.Count == 1));
    }

    [Fact]
    public void A_radio_message_lies_between_two_beeps_over_static()
    {
        var radio = world.Add(new radioDialogs
        {
            dialogSource = Source(), staticSource = Source(), beepSource = Source(),
            beep = Clip("beep", 0.5f), staticS = Clip("static", 9), dialogs = [Clip("message", 4)],
        });
        (bool, bool, bool) After(float seconds)
        {
            world.Seconds(seconds);
            return (radio.beepSource.IsPlaying, radio.staticSource.IsPlaying, radio.dialogSource.IsPlaying);
        }

        radio.playdialog();
        // The waits add up to 0.4, 4.4 and 4.6 s. The beep ends at 0.5, and the message of 4 s
        // then runs to 4.5, where the second beep begins. The static is 9 s long, so it must have
        // been stopped, not have run out.
        Assert.Equal([(true, true, false), (false, true, true), (true, false, false)], new[] { After(0.4f), After(4), After(0.2f) });
    }

    /// <summary>A sound's last sample must lead to its first no more steeply than its samples follow one another anyway.</summary>
    [Fact]
    public void Every_shipped_sound_is_audible_does_not_clip_and_joins_its_start_without_a_click()
    {
        var source = Source();
        Assert.All(Content.List<AudioClip>("").Where(clip => !clip.IsStreamed), clip =>
        {
            // One pass of the loop plus two frames, so that the jump from the end back to the
            // start is included.
            var frames = new Vector2[(int)(clip.Length * Mixer.SampleRate) + 2];
            (source.Clip, source.Loop) = (clip, true);
            source.Play();
            Mixer.Render(frames);
            source.Stop();
            // Renders past the end of the stopped sound, so that its fade does not run into the
            // next clip.
            Mixer.Render(new Vector2[1024]);

            var steps = frames.Zip(frames.Skip(1), Vector2.Distance).ToArray();
            Assert.InRange(frames.Max(frame => MathF.Abs(frame.X)), 0.05f, 0.9f);
            // The last three steps hold the seam. They are compared with the steepest step
            // elsewhere in the same clip, so a noisy sound is allowed a rougher join than a smooth
            // one.
            Assert.True(steps[^3..].Max() <= steps[..^3].Max(), clip.Path);
        });
        Assert.InRange(Content.List<AudioClip>("music").Count(song => song is { IsStreamed: true, Length: > 60 }), 3, int.MaxValue);
    }

    AudioSource Source() => world.Add(new AudioSource());

    musicManager Player(params AudioClip?[] clips)
    {
        var music = new musicManager { defaultMusicClips = [.. clips] };
        // Attached before the node goes on the stage, so that the very first track is noted too.
        music.songInd.Add(() => started.Add((music.songName, Mixer.Time)));
        Stage.Add(new Node().With(new AudioSource(), music));
        return music;
    }

    /// <summary>
    /// A rate of 100 keeps the clips tiny: one second is 100 zero samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 1) =>
        new(name, 100, 1, (int)(seconds * 100), () => new(new short[(int)(seconds * 100)])) { IsStreamed = true };

    static AudioClip Broken() => new("broken", 100, 1, 100, () => throw new IOException("gone")) { IsStreamed = true };
}
