/*
 * Checks the parts shop: daily offers with a quota, orders delivered after a delay, and the paged,
 * searchable catalogue. Tests click through the shop and read the cards, the client's PlayerData
 * and the stored player to confirm what was charged and delivered. OpenCatalogue is the usual way
 * in and waits for loading to end, so Cards can be read after it. The delivery test moves the
 * calendar while game and server are stopped, so the order has to survive in storage.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Game.Shops;

namespace Dandeh.Journeys.Trade;

public sealed class PartShopJourneys : IDisposable
{
    readonly Journey game = new();

    partShop Shop => game.Find<partShop>();

    /// <summary>
    /// Collected anew at each use, because paging, searching and refreshing change which cards are
    /// on the shelf.
    /// </summary>
    List<merchGijiKala> Cards => Shop.Shelf.merchpanel.GetAllInChildren<merchGijiKala>();

    public void Dispose() => game.Dispose();

    void OpenCatalogue(string button)
    {
        game.Click(button);
        game.Settle();
        game.Until(() => !Shop.Shelf.loadingScreen.Active);
    }

    [Fact]
    public void An_offer_is_charged_once_a_click_at_its_offer_price_until_the_quota_is_used()
    {
        game.StartSignedIn(SceneNames.CityMap);
        game.Visit(SceneNames.PartShop);
        game.Seconds(2.5f);
        game.PictureAtEverySize("shop/counter");
        OpenCatalogue("تخفیف‌های امروز");
        game.PictureAtEverySize("shop/offers");
        // Picks the cheapest offer without a delivery time, so that the starting 30000 covers it
        // and the part can be checked at once among the spares.
        var offer = Shop.CurrentItemList.Where(item => item is { minutes: 0, Object.PBC: false }).MinBy(item => item.price)!;
        var part = offer.Object!;
        Assert.True(offer.discounted < part.partCoast);

        game.Click(part.partName);
        game.Expect($" قیمت با تخفیف: {offer.discounted} hds");
        game.PictureAtEverySize("shop/details");
        // The position is taken once, so the second click lands on the same spot 0.2 seconds later
        // whatever state the button is in then. The quota and the balance must show a single
        // purchase.
        var buy = game.Reach<Button>("خرید").Box.ScreenCentre;
        game.Frames();
        game.ClickAt(buy);
        game.Seconds(0.2f);
        game.ClickAt(buy);
        game.Expect("1 از 2");
        game.Seconds(1);
        Assert.Equal(30000 - offer.discounted, PlayerData.Instance.money);
        Assert.Equal([part.Name], PlayerData.Instance[part.Category].Select(spare => spare!.Name));

        // Enter buys the second and last unit, after which the quota is used up and buying is
        // disabled.
        game.Press(Key.Enter);
        game.Expect("0 از 2");
        game.Seconds(1.5f);
        Assert.False(game.CanClick("خرید"));
        game.Press(Key.Escape);
        game.Settle();
        var card = Cards.Single(card => card.item!.name == part.Name);
        Assert.Equal(("0/2", Theme.Bad, false), (card.CountText.Text, card.CountText.Color, card.button.Interactable));

        game.Calendar.Advance(TimeSpan.FromDays(1));
        // A new day must replace the old card and bring full quotas. The count is checked too,
        // since All is true for an empty shelf.
        game.Until(() => !Cards.Contains(card) && Cards.Count > 0 && Cards.All(fresh => fresh.countRemain == fresh.countDaily));
        game.Press(Key.Escape);
        game.Settle();
        game.Press(Key.Escape);
        game.ExpectScene(SceneNames.CityMap);
    }

    [Fact]
    public void A_delayed_order_counts_down_survives_a_restart_and_arrives_once_with_its_three_notices()
    {
        var turbo = Catalogue.Shipped.FindPart(PartCategory.induction, "induction_sport")!;
        // The wallet holds exactly the price, so the first order empties it and the details page
        // then reports a shortfall.
        game.StartSignedIn(SceneNames.PartShop, player => player.Wallet.Money = turbo.partCoast);
        OpenCatalogue("توربو");
        game.Picture("shop/category");
        game.Click(turbo.partName);
        game.Until(() => Shop.pnlPriceDelivery.Text == "تحویل در 10 دقیقه");
        game.Click("خرید");
        game.Expect("موجودی شما برای این قطعه کافی نیست.");
        game.Seconds(2);
        game.Picture("shop/shortfall");
        Assert.Equal("1", Shop.countPending.Text);

        game.Quit();
        game.StopServer();
        // The delivery takes 10 minutes, or 600 seconds. Passing 585 leaves at most 15 to go,
        // enough to see the countdown before the part arrives.
        game.Calendar.Advance(TimeSpan.FromSeconds(585));
        game.RestartServer();
        game.StartAs("ali_1", SceneNames.PartShop);
        OpenCatalogue("همهٔ قطعات");
        game.Click("سفارش‌ها");
        game.Expect("ثانیه دیگر");
        game.Seconds(3);
        game.Picture("shop/orders");
        // The part must not be among the spares while its countdown is still running.
        Assert.Empty(PlayerData.Instance.induction_preset);
        game.Expect("تحویل داده شد", seconds: 15);
        game.Eventually(() => PlayerData.Instance.induction_preset.Count == 1);

        game.Press(Key.Escape);
        game.Click("اعلان‌ها");
        game.Expect($"{turbo.partName} به قیمت {turbo.partCoast} اچ دی سفارش دادید");
        game.Expect("سفارش درحال ارسال است");
        game.Expect($"سفارش شما {turbo.partName} تحویل داده شد");
        game.Picture("shop/notices");
        // The stored list holds the turbo exactly once, so neither the restart nor the notices
        // delivered it again.
        Assert.Equal([turbo.Name], game.Stored(player => player.Profile.induction_preset));
    }

    [Fact]
    public void The_catalogue_is_paged_and_searched_and_offers_another_try_after_a_failure()
    {
        game.StartSignedIn(SceneNames.PartShop);
        // The failures are provoked on purpose, so faults with this message are accepted during
        // the test.
        game.Tolerates = fault => fault.Message.Contains("Server unavailable");
        game.Server.Faults.Fail(RpcNames.GetShopDetails, 4);
        game.Click("همهٔ قطعات");
        game.Click("انصراف");
        game.Expect("دریافت اطلاعات انجام نشد.");
        game.Picture("shop/failed");
        OpenCatalogue("تلاش دوباره");
        // Division rounded up to full pages of 50: 50 items give 1 page and 51 give 2.
        var pages = (Shop.CurrentItemList.Count + 49) / 50;
        Assert.Equal((50, false), (Cards.Count, game.CanClick("صفحهٔ قبل")));
        game.Picture("shop/all");

        game.Click("صفحهٔ بعد");
        // The label puts the number of pages first and the current page second.
        game.Expect($"صفحه {pages} / 2");
        game.Fill("جست‌وجوی قطعه", "tire_s");
        Assert.Equal(["tire_sport", "tire_slick", "tire_skinny"], Cards.Select(card => card.item!.name));
        game.Picture("shop/search");
        game.Type("zz");
        game.Expect("قطعه‌ای پیدا نشد.");
        game.Expect("صفحه 0 / 0");
        game.Click("پاک کردن جست‌وجو");
        game.Expect($"صفحه {pages} / 1");

        // Search also finds a part through Persian text, not just through its internal name.
        game.Fill("جست‌وجوی قطعه", "ریمپ");
        Assert.Equal(["ecu_street"], Cards.Select(card => card.item!.name));
        game.Click("ترمز");
        // Choosing a category clears the search; otherwise the old text would go on hiding its
        // parts.
        Assert.Equal(("", 4), (Shop.Shelf.searchInput.Text, Cards.Count));

        // A wallet read opens every level, so the lock can only be seen by lowering the level between two frames.
        PlayerData.Instance.level = 4;
        // Draws the first page again so that the cards are built with the lowered level.
        Shop.ChangelogPage(0);
        game.Frames();
        game.Picture("shop/locked");
        // Exactly one card is locked; it names the level it needs and leaves its price blank.
        Assert.Equal([("نیازمند لول 9", "")],
            Cards.Where(card => !card.button.Interactable).Select(card => (card.UnlockLevel.Text, card.priceT.Text)));

        // What another server might send: odd spelling, a wrong category, and names that lead nowhere.
        Shop.LoadServerItems("""{ "brake": [{ "name": " BRAKE_sport(Clone)", "category": "ecu" }, null, { "name": "gone" }, {}] }""");
        game.Frames();
        // One of the four entries survives. Its name is matched despite the spaces, capitals and
        // suffix, and its category comes from the group it was sent in, not from its own field.
        Assert.Equal([("brake", "brake_sport")], Cards.Select(card => (card.item!.category!, card.item.Object!.Name)));
    }
}
