using Dandeh.Game.Audio;

namespace Dandeh.Game.Scenes;

/// <summary>The sound of the scenes: the music player and its panel, the interface's sounds, backgrounds and spoken lines.</summary>
public static class Sounds
{
    const string MusicOn = "music/on", MusicOff = "music/off";

    /// <summary>What lasts for the whole run.</summary>
    public static Node Lasting()
    {
        Content.Register(MusicOn, () => new Template("Music", MusicPlayer));
        Content.Register(MusicOff, () => new Template("No music", () => new Node().With(new DONTdestroy())));
        return new Node("Sound").With(
            new AudioSource { Output = Channels.Interface, IgnoresMixerPause = true },
            new Singleton(),
            new Sfx(),
            new musicManagerAdder { MusicOn = MusicOn, MusicOff = MusicOff });
    }

    /// <summary>Makes the sound obey a scene's settings, and routes the music when the scene starts.</summary>
    public static Node Volumes(settingManager settings, Func<MusicRoute>? route = null) =>
        new Node("Volumes").With(new VolManager { sm = settings }, new OnSceneStart(() => Route(route?.Invoke() ?? MusicRoute.Plain)));

    /// <summary>The endless sound of a place.</summary>
    public static Node Background(string clip, float volume = 1) => new Node("Background sound")
        .With(new AudioSource { Loop = true, Volume = volume }, new backGroundAudio { audioClip = Content.Load<AudioClip>(clip) });

    /// <summary>The police band. Show it in a page: it is its own subtitle.</summary>
    public static Node PoliceRadio(out radioDialogs radio)
    {
        radio = new()
        {
            dialogSource = new(), staticSource = new() { Loop = true }, beepSource = new(),
            staticS = Content.Load<AudioClip>("radio/static"), beep = Content.Load<AudioClip>("radio/beep"),
            dialogs = Clips("voice/police"),
        };
        return Subtitle(radio.dialogSource).With(radio.dialogSource, radio.staticSource, radio.beepSource, radio);
    }

    /// <summary>The words of what a source is saying, at the foot of a page.</summary>
    public static Node Subtitle(AudioSource voice) => Kit.Layers(
        Kit.Row(Kit.Icon("volume").Tinted(Theme.Accent), Kit.Text().Showing(() => voice.Clip?.Caption))
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap)).Anchored(Anchor.Bottom)
            .ShownWhen(() => voice.IsPlaying));

    /// <summary>The clips whose paths begin alike: "vehicle/horn" gives all the horns.</summary>
    public static IReadOnlyList<AudioClip> Clips(string beginning) =>
        [.. Content.Paths<AudioClip>("").Where(path => path.StartsWith(beginning)).Select(path => Content.Find<AudioClip>(path)!)];

    /// <summary>The track that is playing, with pause and skip. It can lock the music's slider, and then says why.</summary>
    public static Node MusicPanel(Slider musicVolume)
    {
        var title = Kit.Figure().Out(out Label name);
        var player = Kit.Row(
            Kit.Icon("music").Tinted(Theme.Accent),
            Kit.Muted("در حال پخش"),
            title.Grow(),
            Kit.IconButton("pause", "مکث", () => musicManager.Instance?.PauseMusic()).ShownWhen(() => !IsPaused),
            Kit.IconButton("play", "پخش", () => musicManager.Instance?.ResumeMusic()).ShownWhen(() => IsPaused),
            Kit.IconButton("forward", "آهنگ بعدی", Skip));
        var lowMemory = Kit.Text().Tinted(Theme.Warning).Out(out Label notice);
        return Kit.Layers(
                player.ShownWhen(() => HasMusic),
                Kit.Muted("موسیقی خاموش است.").ShownWhen(() => !HasMusic && notice.Text == ""),
                lowMemory)
            .Named("Music").On(Theme.Raised).Padded(Edges.Of(Theme.Gap, Theme.SmallGap)).Sized(height: Theme.MainButtonHeight)
            .With(new songManager { t = name, onStartShow = true }, new musicPathToText { t = notice, MusicSL = musicVolume });
    }

    static bool HasMusic => musicManager.Instance is { IsRunning: true };

    static bool IsPaused => musicManager.Instance is { paused: true };

    static void Skip()
    {
        musicManager.Instance?.ResumeMusic();
        musicManager.Instance?.PlayRandomSong(0);
    }

    static Node MusicPlayer() => new Node().With(new AudioSource { Output = Channels.PlainMusic }, new musicManager
    {
        defaultMusicClips = [.. Content.List<AudioClip>("music")], gapBetweenSongs = 1.5f,
        noecho = Channels.PlainMusic, echo = Channels.EchoingMusic, dyno = Channels.DynoMusic, race = Channels.RaceMusic,
    });

    public static void Route(MusicRoute route)
    {
        if (musicManager.Instance is not { } music)
            return;
        Action send = route switch
        {
            MusicRoute.Echo => music.echoOutput,
            MusicRoute.Dyno => music.dyno0,
            MusicRoute.Race => music.racee,
            _ => music.normalOutput,
        };
        send();
    }
}
