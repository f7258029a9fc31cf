/*
 * Exercises the player market from both sides: listing, buying, cancelling, browsing and
 * searching. Most steps go through the screen of the main Journey, while a SecondPlayer acts on
 * the same server when a trade needs a buyer. Results are read from the live shop object, from the
 * visible text or from stored player data. Calendar jumps make orders arrive or lots disappear,
 * and held server calls bring answers in late.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Market;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Trade;

public sealed class MarketJourneys : IDisposable
{
    const string Search = "جست‌وجوی قطعه";

    static readonly partsPreset Ecu = Catalogue.Shipped.FindPart(PartCategory.ecu, "ecu_street")!;

    readonly Journey game = new();

    darbShop Market => game.Find<darbShop>();

    /// <summary>
    /// Keeps the order in which the cards stand on the shelf, so it can show whether sorting worked
    /// and not just which prices are present.
    /// </summary>
    List<long> Prices => Market.Shelf.merchpanel.GetAllInChildren<merchDarb>().ConvertAll(card => card.Price);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Does not check the outcome, so it serves accepted and refused listings alike; the caller has
    /// to look for the result it expects.
    /// </summary>
    void Offer(string partName, int price)
    {
        game.Click("قیمت", within: partName);
        game.Type(price.ToString());
        game.Click("ثبت آگهی", within: partName);
        game.Settle();
    }

    [Fact]
    public void One_player_lists_and_another_buys_and_both_see_it_in_wallet_history_and_inbox()
    {
        using var reza = new SecondPlayer(game);
        var (name, price) = (Ecu.partName, Ecu.MoneyValue * 2);
        game.Prepare("reza");
        game.StartSignedIn(SceneNames.Market, player => player.GiveParts(
            Ecu.Name, Ecu.Name, Ecu.Name, "ecu_stock", "tire_slick", "brake_sport", "tondar-mesh", "induction_twin", "head_race",
            "engine_v8_nitro", "pipes_sport"));
        game.Click("فروش");
        game.Expect("3 عدد");
        // The three equal parts share one row with a count of 3, and the list comes to eight rows.
        // Without a price typed in, the listing button cannot be clicked.
        Assert.Equal((8, false), (Market.myInventory.Count, game.CanClick("ثبت آگهی")));
        game.Click("بیشتر", within: name);
        game.PictureAtEverySize("market/sell");
        Offer(name, price);
        Offer(Market.myInventory[1].pp.partName, Market.myInventory[1].pp.MoneyValue);
        game.Click("آگهی‌های من");
        game.Expect($"آگهی شده به قیمت {price} اچ دی");

        // Steps inside Play run as the second player, while the first player's game stays open on
        // the market and can be inspected afterwards.
        reza.Play(other =>
        {
            other.StartAs("reza", SceneNames.Market);
            other.Fill(Search, "ali_1");
            other.Seconds(0.5f);
            other.Click(name);
            other.Expect("از خرید این محصول مطمئن هستید؟");
            other.Seconds(0.5f);
            other.Picture("market/confirm");
            other.Click("بله، می‌خرم");
            other.Expect((30000 - price).Grouped());
            other.Click("سفارش‌ها");
            other.Expect("تحویل تا ");
            other.Picture("market/orders");
            other.Click("آگهی‌های من");
            other.Expect($"خریداری شده به قیمت {price} اچ دی");
            other.Click("اعلان‌ها");
            other.Expect($"شما {name} به قیمت {price} اچ دی ازali_1 خریداری کردید");
        });
        // The seller does nothing here: the raised balance and the sold notice must reach the open
        // screen by themselves.
        game.Eventually(() => game.Sees((30000 + price).Grouped()));
        game.Expect($"فروخته شده به قیمت {price} اچ دی");
        // History rows are named after their state and part, so this name would still be there if
        // the sold lot were also shown as listed.
        Assert.DoesNotContain(Market.deliveryTransform.Children, row => row.Name == $"MarketHistory_{MarketTerms.Listed}_{Ecu.Name}");
        game.PictureAtEverySize("market/history");
        game.Click("اعلان‌ها");
        game.Expect($"قطعه شما {name} به قیمت {price} اچ دی توسطreza خریداری شد");

        game.Calendar.Advance(TimeSpan.FromMinutes(2));
        // PlayerData.Instance is read inside Play so that it is the buyer's data; two minutes are
        // enough for the order to be delivered.
        reza.Play(other => other.Eventually(() => PlayerData.Instance.ecu_preset.Count == 2));
        Assert.Equal(1, game.Stored(player => player.Count("ecu_preset", Ecu.Name)));
    }

    [Fact]
    public void A_refused_listing_keeps_its_row_and_a_cancelled_one_comes_back_to_the_spares()
    {
        game.StartSignedIn(SceneNames.Market, player => player.GiveParts(Ecu.Name));
        game.Click("فروش");
        Offer(Ecu.partName, Ecu.MoneyValue * 2);
        game.Expect("قیمت از حد مجاز بیشتر است.");
        game.Click("انصراف");
        // The refused row must still be there to take a new price. Once that price is accepted,
        // the single spare has left the list.
        game.Fill("قیمت", Ecu.MoneyValue.ToString());
        game.Click("ثبت آگهی");
        game.Expect("قطعهٔ یدکی برای فروش ندارید.");

        game.Click("آگهی‌های من");
        game.Click("حذف آگهی");
        game.Expect("هنوز آگهی یا معامله‌ای ندارید.");
        game.Click("سفارش‌ها");
        game.Expect("سفارشی در راه نیست.");
        game.Click("فروش");
        game.Expect("1 عدد");
    }

    [Fact]
    public void Of_two_listings_of_one_part_only_the_newest_offers_to_be_cancelled()
    {
        // Multiplying before dividing matters with whole numbers: 5 / 4 by itself would be 1 and
        // both listings would have the same price.
        var (first, second) = (Ecu.MoneyValue, Ecu.MoneyValue * 5 / 4);
        game.StartSignedIn(SceneNames.Market, player => player.GiveParts(Ecu.Name, Ecu.Name));
        game.Click("فروش");
        Offer(Ecu.partName, first);
        Offer(Ecu.partName, second);
        game.Click("آگهی‌های من");
        game.Expect($"آگهی شده به قیمت {second} اچ دی");
        // Counts active cancel buttons across the history rows; two listings of the same part may
        // show just one.
        Assert.Equal(1, Market.deliveryTransform.GetAllInChildren<itemDarbHistory>().Count(row => row.CancelButton.Node.Active));
        game.Picture("market/two-listings");

        game.Click("حذف آگهی");
        game.Eventually(() => !game.Sees($"آگهی شده به قیمت {second} اچ دی"));
        // When the newest listing goes, the older one becomes the newest and gets the cancel
        // button, so the same click works again.
        game.Expect($"آگهی شده به قیمت {first} اچ دی");
        game.Click("حذف آگهی");
        game.Expect("هنوز آگهی یا معامله‌ای ندارید.");
    }

    [Fact]
    public void Orders_that_arrive_late_leave_the_list_of_the_next_tab_alone()
    {
        game.StartSignedIn(SceneNames.Market, player => player.GiveParts(Ecu.Name));
        game.Click("فروش");
        Offer(Ecu.partName, Ecu.MoneyValue);
        // The clock must not wait for the held request, or the other tab could not fill before the
        // answer is released.
        game.ClockWaitsForServer = false;
        game.Server.Faults.Hold(RpcNames.GetPendingPurchases);
        game.Click("سفارش‌ها");
        game.Click("آگهی‌های من");
        game.Eventually(() => Market.RowsState == ListState.Filled);
        game.Server.Faults.Release(RpcNames.GetPendingPurchases);
        game.ClockWaitsForServer = true;
        game.Settle();
        // The late orders would have replaced or added to this list; it must still be filled with
        // the one listing.
        Assert.Equal((ListState.Filled, 1), (Market.RowsState, Market.deliveryTransform.Children.Count));
    }

    [Fact]
    public void A_lot_that_has_gone_meanwhile_costs_nothing_and_leaves_the_list()
    {
        game.StartSignedIn(SceneNames.Market, player => player.Wallet.Money = 1_000_000);
        game.Until(() => Prices.Count > 0);
        // The lot is remembered before time moves on, so its code can be looked for after the list
        // has been refreshed.
        var lot = Market.CurrentItemList[0];
        game.Click(lot.Object!.partName);
        // The question is already open when a day passes, so the purchase is confirmed for a lot
        // that the server no longer has.
        game.Calendar.Advance(TimeSpan.FromDays(1));
        game.Click("بله، می‌خرم");
        game.Expect("مورد خواسته‌شده پیدا نشد.");
        game.Click("انصراف");
        game.Until(() => Market.CurrentItemList.TrueForAll(item => item.code != lot.code));
        Assert.Equal(1_000_000, game.Stored(player => player.Wallet.Money));
    }

    [Fact]
    public void A_lone_player_finds_lots_to_sort_limit_and_search()
    {
        game.StartSignedIn(SceneNames.CityMap, player => player.Wallet.Money = 0);
        game.Visit(SceneNames.Market);
        game.Until(() => Prices.Count > 0);
        game.PictureAtEverySize("market/browse");
        // Sorted copy of the prices taken before any filter is used; it is the reference for both
        // the sorted and the limited list.
        List<long> all = [.. Prices.Order()];
        game.Click("ارزان‌ترین");
        game.Until(() => Prices.SequenceEqual(all));
        game.Fill("سقف قیمت", all[5].ToString());
        // The limit is inclusive, so lots that cost exactly the sixth-lowest price remain, even if
        // several share it.
        game.Until(() => Prices.SequenceEqual(all.Where(price => price <= all[5])));

        game.Click(Market.CurrentItemList[0].Object!.partName);
        game.Expect("پول کافی برای خرید این قطعه را ندارید");
        // With an empty wallet the confirming button gives way to an offer to earn money.
        Assert.Equal((false, true), (game.Sees("بله، می‌خرم"), game.Sees("کسب درآمد")));
        game.Picture("market/shortfall");
        game.Press(Key.Escape);

        var requests = game.Server.Faults.Count(RpcNames.MarketBrowse);
        game.Fill(Search, "no");
        // Typing goes on right after the first word, and the two inputs together must cause one
        // request. The field keeps the text as typed, including the final space.
        game.Type(" such ");
        game.Expect("آگهی‌ای پیدا نشد.");
        Assert.Equal((requests + 1, "no such "), (game.Server.Faults.Count(RpcNames.MarketBrowse), Market.Shelf.searchInput.Text));
        game.Click("پاک کردن جست‌وجو");
        game.Until(() => Prices.Count > 0);
    }
}
