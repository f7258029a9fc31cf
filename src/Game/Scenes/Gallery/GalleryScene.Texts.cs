/*
 * Builds the texts page: typewriters, a random tip, a countdown, a counted prize, loot pictures
 * and scene tools. Components write into labels that the panels create, and the buttons restart or
 * redirect those components. The profile is passed on to the balance display in Reward. Some steps
 * are chained by events, as when the first typewriter starts the second.
 */
namespace Dandeh.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    const int CountdownSeconds = 10, Prize = 25000;

    static readonly string[] Tips =
    [
        "لاستیک گرم بهتر می‌چسبد.", "پیش از مسابقه باک را سبک کنید.", "موتور داغ زودتر فرسوده می‌شود.", "دوربین‌های بزرگراه همیشه بیدارند.",
    ];

    static Node TextsPage(PlayerData profile) => Board([Typewriters(), Tip()], [Countdown(), Reward(profile)], [Loot(), SceneTools()]);

    static Node Typewriters()
    {
        var click = Content.Load<AudioClip>("ui/typewriter");
        var latin = new textWriter { text = "0-100 km/h in 4.2 s", delay = 0.05f, sound = click };
        // The Latin writer has to exist first, because this one's end event starts it. A timer on
        // the panel starts the Persian text after 0.2, and the rest of the chain follows from
        // there.
        var persian = new textWriterFA
        {
            text = "سلام! به دنده خوش آمدی. خودروات را بساز و مسابقه بده.", delay = 0.05f, timeToEvent = 0.3f, sound = click,
            endEvent = { latin.TypeText },
        };
        return Demo("ماشین تحریر", "textWriterFA · textWriter",
            Kit.Inset(Kit.Column(Kit.Text().With(persian), Kit.Muted().With(latin))).Grow(),
            Kit.Button("از نو بنویس", Restart, "edit")).With(new invokeTimerAtStart { time = 0.2f, eventt = { persian.TypeText } });

        // Clears the Latin line at once, or it would stand there while the Persian one is retyped.
        // It is not started here, since the Persian end event does that.
        void Restart()
        {
            latin.removeText();
            persian.TypeText();
        }
    }

    static Node Tip()
    {
        var tip = Kit.Heading().Centred().Out(out Label label);
        // Another tip comes from switching the node off and on again, not from a call to
        // textRandomer. The flicker sits on the panel and not on the tip, so it stays active while
        // the tip is off.
        var flicker = new nrigidbodeReseter { first = { () => tip.Active = false }, sec = { () => tip.Active = true } };
        return Demo("نکتهٔ روز", "textRandomer",
            Well(tip.With(new textRandomer { textTorandomize = label, texts = Tips })),
            Kit.Button("یکی دیگر", flicker.doIt, "refresh")).With(flicker);
    }

    static Node Countdown()
    {
        // This is the next midnight in UTC: Date drops the time, and a day is added. The zero
        // offset is needed because Date carries no zone and would otherwise be read as local time.
        // At 23:59 the target is one minute away, at 00:00 a whole day.
        var midnight = new DateTimeOffset(Clock.UtcNow.Date.AddDays(1), TimeSpan.Zero);
        var countdown = new UnixUtcCountdownText
        {
            initialValue = $"{midnight.ToUnixTimeSeconds()}", onTimerFinished = { () => Toast.Good("زمان تمام شد.") },
        };
        // SetValue takes a moment in Unix seconds and not a duration, hence the sum: at 1000 the
        // text "1010" means ten seconds from now.
        return Demo("شمارش معکوس", "UnixUtcCountdownText",
            Well(Kit.Figure("", Theme.DisplaySize).Centred().With(countdown)),
            Kit.Button("ده ثانیه", () => countdown.SetValue($"{Clock.UtcNow.ToUnixTimeSeconds() + CountdownSeconds}"), "clock"));
    }

    static Node Reward(PlayerData profile)
    {
        var prize = Kit.Money(out var amount, Theme.DisplaySize);
        // The count is display only: nothing in this panel adds the prize to the profile, whose
        // balance appears separately below.
        var runner = new counter { count = Prize, txt = amount, onend = { () => Audio.Sfx.Play("coins") } };
        return Demo("جایزه", "counter · moneyMonitor",
            Well(prize.With(runner)),
            Kit.Stat("موجودی شما", out var money).With(new moneyMonitor { pd = profile, money_txt = money }),
            Kit.Button("دوباره بشمار", runner.doo, "refresh"));
    }

    static Node Loot() => Demo("یکی در میان", "ObjectActiveDeactiveTimer",
        Well(new[] { "box_card", "box_wood", "box_steel", "box_gold", "box_legend" }.Select(BoxPicture))
            .With(new ObjectActiveDeactiveTimer()));

    /// <summary>
    /// The picture starts without a sprite; atlasLoader gets its Image and the name to look up in
    /// the items atlas.
    /// </summary>
    static Node BoxPicture(string name) =>
        Kit.Picture().Out(out Image image).With(new atlasLoader { spriteAtlasS = "items", spriteName = name, image = image });

    static Node SceneTools()
    {
        var progress = Kit.Muted().Out(out Label loading);
        var home = new sceneManage { sceneName = SceneNames.Garage, firstText = "بارگذاری ", loadingBar = loading };
        var (quit, clock) = (new QuitGame(), new pause());
        var paused = Kit.Switch("توقف زمان", out var freeze);
        // The switch picks the method, and both take the same 0.4. The cast gives the conditional
        // a delegate type, so that its result can be called.
        freeze.Changed.Add(on => (on ? clock.pausee : (Action<float>)clock.playy)(0.4f));
        // The restart button has no handler of its own: it goes out as again, and resetscene
        // receives it below. That works because the panel is built before With evaluates its
        // arguments.
        return Demo("صحنه", "sceneManage · pause",
            paused,
            Kit.EvenRow(
                Kit.Button("گاراژ", home.StartLoadingScreen, "garage"),
                Kit.Button("از نو", icon: "refresh").Out(out Button again),
                Kit.Button("خروج", quit.OnExitButtonClicked, "power", Look.Danger)),
            Kit.Row(Kit.Muted().Out(out Label version), Kit.Spacer(), progress))
            .With(home, quit, clock, new resetscene { resetbtn = again }, new versionToText { text = version, first = "نسخهٔ " });
    }
}
