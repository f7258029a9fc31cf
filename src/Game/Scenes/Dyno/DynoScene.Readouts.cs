/*
 * Lays out what the dyno measures: peaks and graph on the right, live power, torque and wheel
 * loads on the left, and a dialog that reports on each wheel. Build calls AddReadouts, which calls
 * the methods that make the widgets. The components that feed the widgets hang on one shared node,
 * instruments, which stays hidden until the car has loaded. The order of the calls follows their
 * out values: the report gives the motion that a button in Peaks opens, Peaks gives the labels
 * that LivePanel passes on, and the curves and specs end up in Clear.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Dyno;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Driving;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.Dyno;

public static partial class DynoScene
{
    const float PanelWidth = 604, GraphHeight = 336, ReadingWidth = 96, NameWidth = 52, LegendDot = 10;

    /// <summary>Revs closer together than this are one point of the graph.</summary>
    const float MergedRpm = 110;

    /// <summary>
    /// Throttle position that must be exceeded for the live curve to be recorded: 0.2 itself draws
    /// nothing, 0.21 does.
    /// </summary>
    const float PullingThrottle = 0.2f;

    static void AddReadouts(DrivingRig rig)
    {
        var (car, instruments) = (rig.Car, new Node("Instruments").Hidden());
        var report = WheelReport(car, instruments, out var motion);
        var peaks = Peaks(out var peakPower, out var peakTorque, out var reset, motion.Open);
        // Made here because two places need it: Graph passes it to engineGraphToDyno as the start
        // sign, and the left column shows it.
        var hint = StartHint();
        var graph = Graph(car, instruments, hint, out var curves);
        var live = LivePanel(car, instruments, peakPower, peakTorque, out var specs);
        // Starting the engine wipes the last result just as the reset button does, so curves of
        // two runs don't mix.
        foreach (var newRun in (Signal[])[reset.Clicked, car.Engine.OnStart])
            newRun.Add(() => Clear(curves, specs));
        // The bottom padding is the console's height and a gap, which keeps the panels clear of
        // the dashboard.
        rig.Screen.Page.Padded(new(Theme.Margin - 8, Theme.TopBarHeight + Theme.SmallGap, Theme.Margin - 8, Dashboard.Height + Theme.Gap));
        rig.Screen.Show(
            Kit.Column(peaks, graph, Legend(curves)).On(Theme.SolidPanel, Theme.Hairline).Gap(Theme.SmallGap).Padded(Theme.Gap)
                .Sized(PanelWidth).Anchored(Anchor.RightEdge),
            Kit.Column(live, hint).Gap(Theme.SmallGap).Sized(PanelWidth).Anchored(Anchor.TopLeft),
            report);
        rig.Screen.Root.Add(instruments, Title(car, instruments));
        // Waits for the first load, since the components on this node read the car's engine and
        // wheels.
        rig.Loaded.Add(() => instruments.Active = true);
    }

    static Node StartHint() => Kit.Row(Kit.KeyCap("D"), Kit.Text("گاز را نگه دارید تا موتور در دندهٔ ۳ به کات‌اف برسد."))
        .On(Theme.SolidPanel, Theme.Accent).Padded(Edges.Of(Theme.Gap, Theme.SmallGap)).Anchored(Anchor.Centre);

    static void Clear(RuntimeAnimationCurveGraphUI curves, egnieSpecs specs)
    {
        // Only the curve data is replaced. The graph object stays the same, because the drawing,
        // the legend and the feeding component all hold on to it.
        curves.SetCurve(new());
        curves.SetSecondCurve(new());
        specs.btt();
    }

    static Node Title(carValues car, Node instruments)
    {
        var (diesel, petrol) = (Kit.Chip("گازوئیل", Theme.Info), Kit.Chip("بنزین", Theme.Good));
        instruments.With(new dieselActive { cv = car, diesel = diesel, pet = petrol });
        // The title stands on a canvas of its own and can show before the car has loaded, so the
        // engine's name is read only once UpdateStageActive is true and is blank until then.
        var engine = Kit.Muted().Showing(() => car.UpdateStageActive ? car.engine_preset.partName : "");
        return Kit.Canvas(Layer.Screen,
            Kit.Row(Kit.Title("داینو"), engine, diesel, petrol).Anchored(Anchor.Top).Margin(Theme.PanelPadding));
    }

    /// <summary>
    /// The reset button gets no action here; AddReadouts subscribes to its Clicked. The two labels
    /// stay empty until egnieSpecs, which receives them in LivePanel, has something to show.
    /// </summary>
    static Node Peaks(out Label power, out Label torque, out Button reset, Action openReport) => Kit.Row(
        Peak("بیشترین قدرت", Theme.Accent, out power),
        Peak("بیشترین گشتاور", Theme.Info, out torque),
        Kit.IconButton("list", "گزارش چرخ‌ها", openReport),
        Kit.IconButton("refresh", "پاک کردن نتیجه").Out(out reset)).Gap(Theme.SmallGap);

    static Node Peak(string name, Color color, out Label value) =>
        Kit.Column(Kit.Caption(name), Kit.Figure("", Theme.HeadingSize).Tinted(color).Out(out value)).Gap(-4).Grow();

    static Node Graph(carValues car, Node instruments, Node hint, out RuntimeAnimationCurveGraphUI curves)
    {
        // The second name is needed because a lambda can't capture an out parameter, and the one
        // below sets liveCurveEnabled every frame. With a tolerance of 110, points at 3000 and
        // 3080 rpm merge, while 3000 and 3150 stay apart.
        var graph = curves = new() { liveInputXMergeTolerance = MergedRpm, sampleCount = 140, horizontalGridLines = 8 };
        curves.SetCurve(new());
        (curves.Critical1.Color, curves.Critical1.Text.title) = (Theme.Bad, "مرز شکستن");
        (curves.Critical2.Color, curves.Critical2.Text.title) = (Theme.Good, "کات‌اف");
        (curves.Maximum.Color, curves.Maximum.Text) = (Theme.Accent, new() { yLabel = "max", yUnit = "ps" });
        (curves.Maximum2.Color, curves.Maximum2.Text) = (Theme.Info, new() { yLabel = "max", yUnit = "n.m" });
        (curves.Live.Color, curves.Live2.Color) = (Theme.Text, Theme.Text);
        var drawing = new RuntimeCurveGraphic(curves)
        {
            CurveColor = Theme.Accent, SecondCurveColor = Theme.Info, GridColor = Theme.Hairline, AxisColor = Theme.Muted,
            LabelGround = Theme.Ground, XUnit = "rpm", YUnit = "ps · n.m",
        };
        // The curves object is itself a component and goes on instruments beside the one that
        // feeds it; the node returned below carries only the drawing.
        instruments.With(new engineGraphToDyno { vc = car.vc, racg = curves, startIncon = hint }, curves);
        // Only a pull is drawn: revs that are passed while coasting would leave notches between its points.
        instruments.EveryFrame(() => graph.liveCurveEnabled = car.Engine.throttlePosition > PullingThrottle);
        return new Node("Graph").With(drawing).AtLeast(height: GraphHeight).Grow();
    }

    /// <summary>
    /// Takes its colours from the graph's markers, so it must be called after Graph has set them.
    /// </summary>
    static Node Legend(RuntimeAnimationCurveGraphUI curves)
    {
        (string Name, GraphMarker Marker)[] items =
        [
            ("قدرت متریک (ps)", curves.Maximum), ("گشتاور (n.m)", curves.Maximum2),
            ("کات‌اف", curves.Critical2), ("مرز شکستن موتور", curves.Critical1),
        ];
        return Kit.Row(items.Select(item =>
                Kit.Row(Kit.Layers().On(item.Marker.Color, radius: LegendDot).Sized(LegendDot, LegendDot), Kit.Caption(item.Name))
                    .Gap(Theme.SmallGap)))
            .Gap(Theme.Margin).Justified(Justify.Centre);
    }

    static Node LivePanel(carValues car, Node instruments, Label peakPower, Label peakTorque, out egnieSpecs specs)
    {
        // One label for each wheel, at the wheel's own index. Select is lazy, so the entries are
        // filled only when Kit.Grid walks the sequence; egnieSpecs gets the array itself and so
        // sees them.
        var wheelTexts = new Label[car.vc.powertrain.wheels.Length];
        var wheels = car.vc.powertrain.wheels.Select((wheel, i) => Kit.Column(
            Kit.Figure("", Theme.CaptionSize).Centred().Out(out wheelTexts[i]),
            Kit.Row(Kit.Caption("بار"), DashKit.Gauge(out var load, Theme.Muted)).Gap(Theme.SmallGap)
                .With(new WheelUIsr { wheelController = wheel, loadSlider = load })).Gap(-4));
        var panel = Kit.Panel(
            Reading("قدرت", Theme.Accent, out var power, out var powerText),
            Reading("گشتاور", Theme.Info, out var torque, out var torqueText),
            Kit.Grid(4, wheels).LeftToRight().Gap(Theme.Margin),
            Kit.Caption().Centred().Out(out Label idealSpeed));
        specs = new()
        {
            vc = car.vc, peakpower = peakPower, peakTorque = peakTorque, currentPower = powerText, currentTorque = torqueText,
            iws = idealSpeed, WheelTexts = wheelTexts,
        };
        // Each reading is fed by two components: powerMonitor has the bars, and egnieSpecs has the
        // numbers beside them.
        instruments.With(specs, new powerMonitor { vc = car.vc, power = power, torq = torque });
        return panel.Gap(2).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap));
    }

    /// <summary>
    /// The least widths for name and value line up the bars of the two rows, however many digits a
    /// value has.
    /// </summary>
    static Node Reading(string name, Color color, out Image bar, out Label value) => Kit.Row(
        Kit.Muted(name).AtLeast(NameWidth), DashKit.Gauge(out bar, color), Kit.Figure().Tinted(color).Out(out value).AtLeast(ReadingWidth));

    /// <summary>
    /// Uses the array in the same way as LivePanel: the Select needs only the index, as the entries
    /// are still null when it starts, and each row puts its label into its own slot. The dyno
    /// component receives the labels and the sum.
    /// </summary>
    static Node WheelReport(carValues car, Node instruments, out PanelMotion motion)
    {
        var lines = new Label[car.vc.powertrain.wheels.Length];
        var dialog = Kit.Dialog("گزارش چرخ‌ها", out motion, Theme.FullPanel,
            Kit.Muted("آنچه پس از اتلاف گیربکس و دیفرانسیل به هر چرخ رسیده است."),
            Kit.Column(lines.Select((_, i) => Kit.Inset(Kit.Layers(Line().Out(out lines[i]))))).Gap(Theme.SmallGap),
            Line().Bold().Tinted(Theme.Accent).Out(out Label sum).Padded(Edges.Of(Theme.Gap, 0)));
        instruments.With(new dyno { vc = car.vc, WheelTexts = lines, sigText = sum });
        return dialog;

        // Set left to right against the Persian text around it, so that figures and Latin units
        // keep their order.
        static Node Line() => Kit.Text().Styled(style => style with { Align = TextAlign.Left, Direction = TextDirection.LeftToRight });
    }
}
