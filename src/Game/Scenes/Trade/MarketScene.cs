/*
 * Builds the bazaar's screen around a single darbShop, which holds the listings, the chosen item
 * and the loading state. Build makes the controls first, because the market takes them in its
 * initialiser, and then attaches the handlers that need the finished market. Each tab calls one of
 * the market's loaders, and the panels choose their own visibility from the tab toggles. Own
 * listings and orders share one container, which is why it is emptied before either is loaded. A
 * purchase goes through the confirmation dialog, whose summary is rebuilt at each opening.
 */
using Dandeh.Game.Market;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Trade;

/// <summary>The bazaar: four tabs over one market screen, for buying, selling, the own listings and the orders on their way.</summary>
public static class MarketScene
{
    const float ListWidth = 880, PriceLimitWidth = 150, SummaryPicture = 120, RowTint = 0.12f;
    /// <summary>
    /// Nine digits allow at most 999,999,999, well within the long that the field's text is parsed
    /// into.
    /// </summary>
    const int PriceDigits = 9;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Market, "بازار", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var shelves = new Shelves("زیر قیمت نو");
        var sorts = new ToggleGroup();
        var sorting = Kit.Row(
            Kit.Choice("تازه‌ترین", sorts).Out(out Toggle newest), Kit.Choice("قدیمی‌ترین", sorts).Out(out Toggle oldest),
            Kit.Choice("ارزان‌ترین", sorts).Out(out Toggle cheapest), Kit.Choice("گران‌ترین", sorts).Out(out Toggle dearest)).Gap(4);
        // Set before the Changed handlers are attached below, so the initial choice doesn't call
        // the loader while the screen is being built.
        newest.IsOn = true;
        var confirmation = Confirmation(screen, out var sure, out var summary, out var question, out var buy, out var bank);
        // objDontHavePending starts as an empty layer, because its contents need both this market
        // and the tab toggles; Tabs fills it in.
        var market = new darbShop
        {
            pd = screen.Profile, Shelf = shelves.Controls, merchSample = TradeCards.Listing,
            sortNew = newest, sortOld = oldest, sortCheap = cheapest, sortExp = dearest,
            Sure = sure, TextSure = question, buyButton = buy, bankButton = bank, Bluee = Theme.Info, Red = Theme.Bad,
            invntPrefab = TradeRows.Spare, myInventoryTransform = Kit.Column().Gap(8),
            objDontHaveInvnt = Kit.Placeholder("box", "قطعهٔ یدکی برای فروش ندارید."),
            deliveryPrefab = TradeRows.Order, deliveryTransform = Kit.Column().Gap(8), objDontHavePending = Kit.Layers(),
            listedBackgroundColor = Theme.Accent.WithAlpha(RowTint), soldBackgroundColor = Theme.Good.WithAlpha(RowTint),
            purchasedBackgroundColor = Theme.Info.WithAlpha(RowTint),
        };
        shelves.Serve(market, "آگهی‌ای پیدا نشد.");
        // Changing the order switches one toggle off and another on. Only the one switched on asks
        // for listings, so one change makes one request.
        foreach (var sort in sorts.Toggles)
            sort.Changed.Add(on => (on ? market : null)?.downloadFromServer());
        buy.Clicked.Add(sure.Close);
        // currentId must be set before the dialog opens: Summarise reads the item straight away
        // and would throw on null.
        sure.Opened.Add(() => Summarise(summary, market.currentId!));
        market.Bought.Add(() => Audio.Sfx.Play("purchase"));
        screen.Profile.onStopTransfering.Add(market.FollowProfile);

        screen.Root.Add(Kit.Backdrop("market"), Sounds.Background("places/city"));
        screen.Show(Tabs(market, shelves, sorting).With(market), confirmation);
        if (App.IsDeveloper)
            AddPresetCheck(screen, market);
    }

    static Node Tabs(darbShop market, Shelves shelves, Node sorting)
    {
        var tabs = new ToggleGroup();
        var bar = Kit.Row(
            Kit.Choice("خرید", tabs, market.downloadFromServer, "cart").Out(out Toggle buying),
            Kit.Choice("فروش", tabs, market.BuildMyInventoryFromPlayerData, "tag").Out(out Toggle selling),
            Kit.Choice("آگهی‌های من", tabs, Afresh(market.GetMyMarketItems), "list").Out(out Toggle history),
            Kit.Choice("سفارش‌ها", tabs, Afresh(market.startGetInDelivers), "box").Out(out Toggle orders),
            Kit.Spacer(),
            shelves.Pager.On(Theme.Panel).ShownWhen(() => buying.IsOn)).Gap(8);
        // Marks the first tab as chosen without running its loader.
        buying.SetSilently(true);
        // Both views read the same RowsState, so each is tied to its own tab; otherwise an empty
        // list of orders would also show the message about listings. Each one's retry repeats its
        // own load.
        market.objDontHavePending.Add(
            States("list", "هنوز آگهی یا معامله‌ای ندارید.", market.GetMyMarketItems).ShownWhen(() => history.IsOn),
            States("box", "سفارشی در راه نیست.", market.startGetInDelivers).ShownWhen(() => orders.IsOn));
        var terms = "قیمت برای همهٔ تعداد است: از نصف تا یک‌ونیم برابر قیمت نو. "
            + $"تا {MarketTerms.MostListings} آگهی هم‌زمان می‌توانید داشته باشید.";
        // The panels lie on top of each other and exist from the start; switching tabs only
        // changes which is shown. The last one serves two tabs.
        return Kit.Column(bar, Kit.Layers(
            Browsing(market, shelves, sorting).ShownWhen(() => buying.IsOn),
            List(Kit.Muted(terms), market.myInventoryTransform, market.objDontHaveInvnt).ShownWhen(() => selling.IsOn),
            List(null, market.deliveryTransform, market.objDontHavePending).ShownWhen(() => history.IsOn || orders.IsOn)).Grow());

        // The state is passed as a lambda, so the view follows later changes and not just the
        // value at construction.
        Node States(string icon, string empty, Action retry) => Kit.WithStates(Kit.Layers(), () => market.RowsState, icon, empty, retry);

        // Returns an action for the tab to run when it is chosen. Clearing first keeps the other
        // tab's rows from standing under this one while the new ones load.
        Action Afresh(Action load) => () =>
        {
            market.ClearRows();
            load();
        };
    }

    static Node Browsing(darbShop market, Shelves shelves, Node sorting)
    {
        var filters = Kit.Row(
            shelves.Search, PriceLimit(market), Kit.Spacer(), sorting,
            Kit.IconButton("refresh", "به‌روزرسانی", market.downloadFromServer)).Gap(8);
        return Shelves.Panel(Kit.Row(shelves.Tabs, Kit.Column(filters, shelves.Cards.Grow()).Grow())
            .Gap(Theme.PanelPadding).Items(Align.Stretch).Grow());
    }

    /// <summary>Like the search, the limit is sent once the typing pauses.</summary>
    static Node PriceLimit(darbShop market)
    {
        var node = Kit.Field("سقف قیمت", out var field, "banknote").Sized(PriceLimitWidth);
        (field.Content, field.MaxLength) = (InputContent.Integer, PriceDigits);
        // Each change cancels the call scheduled by the one before: typing 5, 50 and 500 without a
        // pause sends only 500. Text that doesn't parse, such as an empty field, is sent as 0.
        field.Changed.Add(text =>
        {
            var limit = long.TryParse(text, out var typed) ? typed : 0;
            field.CancelDelayedCalls();
            field.After(darbShop.MarketSearchDelay, () => market.SetMarketMaxPrice(limit, refresh: true));
        });
        return node;
    }

    /// <summary>
    /// The rows and the empty message share one area. The lead is the fixed text above them, or
    /// null where a tab has none.
    /// </summary>
    static Node List(Node? lead, Node rows, Node empty) =>
        Shelves.Panel(lead, Kit.Layers(Kit.Scroll(rows), empty)).Sized(ListWidth).Anchored(Anchor.TopRight);

    /// <summary>
    /// The out values let Build connect the dialog to the market afterwards. The summary is left
    /// empty for Summarise and the question blank for the market, and the buy button gets its
    /// handlers only once it has been handed over.
    /// </summary>
    static Node Confirmation(
        GameScreen screen, out PanelMotion motion, out Node summary, out Label question, out Button buy, out Button bank) =>
        Kit.Dialog("خرید از بازار", out motion, Theme.MediumPanel + SummaryPicture,
            summary = Kit.Layers(),
            Kit.Caption("خریدهای بازار با پیک می‌رسند؛ آن‌ها را در «سفارش‌ها» دنبال کنید.").Centred(),
            Kit.Text("", Theme.HeadingSize).Centred().Out(out question),
            Kit.MainButton("بله، می‌خرم", icon: "cart").Shortcut(Key.Enter).Out(out buy),
            Kit.MainButton("کسب درآمد", () => screen.Go(SceneNames.CityMap), "banknote").Out(out bank));

    /// <summary>
    /// The holder is reused for each item, so the old card is destroyed first; without that the
    /// cards would pile up in the layers.
    /// </summary>
    static void Summarise(Node holder, ItemDataDarb item)
    {
        var part = item.Object!;
        holder.DestroyChildren();
        // The asking price covers the whole lot but partCoast is for one piece, so it is
        // multiplied by the quantity to compare like with like: 3 pieces at 2,000 stand as 6,000.
        // The cast comes before the multiplication, which is therefore done in long.
        holder.Add(Kit.Inset(Kit.Row(
            Items.ItemCards.Picture(part).Sized(SummaryPicture, SummaryPicture),
            Kit.Column(
                Kit.Heading(part.partName), Kit.Caption(part.description), Kit.Divider(),
                Kit.Stat("فروشنده", item.seller_name ?? ""),
                Kit.Stat($"قیمت {item.qty} عدد", Kit.Price(item.price)),
                Kit.Stat("قیمت نو", Kit.Price((long)part.partCoast * item.qty, part.PBC))).Gap(4).Grow())));
    }

    static void AddPresetCheck(GameScreen screen, darbShop market)
    {
        // Added hidden, so that nothing is checked until the tool is pressed.
        var check = new srvrimgsprt();
        screen.Root.Add(new Node("Preset check").With(check).Hidden());
        screen.Bar.Tools.Add(TopBar.Button("check", "بررسی کاتالوگ و آگهی‌ها", () =>
        {
            // Listings in a category that ShopCategories doesn't know are dropped first, because
            // the lookup below takes Value from the result and would throw on null.
            check.Listings = market.CurrentItemList.Where(item => ShopCategories.Named(item.category) is not null)
                .ToLookup(item => ShopCategories.Named(item.category)!.Value);
            // Switching off and on again enables the node afresh, so that a second press repeats
            // the check with the current listings.
            check.Node.Active = false;
            check.Node.Active = true;
        }));
    }
}
