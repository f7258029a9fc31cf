/*
 * Builds what the learner sees over the road: the spoken line, the card of the current task,
 * hints, outlines around the dashboard's controls, and two dialogs. Instructions assembles the
 * column and returns arrays indexed by LessonStep, from which the lesson picks a clip, subtitle,
 * card, pause and signal for each step. Control flows back through the cards, whose buttons and
 * counters call the lesson's task methods. Most nodes are built once and then ask the lesson, the
 * car or the clock for their text, fill or visibility through lambdas.
 */
using Dandeh.Game.Audio;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Tracks;

// The instructor's words, each step's card, and the two dialogs.
public sealed partial class LessonScene
{
    const float CoachWidth = 820, PortraitSize = 64, StepBarWidth = 120, TaskBarWidth = 220;

    /// <summary>Seconds: of revs in the band, all told, that complete their task, and of trying before a task may be skipped.</summary>
    const float RevsToHold = 1.5f, Patience = 15;

    /// <summary>The share of a spoken line by the end of which its words have been typed out.</summary>
    const float TypedWithin = 0.8f;

    /// <summary>The typewriter's click stays under the instructor's voice.</summary>
    const float ClickVolume = 0.35f;

    /// <summary>
    /// The values serve as array indices, so they must run from 0 without gaps. A new step also
    /// needs an entry at the same place in Cards and in Pauses.
    /// </summary>
    static readonly LessonStep[] Steps = Enum.GetValues<LessonStep>();

    /// <summary>
    /// Assigned by Instructions, and kept so that the lesson's last event can hide the whole column
    /// before the licence opens.
    /// </summary>
    Node coach = null!;
    /// <summary>
    /// Clock reading at which the current task's signal was raised; Skip measures the learner's
    /// patience from it.
    /// </summary>
    float taskBegan;

    /// <summary>
    /// Runs inside the initialiser of lesson, which is therefore still null here. That is why the
    /// cards call it through lambdas: a direct method reference such as lesson.task2 would throw
    /// while the cards are being built.
    /// </summary>
    insts Instructions()
    {
        var clips = Array.ConvertAll(Steps, step => Content.Load<AudioClip>($"lesson/step{(int)step}"));
        var subtitles = Array.ConvertAll(clips, Subtitle);
        var (warmth, warm) = (Kit.Bar(out var temperature, Theme.Bad), Kit.Chip("گرم شد!", Theme.Good).Hidden());
        var panels = Array.ConvertAll(Cards(Kit.Row(Kit.Muted("دمای لاستیک"), warmth.Sized(TaskBarWidth), warm)), card => card.Hidden());
        // Each signal begins with the handler that restarts the patience count; WireSteps adds the
        // steps' own actions to the same signals later.
        var events = Array.ConvertAll(Steps, _ => new Signal { () => taskBegan = Clock.Now });
        coach = Kit.Column([Speech(subtitles), .. panels, RevKeys(), Rescue()])
            .Gap(Theme.SmallGap).Items(Align.Centre).Anchored(Anchor.Top);
        // OnBack is looked up at the moment of the click, because WireWaysOut replaces it after
        // this button has been made.
        var exit = Kit.IconButton("exit", "خروج", () => screen.OnBack()).Shortcut(Key.Escape, rank: -1).Anchored(Anchor.TopRight);
        screen.Root.Add(Kit.Canvas(Layer.Screen, coach, exit).Padded(Theme.Gap));
        return new()
        {
            clips = clips, subtitels = subtitles, inspanels = panels, timers = Pauses, events = events,
            tireTempField = temperature, tireTempdone = warm,
        };
    }

    /// <summary>
    /// The words of a spoken line, typed out as they are said. An unseen copy of the whole line keeps the box at its final height, so
    /// that the cards under it stay where they are.
    /// </summary>
    static Node Subtitle(AudioClip? clip)
    {
        var words = clip?.Caption ?? "";
        // The delay is per character: a line of 5 seconds with 50 characters gives 5 × 0.8 / 50 =
        // 0.08 seconds each, so the typing ends after 4 seconds. Without a caption the divisor is
        // held at 1, which avoids a division by zero.
        var writer = new textWriterFA
        {
            text = words, delay = (clip?.Length ?? 0) * TypedWithin / Math.Max(words.Length, 1),
            sound = Content.Load<AudioClip>("ui/typewriter"),
        };
        var clicks = new AudioSource { Output = Channels.Interface, Volume = ClickVolume };
        // The typing is tied to the text being enabled, so the lesson only has to show the hidden
        // subtitle to start it.
        return Kit.Layers(
                Kit.Text(words, Theme.HeadingSize).Tinted(Color.Clear),
                Kit.Text("", Theme.HeadingSize).With(clicks, writer, new onenableInvoke { onEnableEvent = { writer.TypeText } }))
            .Hidden();
    }

        /// <summary>
        /// Steps count from 0 and the display from 1, so step 4 of 9 reads as 5 and fills 5/9 of
        /// the bar. Before the first step, a null counts as step 0.
        /// </summary>
        Node Speech(Node[] subtitles)
    {
        var progress = Kit.Row(
            Kit.Figure("استاد یوسفی", Theme.CaptionSize).Tinted(Theme.Accent).Grow(),
            Kit.Caption().Showing(label => label.Set($"گام {(int)(lesson.Step ?? 0) + 1} از {Steps.Length}")),
            Progress(() => ((int)(lesson.Step ?? 0) + 1f) / Steps.Length).Sized(StepBarWidth));
        return Kit.Row(
                Kit.Picture("school/instructor").Sized(PortraitSize, PortraitSize),
                Kit.Column(progress, Kit.Layers(subtitles)).Gap(0).Grow())
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap)).Sized(CoachWidth);
    }

    /// <summary>In the order of the steps.</summary>
    Node[] Cards(Node tyreTemperature) =>
    [
        Card(Keys(("I", "استارت"))),
        Card(Kit.Text("عدد وسط دورسنج، دنده است. N یعنی خلاص."), Next(() => lesson.task2())),
        HoldRevs(),
        Card(Keys(("Shift", "کلاچ را نگه دار"), ("E", "دنده یک"), ("Shift", "رها کن")), Skip(() => lesson.task3Done())),
        Card(Keys(("D", "گاز"), ("Shift + E", "دندهٔ بعد")), SpeedBar(), Skip(() => lesson.task4Done())),
        Card(Keys(("Shift", "کلاچ"), ("A", "ترمز")), SpeedBar()),
        Card(Kit.Text("کارت چپ: بار، لغزش و دمای چرخ‌ها. کارت راست: آسیب موتور و بدنه."), Next(() => lesson.task7())),
        Card(Kit.Column(
            Keys(("Shift + E", "دنده یک"), ("Space", "دستی"), ("D", "گاز"), ("Shift", "رها کن")), tyreTemperature).Items(Align.Centre)),
        Card(Keys(("D", "تا تابلوی خروج بران"), ("M", "حالت آسان: کلاچ و دندهٔ خودکار")),
            Kit.Figure().Tinted(Theme.Accent).Showing(label => label.Set($"{MathF.Max(lesson.uis.frontX - car.nrb.Position.Z, 0):F0} m"))),
    ];

    static Node Card(params IEnumerable<Node> content) => Kit.Row(content).Gap(Theme.Margin).On(Theme.SolidPanel, Theme.Accent)
        .Padded(Edges.Of(Theme.PanelPadding, Theme.SmallGap)).AtLeast(height: Theme.MainButtonHeight);

    static Node Keys(params (string Key, string Does)[] keys) =>
        Kit.Row(keys.Select(key => Kit.Row(Kit.KeyCap(key.Key), Kit.Text(key.Does)).Gap(Theme.SmallGap))).Gap(Theme.Margin);

    static Node Next(Action next) => Kit.Row(Kit.Button("فهمیدم", next, look: Look.Accent).Shortcut(Key.Enter), Kit.KeyCap("Enter"));

    /// <summary>
    /// The share is asked for again in every frame and clamped, so a speed above Cruising or revs
    /// held beyond the target just leave the bar full.
    /// </summary>
    static Node Progress(Func<float> share) => Kit.Bar(out var bar).EveryFrame(() => bar.Fill = Maths.Clamp01(share()));

    /// <summary>
    /// Stays hidden until more than 15 seconds have passed since the task began, and hides again
    /// when the next task's signal resets taskBegan.
    /// </summary>
    Node Skip(Action done) => Kit.Button("رد شدن", done).Shortcut(Key.Enter).ShownWhen(() => Clock.Now - taskBegan > Patience);

    Node SpeedBar() => Progress(() => lesson.Kmh / lvlZeroControler.Cruising).Sized(TaskBarWidth);

    /// <summary>It is on screen only while the revs are right, and counts that time.</summary>
    Node HoldRevs()
    {
        // Lives as long as the card and is not reset when the revs leave the band, so spells add
        // up: 0.6 seconds and later 0.9 complete the 1.5.
        var held = 0f;
        var card = Card(Kit.Text("همین‌جا نگه دار!").Bold().Tinted(Theme.Good), Progress(() => held / RevsToHold).Sized(TaskBarWidth));
        return card.EveryFrame(() =>
        {
            if ((held += Clock.Delta) >= RevsToHold)
                lesson.task2Done();
        });
    }

    /// <summary>
    /// The counterpart of HoldRevs: it shows during the same task, but only while that card is
    /// hidden, so the learner sees either the advice or the count.
    /// </summary>
    Node RevKeys()
    {
        // At HighRpm or above the advice is to let go; anything lower asks for short presses.
        var advice = Kit.Text()
            .Showing(() => car.Engine.RPM >= lvlZeroControler.HighRpm ? "زیاد شد؛ کلید را رها کن" : "گاز را کوتاه‌کوتاه بزن");
        return Card(Kit.Row(Kit.KeyCap("D"), advice).Gap(Theme.SmallGap), Skip(() => lesson.task2Done()))
            .ShownWhen(() => lesson is { Step: LessonStep.Rev, IsWaiting: true } && !lesson.insts.inspanels[(int)LessonStep.Rev].Active);
    }

    /// <summary>A pulsing outline shows what each step is about.</summary>
    void PointAtControls()
    {
        // The detail cards are listed once, at this call, so a card added to the dashboard later
        // would get no outline.
        var dash = rig.Dash;
        (LessonStep, Node)[] subjects =
        [
            (LessonStep.Start, dash.StartButton), (LessonStep.Dials, dash.Dials), (LessonStep.Rev, dash.ThrottlePedal),
            (LessonStep.PullAway, dash.ClutchPedal), (LessonStep.Accelerate, dash.ThrottlePedal), (LessonStep.Stop, dash.BrakePedal),
            (LessonStep.WarmTyres, dash.Handbrake), .. dash.Details.Children.Select(card => (LessonStep.Details, card)),
        ];
        foreach (var (step, control) in subjects)
        {
            // The negative inset draws the outline 4 units outside the control. Its opacity swings
            // between 0.4 and 1, about once a second (2π / 6).
            var outline = Kit.Painted((painter, rect) => painter.RoundedRect(
                rect.Inset(-4), Theme.Corner, Color.Clear, 2, Theme.Accent.WithAlpha(0.7f + 0.3f * MathF.Sin(6 * Clock.Now))));
            // As a child of the control, the outline disappears with it. The throttle carries two,
            // one for each of its steps.
            control.Add(outline.Floating(Anchor.Fill).ShownWhen(() => lesson.Step == step));
        }
    }

    /// <summary>
    /// Mishap supplies both the text and the visibility: null hides the box. Its tests run in order
    /// and the first match wins, so a dead engine in third gear gives the restart advice, while a
    /// running one at a speed of 0.5 gives the gear advice.
    /// </summary>
    Node Rescue() => Kit.Row(Kit.Icon("warning").Tinted(Theme.Bad), Kit.Text().Showing(Mishap))
        .On(Theme.SolidPanel, Theme.Bad).Padded(Edges.Of(Theme.PanelPadding, Theme.SmallGap)).ShownWhen(() => Mishap() is not null);

    /// <summary>What keeps the learner from the task, and the way out of it.</summary>
    string? Mishap() =>
        !lesson.IsWaiting || car.Engine.starterActive || rig.Easy ? null
        : lesson.Step is LessonStep.Start or LessonStep.Stop or LessonStep.Details ? null
        : !car.Engine.IsRunning && Gearbox.Gear == 0 ? "موتور خاموش است. با کلید I استارت بزن."
        : !car.Engine.IsRunning ? "موتور خاموش شد. کلاچ را با Shift نگه دار و با کلید I استارت بزن."
        : Gearbox.Gear < 0 || (Gearbox.Gear > 1 && car.vc.Speed < 1) ? "با این دنده راه نمی‌افتی. کلاچ را بگیر و کلید 1 را بزن."
        : lesson.Step is LessonStep.Accelerate or LessonStep.Leave && Gearbox.Gear == 0
            ? "دنده خلاص است. کلاچ را با Shift بگیر و کلید E را بزن."
        : null;

    /// <summary>
    /// Only builds the dialog; WireWaysOut opens it through motion when the lesson's last event is
    /// raised, and supplies the action that collects the reward.
    /// </summary>
    Node Licence(out PanelMotion motion, Action collect) => Kit.Modal(out motion, Layer.Dialog, Theme.MediumPanel,
        Kit.Picture("school/instructor").Sized(height: 2 * PortraitSize),
        Kit.Title("قبول شدی!").Tinted(Theme.Good).Centred(),
        Kit.Text("با این سرمایه، اولین ماشینت را از اوراقی بخر.").Centred(),
        Kit.Inset(Kit.Row(Kit.Chip("سطح 1", Theme.Accent), Kit.Price(LevelTerms.StartingMoney, size: Theme.TitleSize))
            .Justified(Justify.Centre)),
        Kit.MainButton("رفتن به اوراقی", collect, "crane").Shortcut(Key.Enter));

    /// <summary>
    /// Opened by the screen's back action. The first button runs the skip check, while the second
    /// goes to the login without it, so nothing is passed that way.
    /// </summary>
    Node Leaving(out PanelMotion motion, Action skip) => Kit.Dialog("ترک آموزش", out motion, Theme.MediumPanel,
        Kit.Text("اگر رانندگی بلدید، می‌توانید از آموزش بگذرید. سرمایهٔ شروع را همان‌طور می‌گیرید، اما آموزش دیگر تکرار نمی‌شود."),
        Kit.EvenRow(Kit.Button("گذشتن از آموزش", skip, "forward"), Kit.Button("صفحهٔ ورود", () => screen.Go(SceneNames.Login), "exit")));
}
