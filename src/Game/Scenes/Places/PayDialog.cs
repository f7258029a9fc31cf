namespace Dandeh.Game.Scenes.Places;

/// <summary>
/// The second step of a payment: a question and a price line that a component fills, over whichever buttons it leaves active.
/// Any of the ways to pay closes it, so that a double click pays once.
/// </summary>
public sealed class PayDialog
{
    public readonly PanelMotion Motion;
    public readonly Label Question, Price;

    /// <summary>Says how money is earned; for when the player can't pay.</summary>
    public readonly Node Shop;

    readonly Node choices = Kit.Row();

    /// <param name="details">Shown above the question.</param>
    public PayDialog(GameScreen screen, string title, Node? details = null)
    {
        var price = Kit.Heading().Tinted(Theme.Accent).Centred().Out(out Price).ShownWhen(() => Price.Text != "");
        screen.Root.Add(Kit.Dialog(title, out Motion, Theme.MediumPanel + Theme.LargeIcon,
            details, Kit.Text().Centred().Padded(Theme.SmallGap).Out(out Question), price, choices));
        Shop = screen.EarningButton().Hidden();
        choices.Add(Shop.Grow(), Kit.Button("انصراف", Motion.Close).Grow());
    }

    /// <summary>Adds a way to say yes, which Enter presses.</summary>
    public Button Yes(string text = "پرداخت", string icon = "check", Look? look = null)
    {
        var button = Kit.Button(text, Motion.Close, icon, look ?? Look.Accent).Grow();
        if (look is null)
            button.Shortcut(Key.Enter);
        choices.Add(button);
        button.SiblingIndex = 0;
        return button.Require<Button>();
    }
}
