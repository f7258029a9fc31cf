using Dandeh.Game.Garage;
using Dandeh.Game.Garage.Tuning;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The frame of the three tuning workshops: sliders that show on the car at once, and are kept only when paid for.</summary>
public sealed class TuningBay
{
    /// <summary>Knows whether a slider has been moved since the car was last loaded.</summary>
    readonly savePanelOpenerWR changes = new() { backOnly = Kit.Caption("چیزی را تغییر دهید تا بتوانید ثبتش کنید.").Centred() };

    readonly Place place;

    public TuningBay(GameScreen screen, string backdrop)
    {
        place = new(screen, backdrop);
        Car.loading(true);
    }

    public carValues Car => place.Car;

    /// <summary>A slider whose component writes its readout.</summary>
    public Tuner Tuner(string name, float min = 0, float max = 1)
    {
        var row = Kit.Slider(name, out var slider, out var readout, min, max);
        slider.Changed.Add(_ => changes.turnOn());
        return new(slider, readout, row);
    }

    /// <summary>A slider that reads as its value times a factor, in a unit.</summary>
    public Tuner Tuner(string name, catagory unit, float times = 1, float min = 0, float max = 1)
    {
        var tuner = Tuner(name, min, max);
        tuner.Row.With(Readout(tuner.Slider, tuner.Readout, unit, times));
        return tuner;
    }

    public static sliderValueToText Readout(Slider slider, Label text, catagory unit, float times) =>
        new() { slider = slider, txt = text, unit = unit, times = times, wholenumber = true };

    /// <summary>Says which part a locked setting needs.</summary>
    public static Node Lock(string text) =>
        Kit.Row(Kit.Icon("lock").Tinted(Theme.Muted), Kit.Muted(text).Grow()).On(Theme.Sunken).Padded(Theme.Gap);

    public static Node Page(params IEnumerable<Node?> rows) => Kit.Scroll(Kit.Column(rows).Gap(Theme.SmallGap));

    /// <summary>Shows the panel, starts its component with the car, and asks before unpaid changes are left behind.</summary>
    public void Open(Component panel, int price, params (string Title, Node Page)[] tabs)
    {
        var screen = place.Screen;
        var dialog = new PayDialog(screen, "ثبت تنظیمات");
        var save = Kit.MainButton("ثبت تنظیمات", dialog.Motion.Open, "check").Shortcut(Key.Enter);
        var saver = new carSaverMoney
        {
            pd = place.Profile, cv = Car, price = price, buttonToSave = save.Require<Button>(), apply = dialog.Yes(), shop = dialog.Shop,
            textOrg = dialog.Question, textRed = dialog.Price,
        };
        var undo = Kit.IconButton("undo", "برگرداندن", () => Undo(panel)).Sized(Theme.MainButtonHeight, Theme.MainButtonHeight);
        var cost = Kit.Stat("اجرت", Kit.Price(price)).ShownWhen(() => changes.ind);
        screen.Show(Kit.Panel(
                Kit.Tabs(tabs).Grow(),
                Kit.Layers(changes.backOnly, cost).Sized(height: Theme.IconSize),
                Kit.Row(save.Grow(), undo).EnabledWhen(() => changes.ind))
            .Sized(Place.PanelWidth).Anchored(Anchor.RightEdge));
        place.Runs(panel, saver, changes);
        saver.Saved.Add(() => place.Play("places/impact_wrench"));
        place.AskBeforeLeaving(() => changes.ind);
    }

    void Undo(Component panel)
    {
        Car.LoadCarCache();
        Place.Restart(panel, changes);
    }
}
