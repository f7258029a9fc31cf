/*
 * Builds the shop's component together with the nodes that it writes to. NewShop lays out the
 * terms of one part, wraps them in the details dialog, takes the orders list and the countdown
 * from their own builders, and passes the labels, buttons and panels to a single partShop. The
 * dialog, the orders button and the countdown go back through out parameters, for Build to place.
 * After that the component drives the view, while small per-frame checks keep the quota and the
 * owned count in step with the selected part.
 */
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Trade;

// The shop's component, with the details panel that most of its references lie in.
public static partial class PartShopScene
{
    const float DetailsWidth = 720, DetailsPictureWidth = 320, DetailsHeight = 330, ResetMarginSeconds = 2;

    /// <summary>
    /// Needs shelves whose Controls are already filled, because the component takes them over as
    /// its Shelf. The nodes handed out have no parent yet, so they appear only once the caller has
    /// added them to the screen.
    /// </summary>
    static partShop NewShop(GameScreen screen, Shelves shelves, out Node details, out Node orders, out Node countdown)
    {
        var terms = Kit.Column(
            Kit.Row(Kit.Picture().Sized(Theme.LargeIcon, Theme.LargeIcon).Out(out Image icon), Kit.Heading().Out(out Label category)),
            Kit.Divider(),
            Kit.Row(
                Kit.Figure("", Theme.HeadingSize).Out(out Label price),
                Kit.Picture("kit/coin").Sized(Theme.IconSize, Theme.IconSize).As(out var coin)).Gap(8),
            Kit.Figure("", Theme.HeadingSize).Tinted(Theme.Good).Out(out Label discounted),
            Kit.Row(Kit.Icon("box", Theme.SmallIcon).Tinted(Theme.Info), Kit.Text().Tinted(Theme.Info).Out(out Label delivery)).Gap(8),
            Kit.Stat("فضای لازم در محفظهٔ موتور", out var space).As(out var spaceRow),
            Kit.Stat("سهمیهٔ امروز شما", out var quota).As(out var quotaRow),
            Kit.Stat("در انبار شما", out var owned),
            Kit.Spacer(),
            Kit.Layers(Kit.MainButton("خرید", icon: "cart").Shortcut(Key.Enter).Out(out Button buy)).As(out var buying),
            Kit.Text("موجودی شما برای این قطعه کافی نیست.").Tinted(Theme.Bad).As(out var noMoney),
            Kit.EvenRow(
                Kit.Button("کسب درآمد", () => screen.Go(SceneNames.CityMap), "banknote", Look.Accent).As(out var bank),
                Kit.Button("دست‌دوم", () => screen.Go(SceneNames.Market), "swap").As(out var market))).Gap(8);
        details = Kit.Dialog("خرید قطعه", out var motion, DetailsWidth,
            Kit.Row(Kit.Layers().Sized(DetailsPictureWidth).As(out var picture), terms.Grow())
                .Gap(Theme.Margin).Items(Align.Stretch).AtLeast(height: DetailsHeight));
        // Made before the component, whose initializer needs the rows, the badge, the count and
        // the timer.
        orders = Orders(out var rows, out var badge, out var pending, out var ordersMotion, out var ordersStates);
        countdown = Countdown(out var timer);

        var shop = new partShop
        {
            pd = screen.Profile, Shelf = shelves.Controls, merchSample = TradeCards.Shop, uct = timer,
            deliveryPrefab = TradeRows.Order, deliveryTransform = rows, objHavePending = badge, countPending = pending,
            PageShopDetails = motion, transformPanelbuy = picture, imageIcon = icon, SpaceObj = spaceRow, SpaceTx = space,
            pnlPrice = price, pnlPriceDiscounted = discounted, pnlPriceDelivery = delivery, pnlCoin = coin,
            buyButton = buy, pnlBuy = buying, pnlNoMoney = noMoney, pnlBank = bank, OpenShop = market,
        };
        // With nothing selected, currentId is null and the comparison is false, so the row stays
        // hidden, as it does for a part whose daily figure is 0.
        quotaRow.ShownWhen(() => shop.currentId?.daily > 0);
        // Polled, so a purchase or a new selection shows up without an event of its own.
        terms.EveryFrame(() => ShowHolding(shop, category, quota, owned));
        ordersMotion.Opened.Add(shop.startGetInDelivers);
        // Shown only while the list has no rows. A repeated request therefore leaves the old rows
        // in view until its reply replaces them, and a failed repeat leaves them there too.
        ordersStates.Add(Kit.WithStates(Kit.Layers(), () => shop.RowsState, "box", "سفارشی در راه نیست.", shop.startGetInDelivers)
            .ShownWhen(() => rows.Children.Count == 0));
        timer.onTimerFinished.Add(() => RefreshAfterReset(shop));
        return shop;
    }

    /// <summary>A time that is up as it arrives is ignored: a device clock far ahead of the server's would fetch again and again.</summary>
    static void RefreshAfterReset(partShop shop)
    {
        // An expiry that comes while the loading cover is up schedules nothing. Otherwise the
        // download starts two seconds after the timer ends.
        if (!shop.Shelf.loadingScreen.Active)
            shop.After(ResetMarginSeconds, shop.downloadFromServer);
    }

    static void ShowHolding(partShop shop, Label category, Label quota, Label owned)
    {
        // Without a selected item, or with one that has no preset, the labels keep their last
        // text.
        if (shop.currentId is not { Object: { } part } item)
            return;
        category.Text = Catalogue.Shipped.Title(part.Category);
        // With 2 left of 5 this shows both numbers in the normal colour; at 0 left the next line
        // turns it to the bad one.
        quota.Set($"{item.left} از {item.daily}");
        quota.Color = item.left > 0 ? Theme.Text : Theme.Bad;
        // Counts the entries of the part's own category that bear its name. An entry may be null,
        // hence the null-conditional access.
        owned.Set($"{shop.pd[part.Category].Count(spare => spare?.Name == part.Name)} عدد");
    }
}
