/*
 * Builds the rewards dialog, with a row of tabs over a stack of pages of which one is active.
 * Button is the way in: it runs the private constructor, which adds the pages through AddPage,
 * puts the dialog on the screen and keeps its motion for the button to open. The news component is
 * shared: each tab over a collection registers an inventoryIndicator with it, and the button's
 * badge reads it. Follow ties a page's refresh to profile loads, while KitPage reads the profile
 * afresh in its own callbacks.
 */
using System.Collections;
using Dandeh.Game.Garage;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Rewards;

/// <summary>What the player has won and not used yet: boxes, keys and kits, each on a page of one dialog.</summary>
sealed partial class RewardStore
{
    const float Width = 960, StageHeight = 440;

    readonly GameScreen screen;
    /// <summary>
    /// Needed before the first AddPage call, which registers indicators here; its own badge is
    /// later placed on the button that opens the dialog.
    /// </summary>
    readonly inventoryIndOrg news = new() { newPartInd = NewBadge() };
    readonly Node tabs = Kit.Row(), pages = Kit.Layers();
    readonly PanelMotion motion;

    RewardStore(GameScreen screen, carValues car)
    {
        // Must come first: the page builders called below read the profile through this field.
        this.screen = screen;
        AddPage("box", "جعبه‌ها", BoxPage(), screen.Profile.boxes);
        AddPage("key", "کلیدها", KeyPage(car), screen.Profile.keys);
        AddPage("wrench", "کیت‌ها", KitPage(), screen.Profile.repairpacks);
        if (App.IsDeveloper)
            AddPage("play", "تبلیغات", AdvertisementPage(), null);
        screen.Root.With(news).Add(Kit.Dialog("انبار جایزه‌ها", out motion, Width, tabs, pages.Sized(height: StageHeight)));
        screen.Profile.onFirstLoad.Add(news.opening);
        // The page that comes up is seen without a click on its tab.
        motion.Opened.Add(() => news.Indicators.Find(tab => tab.Node.Require<Skin>().IsChosen!())?.deleteNew());
    }

    /// <summary>Adds the dialog to the screen. The button's badge says that something is new, or else how much waits.</summary>
    public static Node Button(GameScreen screen, carValues car)
    {
        var store = new RewardStore(screen, car);
        // With 2 boxes and 3 keys this gives 5; while haveNewPart is true it gives 0, and
        // newPartInd is there to speak instead. Kits are left out of the sum.
        var waiting = Kit.Badge(() => store.news.haveNewPart ? 0 : screen.Profile.boxes.Count + screen.Profile.keys.Count);
        return Fanfare.Entrance("items/box_gold", "جایزه‌ها", store.motion.Open).Add(waiting, store.news.newPartInd);
    }

    static Node NewBadge() => Kit.Badge(out var word).Boxed(_ => word.Text = "جدید").Hidden();

    void AddPage(string icon, string title, Node page, ICollection? items)
    {
        var tab = Kit.Button(title, () => TurnTo(page), icon).ChosenWhen(() => page.Active).Grow();
        // Read before the page joins the stack, so the count is 0 for the first page alone: boxes
        // start active and later pages hidden. Adding the page first would leave none active.
        page.Active = pages.Children.Count == 0;
        pages.Add(page);
        tabs.Add(tab);
        // A page without a collection, such as the advertisement page, gets a plain tab with no
        // count, badge or indicator.
        if (items is null)
            return;
        var badge = NewBadge();
        tab.Add(Kit.Muted().Out(out Label count), badge);
        news.Indicators.Add(tab.Attach(new inventoryIndicator { iig = news, list = items, newPartInd = badge, partCount = count }));
    }

    /// <summary>
    /// Compares by reference, so the argument must be one of the nodes in pages; any other node
    /// would hide them all.
    /// </summary>
    void TurnTo(Node shown)
    {
        foreach (var page in pages.Children)
            page.Active = page == shown;
    }

    /// <summary>Runs after each load of the profile while the page is up.</summary>
    void Follow(Node page, Action refresh) => screen.Profile.onStopTransfering.Add(() =>
    {
        // Tested when the load ends, not when subscribing. A load that ends while the page is
        // hidden is skipped and not kept for later.
        if (page.ActiveInScene)
            refresh();
    });

    /// <summary>
    /// The number becomes part of the picture's name, so 2 asks for rewards/stage2.
    /// </summary>
    static Node StagePicture(int number) => Kit.Picture($"rewards/stage{number}", ImageFit.Stretch).Floating(Anchor.Fill);

    /// <summary>Pages to leaf through over the action on the one in view.</summary>
    static Node Shelf(out SwipeList list, bool fullPages, params Node[] actions) => Kit.Column(
            Kit.Swipe(out list, fullPages).Grow(),
            Kit.PageNumber(list),
            Kit.Layers(actions.Select(action => action.AtLeast(Theme.NarrowPanel, Theme.MainButtonHeight).Anchored(Anchor.Centre))))
        .Gap(Theme.SmallGap).Padded(Theme.PanelPadding);

    Node KitPage()
    {
        // Goes through the catalogue and not the player's kits, so a kit the player has none of
        // still gets a card.
        var cards = Catalogue.Shipped.Kits.Select(kit =>
        {
            // Counts again on each call and passes over null entries: for packs A, null, A, B the
            // card of A shows 2.
            int Owned() => screen.Profile.repairpacks.Count(item => item?.Name == kit.Name);
            var card = Items.ItemCards.Build(kit).Tinted(Theme.Panel).Boxed(box => box.Width = null);
            card.Add(Kit.Spacer(), Kit.Heading().Centred().Showing(label => label.Set($"{Owned()} عدد")));
            // Relies on the card from ItemCards.Build having a node named "Image".
            var picture = card.Find("Image")!;
            // Checked every frame, so the picture fades or returns as kits are spent or won, with
            // no need for Follow.
            return card.EveryFrame(() => picture.Box.Opacity = Owned() > 0 ? 1 : 0.35f);
        });
        var content = Kit.Column(Kit.EvenRow(cards), Kit.Text("کیت‌ها در تعمیرگاه و کارواش به جای پول خرج می‌شوند.").Centred());
        return Kit.Layers(StagePicture(2), content.Gap(Theme.Margin).Justified(Justify.Centre).Padded(Theme.PanelPadding));
    }

    /// <summary>Its buttons stand where an advertising service would report.</summary>
    static Node AdvertisementPage()
    {
        var steps = Enumerable.Range(1, 3).Select(step => Kit.MainButton($"تبلیغ {step} دیده شد", icon: "play")).ToArray();
        var marks = Kit.EvenRow(Kit.Switch("اول", out var first), Kit.Switch("دوم", out var second), Kit.Switch("سوم", out var third));
        // The switches serve as marks: the constant false keeps the player from flipping them,
        // while admanager holds them as ad1T to ad3T.
        var panel = Kit.Panel("سه تبلیغ، یک جایزه",
            Kit.Muted("فقط برای توسعه‌دهنده: بازی به هیچ سرویس تبلیغاتی وصل نیست."),
            Kit.Bar(out var progress), marks.Gap(Theme.Margin).EnabledWhen(() => false), Kit.Layers(steps));
        var ads = new admanager
        {
            ad1P = steps[0], ad2P = steps[1], ad3P = steps[2], field = progress, ad1T = first, ad2T = second, ad3T = third,
            on3ad = { () => Toast.Good("هر سه تبلیغ دیده شد.") },
        };
        // Pairs by position, so the handlers must stand in the order of the buttons. Zip stops at
        // the shorter list, so a fourth button without a fourth handler would get no click action.
        foreach (var (step, seen) in steps.Zip<Node, Action>([ads.Ad1Seen, ads.Ad2Seen, ads.Ad3Seen]))
            step.Require<Button>().Clicked.Add(seen);
        return Kit.Layers(StagePicture(3), panel.Sized(Theme.WidePanel).Anchored(Anchor.Centre)).With(ads);
    }
}
