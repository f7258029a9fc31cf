/*
 * Builds the sound page: music, effects, engines and voices in a grid, with the subtitles and the
 * police radio laid over it. Two tables supply the engine and effect buttons, and their keys lead
 * to the sounds. Sources and sound components are attached to the nodes built here, so they belong
 * to the page. Music differs, since its volume goes into the settings that are passed in.
 */
using Dandeh.Game.Audio;

namespace Dandeh.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    /// <summary>The revs at which the engine loops were rendered.</summary>
    const float LoopRpm = 3000;

    /// <summary>
    /// Kind becomes part of a content path in EngineDemo, as "v8" gives "engines/v8_on", so a new
    /// entry needs a clip of that name. Name is just the label.
    /// </summary>
    static readonly (string Kind, string Name)[] Engines =
        [("four", "چهار"), ("four_sport", "اسپرت"), ("six", "شش"), ("v8", "V8"), ("diesel", "دیزل"),
            ("flat4", "تخت"), ("rotary", "روتاری")];

    static readonly (string Effect, string Icon, string Name)[] Effects =
    [
        ("success", "check", "موفقیت"), ("error", "warning", "خطا"), ("purchase", "cart", "خرید"), ("coins", "coin", "سکه"),
        ("notification", "bell", "اعلان"), ("level_up", "star", "سطح"), ("box_open", "box", "جعبه"), ("open", "list", "پنجره"),
    ];

    /// <summary>
    /// The order matters twice: the grid is evaluated first and fills subtitles, and the later
    /// layer lies above it.
    /// </summary>
    static Node SoundPage(GameScreen screen) => Kit.Layers(
        Kit.Grid(2, MusicDemo(screen.Settings), EffectsDemo(), EngineDemo(), VoicesDemo(out var subtitles)), subtitles);

    static Node MusicDemo(settingManager settings)
    {
        var volume = Kit.Slider(out var slider, value: 1).Named("بلندی موسیقی");
        slider.Changed.Add(value => settings.musicSound = value);
        // The component is attached disabled, and the panel uses it for nothing but resetSong.
        var (silence, routes) = (new stopMusicLv0 { Enabled = false }, new ToggleGroup());
        Node Route(string name, MusicRoute route) => Kit.Choice(name, routes, () => Sounds.Route(route));
        return Demo("موسیقی", "musicManager · songManager",
            Sounds.MusicPanel(slider),
            Kit.Row(Kit.Icon("volume"), volume.Grow(), Kit.Button("از اول", silence.resetSong, "undo")),
            Kit.EvenRow(Route("ساده", MusicRoute.Plain), Route("سالن", MusicRoute.Echo),
                Route("داینو", MusicRoute.Dyno), Route("مسابقه", MusicRoute.Race)))
            .With(silence);
    }

    static Node EngineDemo()
    {
        var (voice, group) = (new AudioSource { Loop = true, Volume = 0.7f }, new ToggleGroup { AllowsNone = true });
        var revs = Measure("دور موتور", 1000, 8000, LoopRpm, catagory.rpm, out var slider, step: 50);
        var kinds = Engines.Select(engine => Kit.Choice(engine.Name, group, () => Run(engine.Kind)).Padded(Edges.Of(Theme.SmallGap, 0)));
        // Pitch is the ratio of the chosen revs to LoopRpm: 6000 / 3000 plays at double speed,
        // 1500 at half. The group allows no choice at all, and then the voice is muted, while its
        // clip stays set.
        return Demo("موتورها", "AudioSource", Kit.EvenRow(kinds).Gap(Theme.SmallGap), revs)
            .With(voice).EveryFrame(() => (voice.Pitch, voice.Mute) = (slider.Value / LoopRpm, group.Chosen is null));

        // The clip is set before Play, so that the newly chosen engine is the one that starts.
        void Run(string kind)
        {
            voice.Clip = Content.Load<AudioClip>($"engines/{kind}_on");
            voice.Play();
        }
    }

    static Node EffectsDemo()
    {
        var effects = new SoundManager();
        var tiles = Effects.Select(effect => Kit.Tile(effect.Icon, effect.Name, () => effects.playSfx(effect.Effect)));
        return Demo("جلوه‌ها", "SoundManager", Kit.Grid(4, tiles)).With(effects);
    }

    static Node VoicesDemo(out Node subtitles)
    {
        // The first shipped model is the car to announce, so the catalogue must not be empty. The
        // speaker's source is shared: the subtitle is built on it, and it sits on a node of its
        // own in the overlay, while the announcement itself sits on the panel.
        var speaker = new announcement { cv = new() { cp = Catalogue.Shipped.Models[0] }, aud = new() };
        subtitles = Kit.Layers(Sounds.PoliceRadio(out var radio), Sounds.Subtitle(speaker.aud), new Node("Speaker").With(speaker.aud));
        var city = Sounds.Background("places/city").Hidden();
        var ambience = Kit.Switch("همهمهٔ شهر", out var toggle);
        toggle.Changed.Add(on => city.Active = on);
        return Demo("بی‌سیم و خیابان", "radioDialogs · randomAudio",
            Kit.EvenRow(
                Kit.Button("بی‌سیم پلیس", radio.playdialog, "shield"),
                OneOf("بوق", "volume", "vehicle/horn"),
                OneOf("آرم رادیو", "music", "radio/jingle"),
                OneOf("تصادف", "warning", "vehicle/crash")),
            Kit.Row(ambience.Grow(), Kit.Button("معرفی خودرو", speaker.announce, "car")),
            city).With(speaker);
    }

    /// <summary>
    /// Every button carries its own source, so sounds from different buttons can overlap.
    /// </summary>
    static Node OneOf(string name, string icon, string clips)
    {
        var player = new randomAudio { aso = new(), acs = Sounds.Clips(clips) };
        return Kit.Button(name, player.PlayRandom, icon).With(player.aso, player);
    }
}
