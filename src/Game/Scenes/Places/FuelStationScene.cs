/*
 * Builds the fuel station: a pump panel with prices, display, gauge, payment modes and actions,
 * and the additives drawer beside it. One gasStation holds the state; the builder methods create
 * controls and store them in its fields, while lambdas read its flags back to decide what is
 * shown, chosen or enabled. Build therefore creates all the controls first, then adds the station
 * and its speakers to the scene, and calls WireModes last, because that needs the mode buttons and
 * the drawer.
 */
using Dandeh.Game.Races;
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The fuel station: the pump's face at the right, and the additives beside it when they are asked for.</summary>
public static partial class FuelStationScene
{
    const float GaugeHeight = 12, ActionsHeight = 124;

    static readonly (FuelKind Kind, string Name)[] Fuels =
        [(FuelKind.Petrol, "بنزین"), (FuelKind.Diesel, "گازوئیل"), (FuelKind.Methanol, "اتانول"), (FuelKind.Nitro, "نیترومتان")];

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.FuelStation, "پمپ بنزین", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var place = new Place(screen, "fuel-station", "places/city");
        var station = new gasStation
        {
            pd = place.Profile, vc = place.Car, colorActive = Theme.Accent, ColorDeactive = Theme.Muted.WithAlpha(0.55f),
            fillingSound = Speaker("pump", loops: true), StartSound = Speaker("pump_start"), StopSound = Speaker("pump_stop"),
            cuttter = Speaker("pump_cutoff"),
        };
        var additives = Additives(station, out var drawer);
        screen.Show(Place.Panel(PriceList(station), Display(station), Gauge(station), Modes(station), Actions(station)), additives);
        screen.Root.Add(new Node("Pump").With(station, station.fillingSound, station.StartSound, station.StopSound, station.cuttter));
        WireModes(station, drawer);
        screen.AddHelp(HelpTopic.FuelStation);
    }

    /// <summary>
    /// A looping clip plays from the moment it is enabled but at volume 0, so it is heard only once
    /// its volume is raised. The others start at full volume and wait to be played.
    /// </summary>
    static AudioSource Speaker(string clip, bool loops = false) =>
        new() { Clip = Content.Load<AudioClip>("places/" + clip), Loop = loops, PlayOnEnable = loops, Volume = loops ? 0 : 1 };

    /// <summary>The pump and the additives take turns, and the pump begins with a cash sale.</summary>
    static void WireModes(gasStation station, PanelMotion drawer)
    {
        // Entering the additives calls zeroAdded, as the undo button does, so an amount already
        // dialled at the pump is not carried along.
        station.cemical.Clicked.Add(station.zeroAdded);
        station.cemical.Clicked.Add(drawer.Open);
        station.refill.Clicked.Add(drawer.Close);
        station.refillCard.Clicked.Add(drawer.Close);
        // The pump follows the drawer's own events and not the clicks, so it comes back however
        // the drawer gets closed.
        drawer.Opened.Add(() => station.refilOpen(false));
        drawer.Closed.Add(station.closeCemicalPanel);
        drawer.Closed.Add(() => station.refilOpen(true));
        // No drawer event has fired yet, so the starting state has to be set by hand.
        station.refilOpen(true);
        station.openRefillPanel();
    }

    /// <summary>
    /// Each price is written once, as its column is built. The label is stored with its fuel kind,
    /// so that the station can find the one that belongs to a fuel.
    /// </summary>
    static Node PriceList(gasStation station) => Kit.EvenRow(Fuels.Select(fuel =>
    {
        var price = Kit.Figure($"{fuel.Kind.Price} hds").Out(out Label label);
        station.PriceList.Add((fuel.Kind, label));
        return Kit.Column(Kit.Caption(fuel.Name), price).Gap(0).Items(Align.Centre);
    })).Gap(0);

    static Node Display(gasStation station) => Kit.Column(
            Digits("مبلغ", Theme.DisplaySize - Theme.Gap, out station.total),
            Digits("لیتر", Theme.DisplaySize - Theme.Gap, out station.liters),
            Digits("بهای هر لیتر", Theme.HeadingSize, out station.priceUnit))
        .Gap(0).On(Theme.Sunken, Theme.Good.WithAlpha(0.35f)).Padded(Edges.Of(Theme.PanelPadding, Theme.SmallGap));

    static Node Digits(string name, float size, out Label digits) =>
        Kit.Stat(name, Kit.Figure("", size).Tinted(Theme.Good).Out(out digits));

    static Node Gauge(gasStation station) => Kit.Column(
        Kit.Row(Kit.Icon("fuel", Theme.SmallIcon).Tinted(Theme.Info), Kit.Text("باک").Grow(), Kit.Figure().Out(out station.gasIndT)),
        Kit.Bar(out station.gasIND, Theme.Info).Sized(height: GaugeHeight)).Gap(Theme.SmallGap);

    /// <summary>
    /// Cash and card both need refillPanelIsOpen and differ in withCard, so at most one of them is
    /// lit. Cash discards its note because its words are fixed, while the station receives the
    /// notes of the other two to fill.
    /// </summary>
    static Node Modes(gasStation station) => Kit.Row(
            Mode("banknote", "نقدی", out station.refill, out _, "آزاد")
                .ChosenWhen(() => station is { refillPanelIsOpen: true, withCard: false }),
            Mode("tag", "کارت سوخت", out station.refillCard, out station.countRation)
                .ChosenWhen(() => station is { refillPanelIsOpen: true, withCard: true }).Grow(1.5f),
            Mode("drop", "مکمل", out station.cemical, out station.countBoxes).ChosenWhen(() => station.chemicalPanelIsOpen))
        .Gap(Theme.SmallGap).Items(Align.Stretch);

    /// <summary>
    /// The button is created here and handed to Skinned, which lets the caller keep it through the
    /// out parameter while the column serves as its face.
    /// </summary>
    static Node Mode(string icon, string name, out Button button, out Label note, string words = "") => Kit.Skinned(
        Kit.Column(Kit.Icon(icon), Kit.Figure(name), Kit.Caption(words).MaxLines(1).Out(out note))
            .Named(name).Gap(0).Items(Align.Centre).Padded(Theme.SmallGap).Grow(),
        button = new(), Look.Card);

    static Node Actions(gasStation station)
    {
        // The grades and the nozzle lie in the same space. Advice takes an active regularFuel
        // button to mean that no grade has been picked yet.
        var grades = Kit.EvenRow(
            Kit.Button("معمولی", () => station.fuelType(false), "fuel", Look.Accent).Out(out station.regularFuel),
            Kit.Button("سوپر", () => station.fuelType(true), "star").Out(out station.premiumFuel).Hint("دو برابر قیمت، با احتراق بهتر"));
        var nozzle = Kit.HoldButton("برای سوخت‌گیری نگه دارید", out station.fill, "fuel", Look.Chosen).Shortcut(Key.Space);
        // Down and Up have to stay paired: without the second, letting go would not tell the
        // station to stop filling.
        station.fill.Down.Add(() => station.filling(true));
        station.fill.Up.Add(() => station.filling(false));
        var settle = Kit.Row(
            Kit.MainButton("پرداخت", icon: "check").Shortcut(Key.Enter).Out(out station.pay).Grow(),
            Kit.IconButton("undo", "صفر کردن", station.zeroAdded).ShownWhen(() => station.pay.Node.Active));
        // Uses the opposite of the undo button's condition, so the advice gives way as soon as the
        // station activates pay.
        var advice = Kit.Muted().Centred().Showing(() => Advice(station)).ShownWhen(() => !station.pay.Node.Active);
        // The fixed height keeps the panel from jumping as these rows swap. The message about
        // money stands outside the block, so it does not depend on refillPanelIsOpen.
        return Kit.Column(
            Kit.Column(
                    Kit.Layers(grades, nozzle).Sized(height: Theme.MainButtonHeight),
                    Kit.Layers(settle, advice.Anchored(Anchor.Centre)).Grow())
                .Sized(height: ActionsHeight).EnabledWhen(() => station.refillPanelIsOpen),
            Kit.Text("پول شما برای این مقدار کافی نیست.").Tinted(Theme.Bad).Centred().Hidden().As(out station.noMoney)).Gap(Theme.SmallGap);
    }

    /// <summary>
    /// The order of the tests matters: an open additives panel silences the rest, and a full tank
    /// comes before the choice of grade. A MaximumAmount of 1 already counts as full, while 1.5
    /// goes on to the next test.
    /// </summary>
    static string Advice(gasStation station) =>
        station.chemicalPanelIsOpen ? ""
        : station.MaximumAmount <= 1 ? "باک پر است."
        : station.regularFuel.Node.Active ? "نوع سوخت را انتخاب کنید."
        : "دکمه یا کلید Space را نگه دارید.";
}
