/*
 * Makes the category tabs, search field, pager and card grid for a browsing screen, and gathers
 * their controls in one ShelfControls object. The constructor builds everything; the owning scene
 * then places the four nodes where it likes and calls Serve, which connects the pager and the
 * loading, empty and failed states to a PartScreen. Until Serve is called the page buttons do
 * nothing and the state layers are blank. From then on the screen works through Controls, while
 * this class only keeps the chosen tab in view.
 */
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Trade;

/// <summary>The furniture of browsing parts, which the shop and the market each arrange in their own way.</summary>
sealed class Shelves
{
    const float TabsWidth = 244, SearchWidth = 280, PageLabelWidth = 96, TabPicture = 32, PanelPadding = 16;
    const int Columns = 4;

    /// <summary>
    /// Shared by all the tabs made in Tab, so that choosing one releases the others.
    /// </summary>
    readonly ToggleGroup tabs = new();
    readonly ScrollView tabScroll;
    readonly Node loadingCover, noItem;
    /// <summary>
    /// The tab last scrolled to; null at first, so the initial choice is revealed as well.
    /// </summary>
    Toggle? revealed;

    public Shelves(string offersTitle)
    {
        // Filled in the shop's category order, which the column of tabs below follows. The same
        // toggles are later found by category through Controls.
        var categories = ShopCategories.InOrder.ToDictionary(category => category,
            category => Tab(Catalogue.Shipped.Title(category), PictureOf(category)));
        var (all, offered) = (Tab("همهٔ قطعات", Kit.Icon("list")), Tab(offersTitle, Kit.Icon("tag").Tinted(Theme.Accent)));
        // Gives the group a choice from the start, before any listener has been added to the tabs.
        all.IsOn = true;
        Tabs = Kit.Scroll(Kit.Column([all.Node, offered.Node, .. categories.Values.Select(tab => tab.Node)]).Gap(2))
            .Out(out tabScroll).Sized(TabsWidth).EveryFrame(RevealChosenTab);
        Search = Kit.Row(
            Kit.Field("جست‌وجوی قطعه", out var searchInput, "search").Grow(),
            Kit.IconButton("close", "پاک کردن جست‌وجو").Out(out Button cancel)).Gap(Theme.SmallGap).Sized(SearchWidth);
        Pager = Kit.Row(
            Kit.IconButton("chevron-right", "صفحهٔ قبل").Out(out Button previous),
            Kit.Figure("صفحه 0 / 0").Centred().AtLeast(PageLabelWidth).Out(out Label pages),
            Kit.IconButton("chevron-left", "صفحهٔ بعد").Out(out Button next)).Gap(Theme.SmallGap);
        // The cover is listed last, so it lies over both the grid and the empty message, and it
        // blocks presses on the cards while a list loads.
        Cards = Kit.Layers(
            Kit.Scroll(Kit.Grid(Columns).As(out var grid)).Out(out ScrollView scroll),
            noItem = Kit.Layers().Hidden(),
            loadingCover = Kit.Layers().On(Theme.Panel).Blocking().Hidden());
        Controls = new()
        {
            all_toggle = all, offered_toggle = offered, categoryToggles = categories, merchpanel = grid, shopScrollRect = scroll,
            NoItem = noItem, loadingScreen = loadingCover, NextPage = next, PrevPage = previous, pageCount = pages,
            searchInput = searchInput, cancelSearchButton = cancel,
        };
    }

    public ShelfControls Controls { get; }
    public Node Tabs { get; }
    public Node Search { get; }
    public Node Pager { get; }

    /// <summary>The grid, with its loading, empty and failed states.</summary>
    public Node Cards { get; }

    /// <summary>An opaque panel: these backdrops are too busy to show through a list.</summary>
    public static Node Panel(params IEnumerable<Node?> children) =>
        Kit.Column(children).Named("Panel").On(Theme.SolidPanel, Theme.Hairline).Padded(PanelPadding).Blocking();

    /// <summary>A category is pictured by a part from the middle of its range, which is showier than the stock one.</summary>
    public static Node PictureOf(PartCategory category)
    {
        // With 5 parts the index is 2, with 4 it is also 2, and with one it is 0. An empty
        // category would throw, so each pictured category must have a part.
        var parts = Catalogue.Shipped.Parts[category];
        return Items.ItemCards.Picture(parts[parts.Count / 2]);
    }

    /// <summary>Wires the page buttons and the list's states to the screen that fills it.</summary>
    public void Serve<TItem>(PartScreen<TItem> screen, string emptyText) where TItem : class
    {
        Controls.NextPage.Clicked.Add(() => screen.ChangelogPage(1));
        Controls.PrevPage.Clicked.Add(() => screen.ChangelogPage(-1));
        // A failure may be reported while either layer is the visible one, so both get the failed
        // state with its retry. UnlessFailed is called twice because each layer needs nodes of its
        // own.
        loadingCover.Add(UnlessFailed(Kit.Loading()));
        noItem.Add(UnlessFailed(Kit.Placeholder("search", emptyText)));

        // The two nodes have opposite conditions, so exactly one of them is shown at a time.
        Node[] UnlessFailed(Node usual) =>
            [usual.ShownWhen(() => !screen.DownloadFailed), Kit.Failed(screen.downloadFromServer).ShownWhen(() => screen.DownloadFailed)];
    }

    Toggle Tab(string title, Node picture)
    {
        var face = Kit.Row(Kit.Layers(picture).Sized(TabPicture, TabPicture), Kit.Text(title).MaxLines(1).Out(out Label caption).Grow())
            .Named(title).Padded(Edges.Of(10, 0)).Sized(height: Theme.ControlHeight);
        // Skinned puts the Toggle and the Skin on the row, and both are fetched from it below.
        // Only the caption is then listed as inked, so the picture keeps its own colours.
        Kit.Skinned(face, new Toggle { Group = tabs }, Look.Quiet with { Ink = Look.Card.Ink }, inks: false);
        face.Require<Skin>().Inked = [caption];
        return face.Require<Toggle>();
    }

    void RevealChosenTab()
    {
        // Scrolls once per choice. Without the comparison the list would be pulled back every
        // frame and could not be scrolled away from the chosen tab.
        if (tabs.Chosen is not { } chosen || chosen == revealed)
            return;
        // The scroll needs the tab's position, which may not be worked out yet when the choice was
        // made in this same frame.
        Tabs.Box.LayOutNow();
        tabScroll.Reveal((revealed = chosen).Node);
    }
}
