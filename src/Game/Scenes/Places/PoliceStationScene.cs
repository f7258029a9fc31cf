/*
 * Builds the traffic police screen, where the player gets a plate, registers the engine and pays
 * fines. Plate, Engine, Fines and Refusal each create a part of the screen and store its controls
 * in one policeStation, which holds the rules and the flags. Place.Runs starts that component
 * after the car has loaded, so all four must have run before. Engine and Fines each put a
 * PayDialog between the first button and the payment.
 */
using Dandeh.Game.Garage.Services;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The traffic police: plate, engine registration and fines.</summary>
public static class PoliceStationScene
{
    const float PlateHeight = 64;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.PoliceStation, "پلیس راهور", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var place = new Place(screen, "police-station", "places/city");
        var police = new policeStation { cv = place.Car, pd = place.Profile };
        screen.Show(Place.Panel(Kit.Scroll(Kit.Column(Plate(screen, police), Engine(screen, police), Fines(screen, police)))), Refusal(police));
        place.Runs(police);
        police.onGetPlate.Add(() => place.Play("places/stamp"));
        screen.AddHelp(HelpTopic.PoliceStation);
    }

    /// <summary>
    /// Of the two columns only the second starts hidden, and the component switches between them.
    /// In the last text a stateInd of 1 means impounded, and any other value but 0 gets the words
    /// for a wrecked car, so a new state would need its own case.
    /// </summary>
    static Node Plate(GameScreen screen, policeStation police) => Place.Section("shield", "پلاک",
        Kit.Column(
            Kit.Picture("places/plate").Sized(height: PlateHeight),
            Kit.Text("ماشین شما پلاک دارد. راه اتوبان باز است.").Tinted(Theme.Good).Centred(),
            Kit.Button("رفتن به اتوبان", () => screen.Go(SceneNames.Highway), "road", Look.Accent)).As(out police.panelHavePlate),
        Kit.Column(
            Condition("موتور مجاز یا ثبت‌شده", () => police.cantakeplate1),
            Condition("بدون جریمهٔ پرداخت‌نشده", () => police.cantakeplate2),
            Condition("آسیب موتور و بدنه کمتر از یک‌چهارم", () => police.cantakeplate4),
            Problem(out police.CantGetTxt),
            Kit.MainButton("گرفتن پلاک", icon: "shield").Shortcut(Key.Enter).Out(out police.GetPlateBt))
            .Gap(8).Hidden().As(out police.panelDontHavePlate),
        Kit.Text().Tinted(Theme.Bad).ShownWhen(() => police.cv.stateInd != 0)
            .Showing(() => police.cv.stateInd == 1
                ? "ماشین توقیف است. با پرداخت جریمه آزاد می‌شود." : "ماشین تصادفی است. اول آن را تعمیر کنید."));

    static Node Engine(GameScreen screen, policeStation police)
    {
        var dialog = new PayDialog(screen, "ثبت موتور");
        (police.sureTextEngine, police.openShopButton2, police.addEngine) = (dialog.Question, dialog.Shop, dialog.Yes());
        // The engine's name is read with a null check, since the text may be asked for while no
        // engine_preset is set.
        return Place.Section("engine", "موتور",
            Kit.Stat("نصب‌شده", Kit.Figure().Showing(() => police.cv.engine_preset?.partName)),
            Kit.Row(Kit.Muted("مجاز"), Kit.Caption().Grow().Out(out police.AllowedEngines)),
            Kit.Button("ثبت این موتور", dialog.Motion.Open, "edit").As(out police.addEnginevPanel));
    }

    static Node Fines(GameScreen screen, policeStation police)
    {
        var dialog = new PayDialog(screen, "پرداخت جریمه");
        (police.sureText, police.openShopButton, police.payTheFine) = (dialog.Question, dialog.Shop, dialog.Yes());
        // Copies the amount as the section shows it at the moment of opening, so the dialog and
        // the section agree. The engine dialog sets no price, and its price line stays hidden.
        dialog.Motion.Opened.Add(() => dialog.Price.Text = police.fineAmount.Text);
        return Place.Section("banknote", "خلافی",
            Kit.Stat("جریمه‌ها", out police.fineAmount),
            Kit.Button("تسویه و ترخیص", dialog.Motion.Open, "check", Look.Chosen).As(out police.payTheFinePanel));
    }

    static Node Refusal(policeStation police)
    {
        var problems = Kit.Column(Problem(out police.engineTxt), Problem(out police.fineTxt), Problem(out police.SuspensionTxt));
        // The component gets the dialog's node to show a refusal with. The list of problems
        // appears only while cantakeplate5 holds; otherwise the heading stands alone.
        police.PanelErrorPlate = Kit.Dialog("پلاک صادر نشد", out var motion, Theme.MediumPanel,
            Kit.Text().Bold().Centred().Out(out police.headerTxt),
            Kit.Inset(problems).ShownWhen(() => police.cantakeplate5),
            Kit.Button("باشه").Shortcut(Key.Enter).Out(out Button done));
        done.Clicked.Add(motion.Close);
        return police.PanelErrorPlate;
    }

    /// <summary>
    /// The test runs again on each frame and sets both icon and colour, so a mark follows its flag
    /// without any event, and the initial check is only a placeholder. The test should therefore
    /// stay cheap.
    /// </summary>
    static Node Condition(string text, Func<bool> holds) => Kit.Row(
        Kit.Icon("check", Theme.SmallIcon).Out(out Image mark)
            .EveryFrame(() => (mark.Sprite, mark.Color) =
                holds() ? (Kit.IconSprite("check"), Theme.Good) : (Kit.IconSprite("close"), Theme.Bad)),
        Kit.Muted(text).Grow());

    static Node Problem(out Label text)
    {
        // A lambda can't capture an out parameter, so the label goes through a local that the
        // condition below can read. An empty text hides the line, which is how a problem is
        // cleared.
        var line = Kit.Text().Tinted(Theme.Bad).Centred().Out(out Label words);
        text = words;
        return line.ShownWhen(() => words.Text != "");
    }
}
