namespace Dandeh.Game.Scenes;

/// <summary>What stands in for a money or coin shop: nothing is sold for real money, so it says how both are earned.</summary>
public static class EarningPanel
{
    static readonly (string Icon, string Text)[] MoneyWays =
    [
        ("flag", "در پیست درگ و کورس‌های اتوبان برنده شوید."),
        ("box", "از باربری بار بگیرید و سر وقت برسانید."),
        ("calendar", "هر روز جایزهٔ روزانه را بگیرید."),
        ("tag", "قطعات اضافه را در گاراژ یا بازار بفروشید."),
    ];

    static readonly (string Icon, string Text)[] CoinWays =
    [
        ("star", "سطح خود را بالا ببرید."),
        ("gift", "جایزهٔ ویژهٔ مسابقه و باربری گاهی سکه است."),
        ("calendar", "با هشت برد در روز، جایزهٔ دوم روزانه را بگیرید."),
    ];

    /// <summary>The button that a question shows in place of its yes when the player can't pay.</summary>
    public static Node EarningButton(this GameScreen screen) => Kit.Button("از کجا بیاورم؟", screen.ExplainEarning, "banknote");

    /// <summary>Opens the panel over whatever dialog is open.</summary>
    public static void ExplainEarning(this GameScreen screen)
    {
        var motion = new PanelMotion();
        var sheet = Kit.Sheet("پول و سکه از کجا می‌آید؟", motion.Close,
            Kit.EvenRow(Ways("kit/money", "پول", MoneyWays), Ways("kit/coin", "سکه", CoinWays)),
            Kit.Muted("در دنده هیچ چیز با پول واقعی فروخته نمی‌شود.").Centred(),
            Kit.MainButton("فهمیدم", motion.Close).Shortcut(Key.Enter));
        var panel = Kit.Overlay(motion, Layer.Dialog + 1, sheet.Sized(Theme.WidePanel).Anchored(Anchor.Centre));
        motion.Closed.Add(panel.Destroy);
        screen.Root.Add(panel);
        motion.Open();
    }

    static Node Ways(string picture, string title, IEnumerable<(string Icon, string Text)> ways) => Kit.Inset(Kit.Column(
    [
        Kit.Row(Kit.Picture(picture).Sized(Theme.LargeIcon, Theme.LargeIcon), Kit.Heading(title)),
        .. ways.Select(way => Kit.Row(Kit.Icon(way.Icon).Tinted(Theme.Accent), Kit.Text(way.Text).Grow())),
    ]));
}
