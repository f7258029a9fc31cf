/*
 * Builds the garage's condition panel for the selected car and the two notices that replace a car
 * which is impounded or crashed. Build lays out the widgets, catching each label, bar and node in
 * an out variable, and then hands them to one garageCarMonitor, which is given the car and does
 * the filling in. The small helpers make single rows, meters and notices. Loading events of the
 * car are also passed to the monitor, so that the bay doesn't show one car while another is on its
 * way.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Places;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Scenes.Garage;

/// <summary>The panel that says how the selected car is doing, and what stands in for a car that can't be shown.</summary>
static class GarageMonitor
{
    const float LogoSize = 40, NoticeWidth = 460;

    /// <summary>
    /// The returned node holds the visible panels, while the monitor itself goes on a separate node
    /// under the screen's root.
    /// </summary>
    public static Node Build(GameScreen screen, carValues car)
    {
        var condition = Kit.Column(
            Meter("آسیب بدنه", out var body), Meter("فرسودگی موتور", out var engine), Meter("کثیفی", out var dirt),
            Kit.Column(Meter("سوخت", out var fuel), Kit.EvenRow(Meter("روغن", out var oil), Meter("آب", out var coolant)))
                .As(out var fluids));
        // The last argument is each meter's own max, such as 2500 for weight and 2 for
        // aerodynamics; the condition meters above leave it at 1.
        var figures = Kit.Column(
            Meter("وزن بدنه و چرخ‌ها (کیلوگرم)", out var weight, 2500), Meter("آیرودینامیک", out var aero, 2), Meter("ایمنی", out var safety, 150),
            Meter("داون‌فورس", out var downforce, 150), Meter("جذابیت", out var attraction, 300),
            Row("فضای بار", Kit.Figure("", Theme.CaptionSize).Out(out Label cargo))).Gap(Theme.SmallGap);
        var details = Kit.Column(Kit.Caption().Out(out Label engineLine), Kit.Tabs(("وضعیت", condition), ("مشخصات", figures))).Gap(8);
        // Added after the tabs were made, which works because the tab holds this same condition
        // node; the row comes last in it, under the fluids.
        condition.Add(Row("اثر تمیزی بر جذابیت", Kit.Figure("", Theme.CaptionSize).Out(out Label shine)).As(out var shineLine));

        var panel = Kit.Panel(
            Kit.Row(
                Kit.Picture().Sized(LogoSize, LogoSize).Out(out Image logo),
                Kit.Heading().MaxLines(1).Grow().Out(out Label name),
                Kit.Column(
                    Kit.Picture().Sized(Theme.IconSize, Theme.IconSize).Out(out Image classIcon),
                    Kit.Figure("", Theme.CaptionSize).Out(out Label level)).Gap(0).Items(Align.Centre)),
            details,
            Kit.Row(
                Papers(car, out var plate).Grow().As(out var papers),
                Kit.IconButton("box", "فروش قطعات").SellsSpares(screen),
                Kit.IconButton("tag", "فروش ماشین").SellsCar(screen, car).As(out var sell)).Gap(Theme.SmallGap));
        // Two class icons are passed: classicon is the panel's own and ClassIcon the one in the
        // top bar. The two notices are built here and read back below, where they join the layout.
        // Orange isn't in the theme's set used here, so it is mixed halfway between warning and
        // bad.
        var monitor = new garageCarMonitor
        {
            cv = car, car = car.Node, carName = name, level = level, logo = logo, classicon = classIcon, ClassIcon =
                screen.Bar.Readouts.ClassIcon,
            engDets = engineLine, cargoSpace = cargo, weight = weight, aero = aero, safety = safety, downforce = downforce, atractivity =
                attraction,
            Body = body, Engine = engine, Dirt = dirt, Fuel = fuel, Oil = oil, Coolant = coolant, cleanObj = shineLine, atractLost = shine,
            panelDetainls = details, panelFuel = fluids, panelPlate = papers, havePlate = plate, sell = sell,
            panelimpounded = Notice(screen, car, "shield", "این خودرو در پارکینگ پلیس توقیف است.", "پلیس راهور", SceneNames.PoliceStation),
            panelcrashed = Notice(screen, car, "warning", "این خودرو تصادفی است و راه نمی‌رود.", "تعمیرگاه", SceneNames.RepairShop),
            green = Theme.Good, yellow = Theme.Warning, orange = Color.Lerp(Theme.Warning, Theme.Bad, 0.5f), red = Theme.Bad,
            fuelColor = Theme.Info, oilColor = Theme.Accent, coolantColor = Theme.Good,
        };
        HideCarWhileAnotherLoads(monitor, screen.Profile);

        // The monitor shows and hides the car, so it runs also while its panel is away.
        screen.Root.Add(new Node("Monitor").With(monitor));
        return Kit.Layers(panel.Gap(8).Sized(Theme.NarrowPanel).Anchored(Anchor.TopLeft), monitor.panelimpounded, monitor.panelcrashed);
    }

    /// <summary>
    /// Needs monitor.cv to be set already, since it subscribes to that car's events.
    /// </summary>
    static void HideCarWhileAnotherLoads(garageCarMonitor monitor, PlayerData profile)
    {
        // The names differ when another spot was chosen. They are equal when the same car is read
        // again, for example after a part was installed, and then startLoadCar is skipped.
        monitor.cv.onStartTransfering.Add(() =>
        {
            if (monitor.cv.currentCarValuesName != profile.SelectedCarstring)
                monitor.startLoadCar();
        });
        // Success and failure both end in stopLoadCar, so a failed load doesn't leave the loading
        // state on. It is also called after a load for which startLoadCar was skipped.
        monitor.cv.onStopTransfering.Add(monitor.stopLoadCar);
        monitor.cv.onTransferFailed.Add(_ => monitor.stopLoadCar());
    }

    /// <summary>
    /// The plate chip goes out to the monitor as havePlate, while its opposite watches
    /// car.HavePlate by itself. DirtLock gets the clean and dirty chips as a pair to swap.
    /// </summary>
    static Node Papers(carValues car, out Node plate)
    {
        var (clean, dirty) = (Kit.Chip("تمیز", Theme.Info), Kit.Chip("کثیف", Theme.Warning));
        return Kit.Row(plate = Kit.Chip("پلاک دارد", Theme.Good), Kit.Chip("بدون پلاک", Theme.Bad).ShownWhen(() => !car.HavePlate), clean,
            dirty)
            .Gap(Theme.SmallGap).With(new DirtLock { cv = car, ShowObj = [dirty], DontShowObj = [clean] });
    }

    /// <summary>
    /// The bar and the label beside the name show the same value, so both go into one Reading,
    /// through which the monitor reaches them.
    /// </summary>
    static Node Meter(string name, out Reading reading, float max = 1)
    {
        var meter = Kit.Column(Row(name, Kit.Figure("", Theme.CaptionSize).Out(out Label text)), Kit.Bar(out var bar, Theme.Info)).Gap(2);
        reading = new(bar, text, max);
        return meter;
    }

    static Node Row(string name, Node value) => Kit.Row(Kit.Caption(name).Grow(), value);

    /// <summary>
    /// Starts hidden, and loads no car picture until it opens: the handler reads car.savefile at
    /// that moment, since the selected car can change after the scene is built.
    /// </summary>
    static Node Notice(GameScreen screen, carValues car, string icon, string text, string place, string scene)
    {
        // The panel's padding is taken off both sides, so that the picture fits inside the
        // notice's width.
        var picture = CarPicture.Of(null, NoticeWidth - 2 * Theme.PanelPadding).Out(out CarPicture shown);
        return Kit.Panel(picture, Kit.Row(Kit.Icon(icon).Tinted(Theme.Bad), Kit.Text(text).Grow(),
            Kit.Button(place, () => screen.Go(scene))))
            .Sized(NoticeWidth).Anchored(Anchor.Centre).Margin(new(Left: Theme.NarrowPanel / 2))
            .With(new PanelMotion { Opened = { () => shown.Show(car.savefile) } }).Hidden();
    }
}
