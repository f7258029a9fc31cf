/*
 * Builds the workshop that sells and adjusts a nitrous kit and a wheelie bar, one tab for each.
 * Nitrous and WheelieBar create the controls and store them in a nosShop and a wheeliebar, which
 * decide what can be bought and which panel shows. Place.Runs starts both components only once the
 * car has loaded. Their events play a sound and load the car again, which restarts both, so that
 * the panels match the saved car.
 */
using Dandeh.Game.Garage.Services;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The drag specialist: the nitrous kit and the wheelie bar.</summary>
public static class NosWorkshopScene
{
    /// <summary>The car stands smaller and further right than elsewhere, to leave room for a bar behind it.</summary>
    const float BayX = 540, Zoom = 132;

    const float PictureHeight = 120;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.NosWorkshop, "کارگاه نیترو", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var place = new Place(screen, "nos-workshop", bayX: BayX, zoom: Zoom);
        var car = place.Car;
        var nos = new nosShop { cv = car, pd = place.Profile };
        var bar = new wheeliebar { CV = car, pd = place.Profile };
        screen.Show(Place.Panel(Kit.Tabs(("نیترو", Nitrous(screen, nos)), ("ویلی‌بار", WheelieBar(screen, bar)))));
        // Comes after the tabs are built, because the components need their controls in place when
        // they start.
        place.Runs(nos, bar);
        nos.eevent.Add(() => place.Play("vehicle/blow_off"));
        nos.eevent.Add(car.LoadCar);
        bar.Saved.Add(() => place.Play("places/impact_wrench"));
        bar.Saved.Add(car.LoadCar);
        // Covers both tabs, so a change left unsaved on the hidden one also brings up the
        // question.
        place.AskBeforeLeaving(() => IsPressureChanged(nos) || bar.HasChanges);
        screen.AddHelp(HelpTopic.NosWorkshop);
    }

    static Node Nitrous(GameScreen screen, nosShop nos)
    {
        // Installing and refilling share one dialog, and both confirming buttons answer to Enter,
        // so the shop should leave only one active at a time. The buttons installp and refillp
        // merely open the dialog. Its price line is never filled here and so stays hidden.
        var dialog = new PayDialog(screen, "نیترو");
        (nos.text, nos.moneyshop, nos.install, nos.refill) = (dialog.Question, dialog.Shop, dialog.Yes(), dialog.Yes());
        var offer = Offer("places/nitrous", "کپسول، شیر برقی و نازل. در رانندگی، با نگه داشتن کلید F قدرت موتور چند ثانیه جهش می‌کند.",
            nosShop.KitPrice, Kit.MainButton("نصب کیت", dialog.Motion.Open, "bolt").Out(out nos.installp));
        var bottle = Place.Section("bolt", "کپسول",
            Kit.Meter("موجودی", out nos.nosPercentage, out nos.percentageT),
            Kit.Button("پر کردن کپسول", dialog.Motion.Open, "refresh", Look.Chosen)
                .Add(Kit.Price(nosShop.RefillPrice)).Out(out nos.refillp));
        var pressure = Place.Section("gauge", "تزریق",
            Kit.Slider("فشار", out nos.pressureS, out nos.pressureT, min: TuningLimits.NosPressure.Min, max: TuningLimits.NosPressure.Max),
            Kit.Caption("فشار بیشتر قدرت بیشتری می‌دهد و کپسول را زودتر خالی می‌کند."),
            Kit.Button("ذخیرهٔ فشار", () => SavePressure(nos), "save").EnabledWhen(() => IsPressureChanged(nos)));
        // Only the second column starts hidden, so the offer is what shows until the shop switches
        // them.
        return Kit.Column(offer.As(out nos.dontHaveNos), Kit.Column(bottle, pressure).Hidden().As(out nos.haveNos));
    }

    static Node WheelieBar(GameScreen screen, wheeliebar bar)
    {
        var dialog = new PayDialog(screen, "ویلی‌بار");
        (bar.BUY, bar.BANK) = (dialog.Yes(), dialog.Shop);
        dialog.Price.Text = $"{wheeliebar.Price.Grouped()} hds";
        // Composed at each opening from the state of BUY, so the component must have settled
        // whether the player can pay before the dialog opens.
        dialog.Motion.Opened.Add(() => dialog.Question.Text = bar.BUY.Node.Active ? "ویلی‌بار را می‌خرید؟" : "پول کافی ندارید.");
        // The buy button and the lock note are both part of the offer, and the component receives
        // both to show the one that fits the player's level.
        var offer = Offer("places/wheelie-bar", "دو چرخ کوچک پشت ماشین که نمی‌گذارند دماغه در شروع مسابقه زیاد بلند شود.", wheeliebar.Price,
            Kit.MainButton("خرید ویلی‌بار", dialog.Motion.Open, "cart").As(out bar.buybuttons),
            TuningBay.Lock($"از سطح {wheeliebar.Level} باز می‌شود.").As(out bar.locked));
        // The two positions are held in metres and read out in centimetres through the factor of
        // 100, so 0.25 shows as 25. The spring keeps the factor of 1.
        var settings = Kit.Column(
            Kit.Column(
                Setting("عقب و جلو", out bar.X, TuningLimits.WheelieBarX, catagory.centimeter, times: 100),
                Setting("پایین و بالا", out bar.Y, TuningLimits.WheelieBarY, catagory.centimeter, times: 100),
                Setting("سفتی فنر", out bar.S, TuningLimits.WheelieBarSpring, catagory.newton)).Gap(Theme.SmallGap),
            Kit.Button("بستن روی ماشین", icon: "plus").Out(out bar.INSTALL),
            Kit.Button("باز کردن از ماشین", icon: "minus").Out(out bar.REMOVE),
            Kit.MainButton("ذخیره", bar.saveValues, "save").EnabledWhen(() => bar.HasChanges));
        bar.X.From = FillOrigin.Left;
        return Kit.Column(offer.As(out bar.buypanel), settings.As(out bar.adjustpanel));
    }

    static Node Offer(string picture, string pitch, int price, params IEnumerable<Node> actions) => Kit.Column(
    [
        Kit.Inset(Kit.Layers(Kit.Picture(picture).Sized(height: PictureHeight))),
        Kit.Muted(pitch),
        Kit.Stat("قیمت", Kit.Price(price)),
        .. actions,
    ]);

    /// <summary>
    /// Kit.Slider has to run first, as it assigns the slider and the label that the readout then
    /// ties together.
    /// </summary>
    static Node Setting(string name, out Slider slider, SliderRange range, catagory unit, float times = 1) =>
        Kit.Slider(name, out slider, out var readout, range.Min, range.Max).With(TuningBay.Readout(slider, readout, unit, times));

    /// <summary>
    /// False without a car, a kit, an earlier save, or a kit in that save, so there is nothing to
    /// compare for a car that has just gained one. The comparison is exact: moving the slider back
    /// to the stored value clears the change.
    /// </summary>
    static bool IsPressureChanged(nosShop nos) =>
        nos.cv is { haveNos: true, lastSave: { haveNos: true } stored } car && car.nospressure != stored.nospressure;

    /// <summary>
    /// Saves the car with a money amount of 0. Only a successful save fires eevent, with its sound
    /// and reload; on failure the expression yields null and nothing is fired.
    /// </summary>
    static void SavePressure(nosShop nos) => nos.cv.ExportSaveCarMoney(0, stored => (stored ? nos.eevent : null)?.Fire());
}
