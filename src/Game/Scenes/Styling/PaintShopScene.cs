/*
 * Puts the paint shop together: four tabs beside the car, with undo and save under it. Changes go
 * straight onto the car, while the PaintWatch decides whether there is something to save, undo or
 * warn about on leaving. The editor components push their slider values onto the car, so they are
 * kept in one list and restarted whenever the car's look is replaced from outside them. The
 * constructor sets up place, then watch, then the pages, since each step uses the one before.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Livery;
using Dandeh.Game.Scenes.Places;

namespace Dandeh.Game.Scenes.Styling;

/// <summary>The spray booth: colour, material, stickers and share codes show on the car at once, and are kept when paid for.</summary>
public sealed partial class PaintShopScene
{
    /// <summary>Money for one save, whatever has changed.</summary>
    public const int Price = PaidPrices.Paint;

    /// <summary>
    /// Must be set before Car is used, because Car reads through it.
    /// </summary>
    readonly Place place;
    readonly PaintWatch watch;

    /// <summary>The components whose sliders overwrite the car in every frame.</summary>
    readonly List<Component> editors = [];

    PaintShopScene(GameScreen screen)
    {
        place = new(screen, "paint-shop");
        watch = new(Car);
        Car.updateBppColors(true);
        // Subscribed while the list is still empty. That is fine, because ReloadEditors reads the
        // list when it runs and so finds editors added later.
        Car.Applied.Add(ReloadEditors);

        // Built ahead of the layout because its slots and tools are placed outside the tab panel,
        // in the column over the car. Both are shown just while the sticker page is active.
        var stickers = StickerPage(out var slots, out var tools);
        screen.Show(
            Kit.Row(
                Kit.Panel(Kit.Tabs(("رنگ", ColorPage()), ("کاور", MaterialPage()), ("برچسب", stickers), ("اشتراک", SharePage())).Grow())
                    .Sized(Place.PanelWidth),
                Kit.Column(
                    tools.ShownWhen(() => stickers.Active),
                    Kit.Spacer(),
                    Kit.Row(slots.ShownWhen(() => stickers.Active), Kit.Spacer(), SaveButtons()).Gap(0)).Grow())
                .Items(Align.Stretch));
        place.AskBeforeLeaving(() => watch.HasChanges);
    }

    /// <summary>
    /// The new object isn't stored; the constructor does the work, and the delegates it hands to
    /// the screen keep the object alive.
    /// </summary>
    public static Scene Scene { get; } =
        GameScreen.Define(SceneNames.PaintShop, "نقاشی", SceneNames.CityMap, screen => _ = new PaintShopScene(screen));

    carValues Car => place.Car;

    /// <summary>
    /// Without a restart, sliders still holding the old values would write them back over the new
    /// look in the next frame.
    /// </summary>
    void ReloadEditors() => Place.Restart(editors);

    /// <summary>
    /// Returns what it is given, so a component can be registered in the same expression that makes
    /// it. One that writes sliders to the car but skips this call would undo a loaded look.
    /// </summary>
    T Editor<T>(T editor) where T : Component
    {
        editors.Add(editor);
        return editor;
    }

    Node SaveButtons()
    {
        var dialog = new PayDialog(place.Screen, "ثبت رنگ و طرح");
        // The direction mark keeps the number and its unit in left-to-right order inside the
        // Persian caption. The same Price goes to the saver below, so the button shows what is
        // charged.
        var save = Kit.MainButton($"ثبت · {Bidi.LeftToRight}{Price} hds", dialog.Motion.Open, "spray").Named("ثبت");
        var saver = new carSaverMoney
        {
            pd = place.Profile, cv = Car, price = Price, buttonToSave = save.Require<Button>(), apply = dialog.Yes(), shop = dialog.Shop,
            textOrg = dialog.Question, textRed = dialog.Price,
        };
        saver.Saved.Add(() => Audio.Sfx.Play("purchase"));
        place.Runs(saver);
        var undo = Kit.IconButton("undo", "برگرداندن", Car.LoadCarCache).Sized(Theme.MainButtonHeight, Theme.MainButtonHeight);
        // One condition covers both buttons: with no changes there is nothing to undo and nothing
        // to pay for.
        return Kit.Row(undo, save).Gap(Theme.SmallGap).EnabledWhen(() => watch.HasChanges);
    }

    Node SharePage()
    {
        var page = Kit.Scroll(Kit.Column(
            Place.Section("send", "فرستادن طرح",
                Kit.Slider("اعتبار کد", out var expiry, out var expiryText, 1, eportDecal.Expiries.Count, value: 7),
                Kit.Switch("گیرنده نتواند پخش کند", out var locked),
                Kit.Button("کپی کد", icon: "copy").Out(out Button export),
                Kit.Row(Kit.Icon("lock").Tinted(Theme.Warning), Kit.Caption("طرح قفل‌شده یا دارای برچسب ویژه فرستاده نمی‌شود.").Grow())
                    .AtLeast(height: Theme.ControlHeight).As(out var lockNotice),
                Message(out var exported)),
            Place.Section("paste", "گرفتن طرح",
                Kit.Row(
                    Kit.Field("کد طرح", out var code).Grow(),
                    Kit.IconButton("paste", "چسباندن", () => code.Text = App.Host.Clipboard.Trim())).Gap(8),
                Kit.Button("زدن روی ماشین", icon: "check").Out(out Button import),
                Message(out var imported)),
            Kit.Button("بازگشت به رنگ کارخانه", icon: "refresh").Out(out Button restore)).Gap(8));
        (expiry.WholeNumbers, code.MaxLength) = (true, decalPreset.LongestCode);

        // This component isn't registered with Editor, so ReloadEditors doesn't restart it. It
        // stands on the other side: its Repainted event is what makes the editors reload.
        var panel = new eportDecal
        {
            cv = Car, importField = code, importButon = import, errorImport = imported, lockDecal = locked, expireSlider = expiry,
            expireText = expiryText, exportButton = export, errorExport = exported, carIsLocked = lockNotice, UnlockCar = restore,
        };
        panel.Repainted.Add(ReloadEditors);
        return page.With(panel);

        static Node Message(out Label message) => Kit.Caption().Centred().AtLeast(height: Theme.IconSize).Out(out message);
    }
}
