/*
 * Builds a drawer of measuring tools and keeps the chosen ones fitted to the car that is loaded.
 * Switch pairs a toggle with a method that builds an instrument, and hands out a Binding that
 * Build attaches to the canvas and not to the drawer, so it still runs while the drawer is shut.
 * That binding destroys and rebuilds the instrument when the car changes. The rows for memory,
 * time and resolution need no car and act on the game as a whole.
 */
using Dandeh.Game.DevTools.Logs;
using Dandeh.Game.DevTools.Overlays;
using Dandeh.Game.DevTools.Probes;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.Developer;

/// <summary>The drawer of instruments that opens over every scene. What it switches on is fitted to each scene's car anew.</summary>
public static class Instruments
{
    public static Node Build(GameLogger logger)
    {
        var drawer = Kit.Drawer("ابزارهای اندازه‌گیری", out var motion, Kit.Scroll(Kit.Column(
            Kit.Button("ذخیرهٔ گزارش", () => SaveLog(logger), "save"),
            Switch("نمودار سرعت", SpeedGraph, out var graph),
            Switch("شتاب‌سنج", GMeter, out var meter),
            Switch("آزمون لاستیک", TyrePanel, out var tyres),
            Switch("مسافت و بیشینهٔ سرعت", Odometer, out var odometer),
            Memory(), Kit.Divider(), TimeScale(), WorldResolution(), WindowSize()).Gap(Theme.SmallGap)));
        return Kit.Canvas(Layer.Developer + 1,
            Kit.Page(drawer.Sized(Theme.MediumPanel).Anchored(Anchor.TopRight)),
            ConsoleWindow.Tab("Tools F2", motion.Toggle).Shortcut(Key.F2).Anchored(Anchor.BottomRight))
            .Named("Instruments").With(graph, meter, tyres, odometer);
    }

    static void SaveLog(GameLogger logger)
    {
        if (logger.SaveLogsAsJson())
            Toast.Good(Path.GetRelativePath(App.DataFolder, logger.LastExportPath!));
        else
            Toast.Bad("گزارش ذخیره نشد.");
    }

    /// <param name="keeper">Keeps the instrument on the car while the switch is on; it must run while the drawer is shut too.</param>
    static Node Switch(string name, Func<carValues, Node> build, out Binding keeper)
    {
        var row = Kit.Switch(name, out var toggle);
        (carValues? Car, Node? Instrument) fitted = default;
        keeper = new(() =>
        {
            // A switch that is off, a stage that is not active and an empty spot all give null
            // here, so the steps below treat them alike.
            var car = toggle.IsOn && Registry<carValues>.First is { UpdateStageActive: true, haveCarOnSpot: true } loaded ? loaded : null;
            // Without this test the instrument would be rebuilt on each run. From car A to null it
            // is destroyed, from A to B it is destroyed and built again, and from A to A nothing
            // happens.
            if (car == fitted.Car)
                return;
            fitted.Instrument?.Destroy();
            fitted = (car, car is null ? null : Stage.Add(build(car)));
        });
        return row;
    }

    static Node SpeedGraph(carValues car)
    {
        var graph = new RuntimeGraphUI { graphSize = new(640, 280), anchoredPosition = new(0, 240), panelPadding = 24 };
        // The time span is the width of the x range: a graph running from 12 to 22 reads as 10 s.
        var legend = Kit.Caption().Showing(label => label.Set($"0-{graph.yRange.Y:F0} km/h, {graph.xRange.Y - graph.xRange.X:F0} s"));
        return new Node("Speed").With(graph, new SpeedPlot { Graph = graph, Body = car.nrb })
            .Add(Kit.Canvas(Layer.Developer + 1, Plate(legend).Anchored(Anchor.Top).Margin(new(Top: Theme.TopBarHeight + Theme.Gap))));
    }

    static Node GMeter(carValues car) => new Node("G-meter").With(new GForceDisplay { targetRb = car.nrb, displayRangeG = 2 });

    static Node TyrePanel(carValues car)
    {
        var form = Kit.Column(
            Kit.Grid(2,
                Setting("آج جلو", out var ftp), Setting("آج عقب", out var rtp),
                Setting("سایش جلو", out var ftlose), Setting("سایش عقب", out var rtlose),
                Setting("چسبش جلو", out var ftgrip), Setting("چسبش عقب", out var rtgrip)),
            Kit.Button("اعمال روی لاستیک‌ها", icon: "check").Out(out Button apply),
            Kit.Caption().Out(out Label summary));
        // The fold button stays outside form, because TestTires gets form alone as its panel and
        // the button must remain in reach when that is folded away.
        var panel = Kit.Column(Kit.Button("لاستیک‌ها", icon: "tyre").Out(out Button fold), form)
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.PanelPadding).Blocking();
        return Kit.Canvas(Layer.Developer, Kit.Page(panel.Sized(Theme.NarrowPanel + 2 * Theme.PanelPadding).Anchored(Anchor.TopLeft)))
            .With(new TestTires
            {
                cv = car, tireTestPanel = [form], openCloseTirePercent = fold, setTirePercent = apply, debugTextTire = summary,
                ftp = ftp, rtp = rtp, ftlose = ftlose, rtlose = rtlose, ftgrip = ftgrip, rtgrip = rtgrip,
            });
    }

    static Node Odometer(carValues car)
    {
        var (distance, speeds) = (new monometer(), new speedRecorderAxis());
        // The two recorders sit on the car's node and not on the canvas that is returned. Switch
        // destroys only what is returned, so the OnHidden hooks below take them off the car;
        // without those, each switching on would leave another pair behind.
        car.Node.With(distance, speeds);
        var readout = Kit.Figure().Showing(label => label.Set(
            $"{distance.totalDistance:F0} m   max y {speeds.maxSpeedPerAxis.Y:F1}   z {speeds.maxSpeedPerAxis.Z:F1} m/s"));
        return Kit.Canvas(Layer.Developer, Plate(readout).Anchored(Anchor.Bottom).Margin(new(Bottom: Dashboard.Height + Theme.Gap)))
            .With(new OnHidden(distance.Destroy), new OnHidden(speeds.Destroy));
    }

    static Node Memory()
    {
        var row = Kit.Switch("ثبت حافظه در کنسول", out var toggle);
        // The probe starts hidden to match a switch that is off, and is kept by the stage apart
        // from the drawer's row.
        var probe = Stage.Keep(new Node("Memory").With(new memoryObject()).Hidden());
        toggle.Changed.Add(on => probe.Active = on);
        return row;
    }

    static Node TimeScale()
    {
        var row = Kit.Slider("سرعت زمان", out var slider, out var readout, min: 0.1f, max: 2, value: 1);
        // Rounding to one decimal makes normal speed easy to hit, as 0.97 becomes 1. The slider's
        // minimum of 0.1 survives the rounding, so time cannot be stopped from here.
        slider.Changed.Add(scale => Clock.Scale = MathF.Round(scale, 1));
        return row.With(new timeSlowER { t = readout });
    }

    static Node WorldResolution()
    {
        var row = Kit.Row(Kit.Slider("وضوح صحنه", out var slider, out var readout).Grow(), Kit.Button("اعمال وضوح").Out(out Button apply));
        // DPIMANAGER is given the slider, the readout and the button themselves, so no handler is
        // added here.
        return row.With(new DPIMANAGER { S = slider, T = readout, B = apply });
    }

    static Node WindowSize()
    {
        var setting = Kit.Slider("اندازهٔ پنجره", out var slider, out var wanted, min: 0.5f, max: 1.5f, value: 1);
        var current = Kit.Caption().Out(out Label label);
        var test = new resuTest { h = slider, currentText = label };
        // The readout is overwritten each frame with the text that test holds, in place of the
        // slider's own number.
        return Kit.Column(Kit.Row(setting.Grow(), Kit.Button("اعمال اندازه", test.setRes)), current).Gap(0)
            .With(test).EveryFrame(() => wanted.Text = test.PREFEREDrES);
    }

    /// <summary>
    /// A lambda cannot capture an out parameter, so the slider is held in own and then handed out.
    /// The readout polls it each frame, and so also follows values that code sets on the slider.
    /// </summary>
    static Node Setting(string name, out Slider slider)
    {
        var row = Kit.Slider(name, out var own, out var readout);
        slider = own;
        return row.EveryFrame(() => readout.Set($"{own.Value:F2}"));
    }

    static Node Plate(Node text) => Kit.Row(text).On(Theme.SolidPanel, Theme.Hairline).Padded(Edges.Of(Theme.Gap, Theme.SmallGap));
}
