/*
 * Builds what is drawn over the strip: the warm-up clock, the start lights with their advice, the
 * minimap, the live readouts and the verdict. BuildDisplay makes the light sequence and the
 * warm-up timer, joins them through callbacks, and returns both together with the race clock. Its
 * helper Recorders also fills the recorder fields, so StartRecording and StopRecording may run
 * only after BuildDisplay.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Races;
using Timer = Dandeh.Game.Races.Timer;

namespace Dandeh.Game.Scenes.Tracks;

// What hangs over the strip during the warm-up, the lights and the race.
public sealed partial class DragStripScene
{
    const float BulbSize = 64, MapWidth = 560, MarkerSize = 26, ReadoutWidth = 104, FadeSeconds = 0.3f;

    /// <summary>
    /// The order is shared: the bar shows these colours from left to right, the light tree from top
    /// to bottom, and both find a lamp by its index. Bulb picks out the go light by comparing with
    /// Theme.Good.
    /// </summary>
    static readonly Color[] LightColors = [Theme.Bad, Theme.Accent, Theme.Accent, Theme.Accent, Theme.Good];

    readonly Node verdict = Kit.Layers(Kit.Figure("", Theme.DisplaySize)).Hidden();
    singleTimer running = null!;
    avgSpeed average = null!;
    RecordMaxSpeed topSpeed = null!;
    ACCrecorder sprint = null!;

    (countdown, warmupTimer, Timer) BuildDisplay()
    {
        var (minimap, recorders) = (Minimap().Hidden(), Recorders(out var time).Hidden());
        var warming = new Node("Warm-up");
        var fade = Kit.Canvas(Layer.Screen + 1).Named("Fade").With(new Surface { Color = Theme.Ground }).Hidden();
        var bulbs = LightColors.Select(Bulb).ToArray();
        var start = new countdown
        {
            vc = Car.nrb, Lights = bulbs, warmup = warming, canvasdah = rig.Dash.Node, canvaslose = JumpStart(),
            minimap = minimap, recorders = recorders,
        };
        var tree = LightBar(bulbs).With(start).Hidden();
        var timer = new warmupTimer
        {
            vc = Car.nrb, vcr = rival.nrb, Wheels = Car.vc.powertrain.wheels, countdown = tree, blacked = fade,
            timertextobj = WarmUpClock(out var seconds).As(out var warmUpClock), timerText = seconds,
        };
        // Each call takes Delta / FadeSeconds off the opacity, so a frame of 0.03 s removes 0.1
        // and a full fade needs 0.3 s of calls. The start then hides the surface, whatever opacity
        // is left.
        start.on14s.Add(() => fade.Box.Opacity = Maths.MoveTowards(fade.Box.Opacity, 0, Clock.Delta / FadeSeconds));
        start.onStart.Add(() => fade.Active = false);
        // The race bar takes its room above the lights as they come on and shows at the green, so the lights never move.
        timer.ontime0.Add(() => minimap.Active = recorders.Active = true);
        foreach (var bar in new[] { minimap, recorders })
            bar.EveryFrame(() => bar.Box.Opacity = clock.timerHasStarted ? 1 : 0);
        var column = Kit.Column(warmUpClock, minimap, recorders, tree, StartAdvice(tree), Plaque(verdict));
        screen.Root.Add(
            Kit.Canvas(Layer.Screen, column.Gap(Theme.SmallGap).Items(Align.Centre).Anchored(Anchor.Top)).Padded(Theme.Gap),
            warming.With(timer), fade);
        return (start, timer, new() { timerText = time, finaltext = slip.Time });
    }

    static Node Plaque(Node content) => content.On(Theme.SolidPanel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, Theme.SmallGap));

    /// <summary>
    /// The button looks up warmup when it is pressed. It can't take the timer itself, because this
    /// clock is built while that timer is still being made.
    /// </summary>
    Node WarmUpClock(out Label seconds) => Plaque(Kit.Row(
            Kit.Figure("", Theme.DisplaySize).Tinted(Theme.Accent).Centred().AtLeast(2 * Theme.ControlHeight).Out(out seconds),
            Kit.Column(Kit.Heading("گرم کردن"), Kit.Caption("با بکسباد لاستیک‌ها را گرم کنید تا بهتر بچسبند.")).Gap(0),
            Kit.Button("آماده‌ام", () => warmup.zerotime(), "flag", Look.Accent).Shortcut(Key.Enter).Hint("Enter")))
        .Gap(Theme.PanelPadding).Hidden();

    /// <summary>
    /// The beep hangs on the bulb being enabled, so activating a bulb's node both lights and sounds
    /// it. Bulbs start hidden, which keeps them dark and silent until then.
    /// </summary>
    Node Bulb(Color color) => Kit.Picture("strip/bulb").Tinted(color).Floating(Anchor.Fill).Margin(-Theme.Gap)
        .With(new onenableInvoke { onEnableEvent = { () => Beep(color == Theme.Good ? "places/start_go" : "places/start_beep") } })
        .Hidden();

    Node LightBar(Node[] bulbs)
    {
        // Zip pairs bulb and colour by position. The faint tint of the socket shows a lamp's
        // colour even while its bulb is hidden.
        var sockets = bulbs.Zip(LightColors, (bulb, color) =>
            Kit.Layers(bulb).On(color.WithAlpha(0.14f), Theme.Track, BulbSize).Sized(BulbSize, BulbSize));
        return Kit.Row(sockets).LeftToRight().On(Theme.SolidPanel, Theme.Hairline, BulbSize).Padded(Theme.Gap).Named("Start lights");
    }

    /// <summary>What to do at the lights. A foot still on the throttle holds the car after the lights have gone out too, so the
    /// request to lift it stays for as long as the race clock runs. The line-up puts a manual gearbox in neutral, and says so. It
    /// also starts the engine, so a press of the key that the warm-up asked for stops it again, and that is said first.</summary>
    Node StartAdvice(Node lights)
    {
        var advice = Kit.Text().Centred().Showing(() =>
            rig.Driver.Parked ? "پا را از روی گاز بردارید."
            : !rig.Easy && !Car.Engine.IsRunning && !Car.Engine.starterActive
                ? "موتور خاموش است. کلاچ را با Shift بگیرید و با کلید I استارت بزنید."
            : rig.Easy ? "با چراغ سبز D را بگیرید. برای پرتاب: Shift و D، سپس Shift را رها کنید."
            : Car.vc.powertrain.transmission.Gear == 0 ? "دنده روی خلاص رفت. کلاچ را با Shift بگیرید و با E دندهٔ ۱ را بزنید."
            : "کلاچ را با Shift بگیرید، با E دنده بزنید و با چراغ سبز کلاچ را رها کنید.");
        // With the lights on, the plaque shows until the race clock has started, and longer while
        // Parked. With the lights off it needs both Parked and a running clock, so Parked alone,
        // as the lobby sets it, does not bring it up.
        return Plaque(Kit.Layers(advice)).Named("Start advice").ShownWhen(() => lights.Active
            ? !clock.timerHasStarted || rig.Driver.Parked
            : rig.Driver.Parked && clock.timerIsRunning);
    }

    Node Minimap()
    {
        var lanes = Kit.Column(Lane(rival.nrb, Theme.Info), Lane(Car.nrb, Theme.Accent)).Gap(0).Grow();
        var gap = Kit.Figure("", Theme.HeadingSize).Centred().Sized(ReadoutWidth).Out(out Label lead).EveryFrame(() =>
        {
            // While finish is disabled the label is left as it is, so the last gap stays readable.
            if (!finish.Enabled)
                return;
            // Positive means that the player leads. With the player at 120.0 and the rival at
            // 123.4 the label reads "-3.4 m" in the bad colour; the sign is written separately so
            // that a lead gets its plus.
            var metres = Car.nrb.Position.Z - rival.nrb.Position.Z;
            lead.Set($"{(metres < 0 ? "-" : "+")}{MathF.Abs(metres):F1} m");
            lead.Color = metres < 0 ? Theme.Bad : Theme.Good;
        });
        return Plaque(Kit.Row(lanes, Kit.Picture("strip/chequer").Sized(Theme.LargeIcon, Theme.LargeIcon), gap))
            .Named("Minimap").LeftToRight().Sized(MapWidth);
    }

    Node Lane(RigidBody body, Color color)
    {
        var marker = Kit.IconSprite("car")!;
        return Kit.Painted((painter, rect) =>
        {
            var (from, to) = (new Vector2(rect.X, rect.Centre.Y), new Vector2(rect.Right, rect.Centre.Y));
            // The marker's left edge travels the width less MarkerSize, so its right edge meets
            // the end just at finish.Length. On a lane 226 wide, a quarter of the distance puts it
            // at 50. Clamping keeps a car behind the start or past the finish on the map.
            var at = Vector2.Lerp(from, to - Vector2.UnitX * MarkerSize, Maths.Clamp01(body.Position.Z / finish.Length));
            painter.Line(at + Vector2.UnitX * MarkerSize, to, 3, Theme.Track);
            painter.Line(from, at, 3, color);
            painter.Sprite(marker, new Rect(at - Vector2.UnitY * MarkerSize / 2, new(MarkerSize)), color);
        }).Sized(height: MarkerSize - Theme.SmallGap);
    }

    /// <summary>
    /// Besides building the row, this creates the four recorders and puts them on the row's node.
    /// The top speed has no readout here: it is written straight to the slip, which also gets the
    /// final time to a hundred.
    /// </summary>
    Node Recorders(out Label time)
    {
        var row = Plaque(Kit.Row(Readout("زمان", out time), Readout("0 تا 100", out var toHundred), Readout("میانگین", out var mean)));
        running = new() { timerText = time };
        average = new() { timerText = mean, rb = Car.nrb };
        sprint = new() { rb = Car.nrb, timerText = toHundred, timerFinal = slip.ToHundred };
        topSpeed = new() { rb = Car.nrb, maxSpeedText = slip.TopSpeed };
        return row.Named("Recorders").With(running, average, sprint, topSpeed).Gap(Theme.Margin);

        static Node Readout(string name, out Label value) =>
            Kit.Row(Kit.Caption(name), Kit.Figure().AtLeast(ReadoutWidth / 2).Out(out value)).Gap(Theme.SmallGap);
    }

    void StartRecording()
    {
        running.StartTimer();
        average.StartTimer();
    }

    void StopRecording()
    {
        running.StopTimer();
        average.StopTimer();
        // These two are halted by disabling the components, not by StopTimer. The slip is filled
        // last, once the recorders have been stopped.
        sprint.Enabled = topSpeed.Enabled = false;
        slip.Fill(poses.p1 - poses.p2);
    }

    void Announce(bool won)
    {
        var label = verdict.GetInChildren<Label>()!;
        (label.Text, label.Color, verdict.Active) = won ? ("برنده!", Theme.Good, true) : ("حریف برد", Theme.Bad, true);
        Audio.Sfx.Play(won ? "level_up" : "error");
        // This hides the verdict's parent, not just the verdict, so whatever else stands under
        // that parent goes with it.
        clock.After(Applause, () => verdict.Parent!.Active = false);
    }
}
