/*
 * Adds two selling dialogs to a screen, one for the car and one for the spares in stock. Each
 * extension method builds a PayDialog, gives its labels and buttons to a selling component under
 * the screen's root, and makes the given button open the dialog. It returns that same button, so
 * calls can be chained.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Places;

/// <summary>Selling the car and selling spares in bulk. Each adds its dialog to a screen, and makes a button open it.</summary>
public static class SalePanels
{
    public static Node SellsCar(this Node button, GameScreen screen, carValues car)
    {
        var warning = Kit.Inset(Kit.Row(
            Kit.Icon("warning").Tinted(Theme.Warning),
            Kit.Muted("ماشین با همهٔ قطعه‌هایی که رویش نصب است فروخته می‌شود.").Grow()));
        var dialog = new PayDialog(screen, "فروش ماشین", warning);
        var sale = new sellCar
        {
            cv = car, pd = screen.Profile, sell = dialog.Yes("بفروش", "tag", Look.Danger), textNormal = dialog.Question,
            textmoney = dialog.Price,
        };
        screen.Root.Add(new Node("Car sale").With(sale));
        button.Require<Button>().Clicked.Add(dialog.Motion.Open);
        // Runs when the dialog opens, before any answer; the answer reaches the component through
        // its sell button.
        dialog.Motion.Opened.Add(sale.sellp);
        return button;
    }

    public static Node SellsSpares(this Node button, GameScreen screen)
    {
        var groups = Kit.Column(Kit.Stat("ارزش همهٔ قطعات انبار", out var value), Kit.Divider()).Gap(Theme.SmallGap);
        var dialog = new PayDialog(screen, "فروش قطعات انبار", Kit.Inset(groups));
        button.Add(Kit.Layers().On(Theme.Track).Sized(Theme.Gap, Theme.Gap).Floating(Anchor.TopLeft).Margin(4).Out(out Surface mark));
        // Group appends a switch to groups as each field is set, so the order of these
        // initializers is the order on screen.
        var sale = new sellInventory
        {
            pd = screen.Profile, sure = dialog.Question, ind = value, sell = dialog.Yes("بفروش", "tag", Look.Danger),
            openPanel = button.Require<Button>(), OpenMark = mark,
            BodyParts = Group("قطعات بدنه", "body parts"), Rims = Group("رینگ‌ها", "rims"),
            Engines = Group("موتورها", "engines"), OtherParts = Group("قطعات فنی", "upgrade parts"),
        };
        screen.Root.Add(new Node("Spares sale").With(sale));
        // The totals are worked out again after a profile transfer as well as on opening, so an
        // open dialog follows the stock.
        screen.Profile.onStopTransfering.Add(sale.doCalculateIfActive);
        dialog.Motion.Opened.Add(sale.doCalculateIfActive);
        sale.openPanel.Clicked.Add(dialog.Motion.Open);
        return button;

        sellInventory.Group Group(string title, string noun)
        {
            var caption = Kit.Caption().Out(out Label count);
            groups.Add(Kit.Switch(title, out var toggle).Add(caption));
            // Add leaves the caption last; this moves it to second place in the switch's row.
            caption.SiblingIndex = 1;
            return new(noun, toggle, count);
        }
    }
}
