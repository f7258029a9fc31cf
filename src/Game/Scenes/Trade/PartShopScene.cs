/*
 * Puts the shop's screen together and decides what a visitor sees first. Build makes the shelves,
 * then the component that works on them, then the catalogue panel around both, and finally a
 * counter that is visible while the catalogue is closed. The counter's buttons and category cards
 * lead into the catalogue. Another scene can ask for a category through OpenOn, which leaves it in
 * a static field that the next Build reads and clears.
 */
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Trade;

/// <summary>The part shop: a counter with shortcuts, which open the catalogue.</summary>
public static partial class PartShopScene
{
    const float ShortcutPicture = 64, ShortcutWidth = 112, BannerWidth = 320, BannerHeight = 80, OrdersHeight = 340;

    /// <summary>
    /// Counter makes one card per entry, in this order. A category listed here needs at least one
    /// part in the catalogue, because its card is pictured by one.
    /// </summary>
    static readonly (PartCategory Category, string Title)[] Shortcuts =
    [
        (PartCategory.engine, "موتور"), (PartCategory.induction, "توربو"), (PartCategory.ecu, "کامپیوتر"), (PartCategory.intake, "هواکش"),
        (PartCategory.gearbox, "گیربکس"), (PartCategory.suspension, "تعلیق"), (PartCategory.brake, "ترمز"), (PartCategory.tire, "لاستیک"),
    ];

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.PartShop, "فروشگاه قطعات", back: SceneNames.CityMap, Build);

    /// <summary>The category that the next opening of the shop shows instead of its counter.</summary>
    static PartCategory? openOn;

    /// <summary>Goes to the shop with that category's shelf open; rims are sold at the rim shop.</summary>
    public static void OpenOn(GameScreen screen, PartCategory category)
    {
        // Leaves openOn untouched, so a trip to the rim shop does not affect a later visit here.
        if (category == PartCategory.rim)
        {
            screen.Go(SceneNames.RimShop);
            return;
        }
        // Set before the scene change, so that Build finds it whenever it runs.
        openOn = category;
        screen.Go(SceneNames.PartShop);
    }

    /// <summary>
    /// The order matters: the shelves come first because NewShop reads their Controls, and the
    /// catalogue comes after NewShop because it places the countdown and the orders button made
    /// there.
    /// </summary>
    static void Build(GameScreen screen)
    {
        var shelves = new Shelves("تخفیف‌های امروز");
        var shop = NewShop(screen, shelves, out var details, out var orders, out var countdown);
        var motion = new PanelMotion();
        var catalogue = Shelves.Panel(
            Kit.Row(
                Kit.Heading("کاتالوگ قطعات").Sized(shelves.Tabs.Box.Width - Theme.Gap), shelves.Search, countdown,
                Kit.Spacer(), orders, shelves.Pager, Kit.CloseButton(motion.Close)),
            Kit.Row(shelves.Tabs, shelves.Cards.Grow()).Gap(Theme.PanelPadding).Items(Align.Stretch).Grow());
        // The component and the panel's motion both sit on the catalogue node, which starts hidden
        // so that the counter is what shows.
        catalogue.With(shop, motion).Hidden();

        shelves.Serve(shop, "قطعه‌ای پیدا نشد.");
        shop.Bought.Add(() => Audio.Sfx.Play("purchase"));
        // A tab's change is what makes the component switch category, so the counter's buttons
        // only have to turn a tab on.
        foreach (var tab in shelves.Controls.Tabs)
            tab.Changed.Add(shop.ChangeCat);
        screen.Root.Add(Kit.Backdrop("part-shop"));
        // The counter is tied to the motion's state, so closing the catalogue brings it back
        // without further wiring.
        screen.Show(Counter(shop, motion).ShownWhen(() => !motion.IsOpen), catalogue, details);
        // Runs once the tabs are wired and the nodes are on screen, since it acts on both.
        if (openOn is { } category)
            shopButton.Open(shop, category);
        // The request counts for one visit only; if it were kept, every later visit would open on
        // the same category.
        openOn = null;
    }

    static Node Counter(partShop shop, PanelMotion catalogue)
    {
        // Chooses the tab first, so the panel opens with the right one already marked.
        void Open(Toggle tab)
        {
            tab.IsOn = true;
            catalogue.Open();
        }

        return Kit.Layers(
            Promotion.Banner("ShopAd", BannerWidth, BannerHeight, out _).Anchored(Anchor.TopLeft),
            Kit.Row(Shortcuts.Select(shortcut => Shortcut(shop, shortcut.Category, shortcut.Title))).Gap(8).Anchored(Anchor.BottomRight),
            Kit.Column(
                    Kit.Button("تخفیف‌های امروز", () => Open(shop.Shelf.offered_toggle), "tag"),
                    Kit.MainButton("همهٔ قطعات", () => Open(shop.Shelf.all_toggle), "cart").Shortcut(Key.Enter))
                .Gap(8).Sized(Theme.NarrowPanel - Theme.Margin).Anchored(Anchor.BottomLeft));
    }

    /// <summary>
    /// The card's own button is passed to a shopButton component, along with the shop and the
    /// category that the card stands for.
    /// </summary>
    static Node Shortcut(partShop shop, PartCategory category, string title) =>
        Kit.Card(null, Shelves.PictureOf(category).Sized(ShortcutPicture, ShortcutPicture), Kit.Figure(title, Theme.CaptionSize + 1))
            .Named(title).Gap(4).Padded(8).Items(Align.Centre).Sized(ShortcutWidth).Out(out Button button)
            .With(new shopButton { pi = shop, button = button, CAT = category });

    /// <summary>The time to the next offers and quotas, which are fetched when it is up.</summary>
    static Node Countdown(out UnixUtcCountdownText timer) => Kit.Row(
        Kit.Icon("clock", Theme.SmallIcon).Tinted(Theme.Muted),
        Kit.Column(Kit.Caption("تخفیف‌های تازه"), Kit.Figure().With(timer = new())).Gap(-Theme.SmallGap)).Gap(8);

    /// <summary>The button with the number of orders on their way, and their list.</summary>
    static Node Orders(out Node rows, out Node badge, out Label count, out PanelMotion motion, out Node states)
    {
        // The out node is the layer around the scrolling list, so the caller can lay loading,
        // empty and failed messages over the rows without putting them among the rows.
        var dialog = Kit.Dialog("سفارش‌های در راه", out motion, Theme.WidePanel,
            Kit.Layers(Kit.Scroll(rows = Kit.Column().Gap(8))).Sized(height: OrdersHeight).As(out states));
        // The dialog travels with its button, so placing this one node is enough for both. The
        // badge starts hidden and is left to the component that receives it.
        return Kit.Layers(Kit.Button("سفارش‌ها", motion.Open, "box"), badge = Kit.Badge(out count).Hidden(), dialog);
    }
}
