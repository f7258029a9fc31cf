/*
 * Builds the instruments: two dials with shift light, rev bar and lamps between them, and two
 * cards of bars for the engine and the wheels. The builders hand the pictures they make, through
 * out arguments, to fields of the vehicle, its engine's life, the wheels or Manager, so that those
 * can change them while driving. The dials and digits go to dashMANAGER1 instead. Scales depend on
 * the fitted engine and gearbox, so FitScales sets them when the car's settings are applied.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Vehicle;
using static Dandeh.Game.Scenes.Driving.DashKit;

namespace Dandeh.Game.Scenes.Driving;

// Dials, warning lamps and the two detail cards.
public sealed partial class Dashboard
{
    const float DialSize = 156, ClusterWidth = 400, CardWidth = 146, CardSymbol = 17, DialGaugeWidth = 62;

    Node consoleGround = null!, engineCard = null!, wheelCard = null!;
    /// <summary>
    /// Created with the start button in MainSwitches; the engine handlers in Cluster colour it, so
    /// it must exist before they first run.
    /// </summary>
    Image ignitionLamp = null!;

    Node Cluster()
    {
        // Both are taken now, and gauges are written into their fields below, so the vehicle must
        // have its engine life and fuel parts before the cluster is built.
        var (life, fuel) = (car.EngineLife, car.vc.fuel);
        var revs = DialFace(out var rpm, out var gear, "×1000", "dash/temperature", out life.tempGauge);
        var speed = DialFace(out var kmh, out var digits, "km/h", "icons/fuel", out fuel.fill);
        var lamps = Lamps(out var absLight, out var tcsLight);
        var shiftLight = Kit.Layers().On(Theme.Sunken, Theme.Track, Theme.SmallGap).Sized(height: Theme.Gap).Out(out Manager.shiftInd);
        var middle = Kit.Column(
            shiftLight, Kit.Bar(out var revBar), lamps, Kit.Figure("", Theme.CaptionSize).Centred().Out(out rig.GMeter.accelerationText));
        (revBar.FillFrom, rpm.Unit) = (FillOrigin.Left, 1000);
        // The handlers turn the start lamp and both needles' colours together: a running engine
        // gives green and bright dials, a stopped one red and muted ones.
        Node.With(new dashMANAGER1
        {
            vehicleController = car.vc, analogRpmGauge = rpm, analogSpeedGauge = kmh, digitalRpmGauge = revBar, digitalSpeedGauge = digits,
            digitalGearGauge = gear, ABSLight = absLight, TCSLight = tcsLight, canvas = Node.Require<Canvas>(),
            onEngineOn = { () => (ignitionLamp.Color, rpm.Color, kmh.Color) = (Theme.Good, Theme.Text, Theme.Text) },
            onEngineOff = { () => (ignitionLamp.Color, rpm.Color, kmh.Color) = (Theme.Bad, Theme.Muted, Theme.Muted) },
        });
        // Runs on each later application of the car's settings, so a new engine, gearbox or tyre
        // size brings new scales.
        car.Applied.Add(() => FitScales(rpm, kmh));
        return Dials = Across(revs, middle.Gap(4).Grow(), speed).Gap(Theme.SmallGap).Named("Dials");
    }

    void FitScales(Dial rpm, Dial kmh)
    {
        var highestRpm = car.Engine.maxEngineRpm;
        // Wider steps keep the figures apart on high-revving engines: 10000 still counts by 1000,
        // and 12000 by 2000.
        rpm.SetScale(highestRpm, step: highestRpm > 10000 ? 2000 : 1000);
        // Speed in top gear at the cut-off: engine radians a second, divided by the ratio, times
        // the tyre's radius gives metres a second, and 3.6 turns that into km/h. At 8000 rpm,
        // ratio 3 and radius 0.3 m: 838 / 3 * 0.3 * 3.6 is about 302.
        var topSpeed = Rpm.ToRadians(car.Engine.cutoffRpm) / Gearbox.RatioOf(Gearbox.ForwardGearCount) * car.rr.TyreRadius * 3.6f;
        // The scale is held to 160 to 480, while the step is chosen from the speed before
        // clamping. 302 gets steps of 60, 600 ends at 480 with steps of 80, and exactly 240 still
        // has 40.
        kmh.SetScale(Maths.Clamp(topSpeed, 160, 480), step: topSpeed > 360 ? 80 : topSpeed > 240 ? 60 : 40);
    }

    /// <summary>
    /// Stacks the face, the needle's dial, the large figure and the small gauge in one square;
    /// later layers lie on top. Callers get the three moving parts back to wire up.
    /// </summary>
    static Node DialFace(out Dial dial, out Label figure, string unit, string symbol, out Image gauge) => Kit.Layers(
        Kit.Picture("dash/dial").Floating(Anchor.Fill),
        new Node("Dial").With(dial = new() { Lit = Theme.Accent, Warning = Theme.Bad }),
        Kit.Figure("", Theme.TitleSize + 2).Centred().Out(out figure).Floating(Anchor.Fill),
        Kit.Column(
                Kit.Caption(unit).Centred(),
                Across(Symbol(symbol, CardSymbol).Tinted(Theme.Muted), Gauge(out gauge, Theme.Text)).Gap(4).Sized(DialGaugeWidth))
            .Gap(TightLines).Items(Align.Centre).Floating(Anchor.Bottom).Margin(new(Bottom: Theme.Gap)))
        .Sized(DialSize, DialSize);

    Node Lamps(out Node absLight, out Node tcsLight)
    {
        var (life, vehicle) = (car.EngineLife, car.vc);
        // Lamp gives two handles: its out argument is the lit picture, hidden at first, and As
        // returns the whole lamp with its dark backing. Manager takes whole lamps for the aids
        // that a car may lack, while the vehicle's parts switch the lit pictures. The fan has
        // three lit pictures in one place, for off and two further states.
        Node[] lamps =
        [
            Lamp("icons/engine", Theme.Warning, out life.engineCheckLight),
            Lamp("dash/oil", Theme.Bad, out var lowOil),
            Lamp("dash/temperature", Theme.Bad, out life.tempind),
            Lamp("icons/fuel", Theme.Warning, out var lowFuel),
            Lamp("dash/clutch", Theme.Warning, out var weakClutch).With(new clutchWarning { vc = vehicle, warn = weakClutch }),
            Lamp("dash/fan", Theme.Muted, out life.fanOff)
                .Add(Lit("dash/fan", Theme.Info).As(out life.fanOn1), Lit("dash/fan", Theme.Warning).As(out life.fanOn2)),
            Lamp("dash/abs", Theme.Warning, out absLight).As(out Manager._absind),
            Lamp("dash/tcs", Theme.Warning, out tcsLight).As(out Manager._tcsind),
            Lamp("dash/nos", Theme.Info, out vehicle.nos.ind1).As(out Manager._nosind),
            Lamp("dash/centre-lock", Theme.Good, out Manager.CenterLockInd).As(out Manager._clind),
            Lamp("dash/axle-lock", Theme.Good, out Manager.diffLockInd).As(out Manager._dlind),
        ];
        (vehicle.fuel.oilpressure, vehicle.fuel.icon) = (lowOil.Require<Image>(), lowFuel.Require<Image>());
        // The fuel part takes the lit pictures' Image components above, not their nodes, so Lit
        // must go on returning a node that carries an Image.
        return Kit.Grid(3, lamps).LeftToRight().Gap(4).Margin(new(Top: 4));
    }

    /// <summary>The cards lie beside the dials, in the room that the levers and the pedals leave.</summary>
    Node DetailCards() => Details =
        Across(Kit.Layers(WheelCard().As(out wheelCard)).Sized(CardWidth), Kit.Layers(EngineCard().As(out engineCard)).Sized(CardWidth))
            .Items(Align.Stretch).Gap(ClusterWidth + 2 * Theme.Gap).Sized(height: LowerHeight)
            .Floating(Anchor.Bottom).Margin(new(Bottom: (Height - Theme.ControlHeight - Theme.SmallGap - LowerHeight) / 2));

    Node EngineCard()
    {
        var (life, induction, bottle) = (car.EngineLife, car.Engine.forcedInduction, car.vc.nos);
        // The bottle has two signs: ind1 is the lamp in the cluster and ind2 this flame, which
        // starts hidden at the end of the nitrous line.
        var flowing = Symbol("dash/flame", CardSymbol).Tinted(Theme.Info).Hidden().As(out bottle.ind2);
        // The boost and nitrous lines are tested while the card is shown, not when it is built, so
        // they come and go with the car's parts.
        return DetailCard(
            Line("موتور", Gauge(out life.damageField, Theme.Text), Percent(out life.damageindText)),
            Line("بدنه", Gauge(out life.bodydamageField, Theme.Text), Percent(out life.bodydamageindText)),
            Line("کلاچ", Gauge(out life.clutchtempgauge, Theme.Bad), Symbol("dash/temperature", CardSymbol).Tinted(Theme.Muted)),
            Line("بوست", Gauge(out induction.boostGage, Theme.Accent)).ShownWhen(() => induction.useForcedInduction),
            Line("نیترو", Gauge(out bottle.NosPercent, Theme.Info), flowing).ShownWhen(() => car.Engine.hasnos)).Gap(-1);

        static Node Percent(out Label text) => Kit.Figure("", Theme.CaptionSize).Out(out text);
    }

    /// <summary>The rear wheel's bars lie to the left of the front wheel's, as the car is seen.</summary>
    Node WheelCard()
    {
        // One front and one rear wheel stand for their axles. Both must already carry a WheelUI,
        // since its fields receive the bars below.
        var (front, rear) = (car.fr.Node.Require<WheelUI>(), car.rr.Node.Require<WheelUI>());
        // The front wheel comes first in each row, yet lies on the right: a plain row runs from
        // right to left unless LeftToRight is asked for, as Across does.
        return DetailCard(
            Kit.Row(Tyre(front), Tyre(rear)).Justified(Justify.SpaceBetween),
            Line("بار", Gauge(out front.loadSlider, Theme.Text), Gauge(out rear.loadSlider, Theme.Text)),
            Line("لغزش", Gauge(out front.lngSlipSlider, Theme.Accent), Gauge(out rear.lngSlipSlider, Theme.Accent)),
            Line("گشتاور", Gauge(out front.torqueSlider, Theme.Good), Gauge(out rear.torqueSlider, Theme.Good)),
            Line("دما", Gauge(out front.tempSlider, Theme.Bad), Gauge(out rear.tempSlider, Theme.Bad)),
            Line("آسیب", Gauge(out front.wheelDamageInd, Theme.Bad), Gauge(out rear.wheelDamageInd, Theme.Bad)));

        // The wheel's symbol doubles as the brake's heat sign, because its image is handed over as
        // brakeTempInd. The tyre's percentage is rounded to a whole number, so 87.4 reads 87%.
        static Node Tyre(WheelUI wheel) => Across(
            Symbol("icons/wheel", CardSymbol).Out(out wheel.brakeTempInd),
            Kit.Figure("", Theme.CaptionSize).Showing(label => label.Set($"{wheel.wheelController.tirepercent:F0}%"))).Gap(4);
    }

    static Node DetailCard(params IEnumerable<Node?> lines) =>
        Card(Kit.Column(lines)).Gap(TightLines).Justified(Justify.Centre).Padded(Edges.Of(Gap, 0));

    /// <summary>
    /// The name's minimum width lets the bars of different lines start at the same place, as long
    /// as the names fit within it.
    /// </summary>
    static Node Line(string name, params IEnumerable<Node?> gauges) =>
        Kit.Row([Kit.Figure(name, Theme.CaptionSize).Styled(style => style with { Bold = false }).Tinted(Theme.Muted)
            .AtLeast(Theme.ControlHeight - 2), .. gauges]).Gap(4);
}
