/*
 * Runs the browsing and buying side of the market screen. The active tab, the sort toggles, the
 * price cap and the search text form one query, which GetMarketItems sends; its reply replaces
 * CurrentItemList, with each listing matched to a preset. Each request takes a new
 * marketRequestVersion, and EndBrowse drops a reply whose number is no longer the latest. Buying
 * takes two steps: clickOpen selects the item and asks, then buyItem sends the order, and a
 * purchase or a listing that is gone leads to a new download. What OnStart subscribes, OnDestroy
 * must unsubscribe.
 */
using System.Collections;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Market;

/// <summary>The player market. This half browses and buys; the server filters, sorts and decides every sale.</summary>
public sealed partial class darbShop : PartScreen<ItemDataDarb>
{
    /// <summary>Seconds for which the search text must stand still before it is sent.</summary>
    public const float MarketSearchDelay = 0.35f;

    /// <summary>
    /// Sent to the server like any other cap when no limit is set, so the query needs no separate
    /// case for it.
    /// </summary>
    const long NoPriceLimit = int.MaxValue;
    const string AllCategories = "all";

    public required Toggle sortOld, sortNew, sortExp, sortCheap;

    /// <summary>The confirmation of a purchase.</summary>
    public required PanelMotion Sure;

    public required Label TextSure;

    /// <summary>Takes the buy button's place when the player can't pay.</summary>
    public required Button bankButton;

    /// <summary>The colours of the question and of the refusal.</summary>
    public required Color Bluee, Red;

    public long marketMaxPrice = NoPriceLimit;
    public string marketSearchText = "";

    readonly PresetLookup marketPresetsByFolder = new();

    /// <summary>Counts the browse requests; only the reply to the last one is shown.</summary>
    int marketRequestVersion;

    /// <summary>
    /// The pause begun by the latest change of the search text; null until the first one.
    /// </summary>
    Routine? delayedSearch;

    public static darbShop? Instance { get; private set; }

    /// <summary>
    /// Read anew for each request. The first toggle found on wins, in the order written here; with
    /// none on, the sort is an empty string.
    /// </summary>
    string Sort => sortOld.IsOn ? MarketTerms.Oldest : sortNew.IsOn ? MarketTerms.Newest
        : sortExp.IsOn ? MarketTerms.Expensive : sortCheap.IsOn ? MarketTerms.Cheapest : "";

    public override void downloadFromServer() => GetMarketItems(marketMaxPrice, marketSearchText);

    public void GetMarketItems(long maxPrice, string? search)
    {
        // Both callbacks capture this number. If requests 4 and 5 are under way, reply 4 finds the
        // counter at 5 and is ignored, even when it arrives last.
        var version = ++marketRequestVersion;
        (Shelf.loadingScreen.Active, DownloadFailed) = (true, false);
        // With refresh set to true this would call downloadFromServer, which calls GetMarketItems
        // again, without end.
        SetMarketMaxPrice(maxPrice, refresh: false);
        SetSearch(search);
        var category = ActiveCategory();
        // The "all" key travels as an empty category. ActiveCategory also returns an empty string
        // when no toggle is on, so that case sends the same query.
        Server.marketBrowse(category == AllCategories ? "" : category, marketMaxPrice, marketSearchText, Sort,
            reply => EndBrowse(version, () => LoadListings(reply.Listings ?? [])),
            (code, message) => EndBrowse(version, () =>
            {
                DownloadFailed = true;
                Log.Error($"Market browse failed: {code} - {message}");
            }));
    }

    public void OnCategoryToggleValueChanged(bool isOn)
    {
        // The handler sits on each tab, so the tab that goes off must be ignored, or one change of
        // category would send two requests.
        if (!isOn)
            return;
        currentPage = 1;
        Log.Info($"[darbShop][CATEGORY_TOGGLE] Category changed to '{ActiveCategory()}'. Refreshing market once.");
        downloadFromServer();
    }

    /// <param name="maxPrice">0 or less lifts the limit.</param>
    public void SetMarketMaxPrice(long maxPrice, bool refresh)
    {
        marketMaxPrice = maxPrice > 0 ? maxPrice : NoPriceLimit;
        if (refresh)
            downloadFromServer();
    }

    public override void SearchItems(string? text)
    {
        SetSearch(text);
        Log.Info($"[darbShop][SEARCH] Input changed. s2='{marketSearchText}'.");
        // Each change restarts the pause, so three quick keystrokes lead to one download. The text
        // itself is stored at once, and a download started meanwhile by a tab already uses it.
        delayedSearch?.Stop();
        delayedSearch = StartRoutine(SearchAfterPause());
    }

    public override void CancelSearch()
    {
        // A pause still running would send a second request after the one below.
        delayedSearch?.Stop();
        currentPage = 1;
        Log.Info("[darbShop][SEARCH] Search cleared. s2=''.");
        Shelf.searchInput.SetSilently("");
        GetMarketItems(marketMaxPrice, "");
    }

    public partsPreset? FindMarketPreset(string? part, string? category)
    {
        if (ShopCategories.Named(category) is { } known)
            return marketPresetsByFolder.Find(known, part);
        Log.Warning($"Unknown market category '{category}'; preset folder cannot be resolved.");
        return null;
    }

    public override void clickOpen(ItemDataDarb item)
    {
        Select(item);
        // Compares with the money known here, only to choose the text and the button. An exact
        // amount is enough: 500 pays for 500, while 499 brings up the bank button.
        var canPay = pd.money >= item.price;
        (TextSure.Color, TextSure.Text) = canPay
            ? (Bluee, "از خرید این محصول مطمئن هستید؟")
            : (Red, "پول کافی برای خرید این قطعه را ندارید");
        (buyButton.Node.Active, bankButton.Node.Active) = (canPay, !canPay);
        Sure.Open();
    }

    /// <summary>
    /// Orders by listing code, with a new value from NewTx on each call. Success is wrapped in
    /// WhileAlive; a refusal is not, so TakeRefusal can still log it after the screen is gone and
    /// checks IsDestroyed itself.
    /// </summary>
    public override void buyItem()
    {
        if (currentId is null)
            Log.Error("No market item is selected.");
        else if (string.IsNullOrWhiteSpace(currentId.code))
            Log.Error("The selected market item has no listing code.");
        else
            Server.marketBuy(currentId.code, NakamaManager.NewTx(), WhileAlive<MarketBuyResponse>(TakePurchase), TakeRefusal);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var toggle in Shelf.Tabs)
            toggle.Changed.Subscribe(OnCategoryToggleValueChanged);
        Server.OnNotificationReceived += FollowSales;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Makes replies still under way outdated, so EndBrowse returns before it touches a
        // destroyed screen.
        marketRequestVersion++;
        myMarketItemsRequestVersion++;
        Server.OnNotificationReceived -= FollowSales;
        foreach (var toggle in Shelf.Tabs)
            toggle.Changed.Unsubscribe(OnCategoryToggleValueChanged);
        // Another screen may have taken Instance in its OnCreate by now; only this screen's own
        // entry is cleared.
        Instance = Instance == this ? null : Instance;
    }

    protected override (string? Name, partsPreset? Preset) PartOf(ItemDataDarb item) => (item.part, item.Object);

    protected override void FillCard(Node node, ItemDataDarb item, partsPreset preset)
    {
        var card = node.Require<merchDarb>();
        (card.PartShop, card.item, card.namee, card.nameLister) = (this, item, preset.partName, item.seller_name ?? "");
        (card.Price, card.qty, card.deliveryTime) = (item.price, item.qty, item.Age);
    }

    protected override partsPreset? FindPendingPurchasePreset(PendingPurchaseItem order) => FindMarketPreset(order.Part, order.Category);

    string ActiveCategory()
    {
        var key = Shelf.all_toggle.IsOn ? AllCategories
            : Shelf.offered_toggle.IsOn ? MarketTerms.Offered
            : Shelf.ChosenCategory?.ToString();
        if (key is null)
            Log.Warning("[darbShop][MARKET_CATEGORY] No active category toggle was found.");
        return key ?? "";
    }

    void SetSearch(string? text)
    {
        // Null and blank text both become an empty string, which means no search. The cancel
        // button and isSearchActive follow from the trimmed text, so it has to be set first.
        marketSearchText = text?.Trim() ?? "";
        Shelf.cancelSearchButton.Node.Active = isSearchActive = marketSearchText != "";
    }

    IEnumerator SearchAfterPause()
    {
        yield return Wait.RealSeconds(MarketSearchDelay);
        Log.Info($"[darbShop][SEARCH] Downloading market with s2='{marketSearchText}'.");
        downloadFromServer();
    }

    void EndBrowse(int version, Action outcome)
    {
        // Leaves the loading screen on, because the newer request is still to be answered and will
        // take it away.
        if (version != marketRequestVersion)
            return;
        Log.Guard(outcome);
        Shelf.loadingScreen.Active = false;
    }

    void LoadListings(IEnumerable<MarketListing?> listings)
    {
        // Null entries and those without a code or a part are dropped. A listing whose preset
        // isn't found stays in the list with a null Object and is logged below.
        CurrentItemList = [.. listings.OfType<MarketListing>()
            .Where(listing => !string.IsNullOrWhiteSpace(listing.Code) && !string.IsNullOrWhiteSpace(listing.Part))
            .Select(listing => new ItemDataDarb(listing) { Object = FindMarketPreset(listing.Part, listing.Category) })];
        foreach (var item in CurrentItemList.Where(item => item.Object is null))
            Log.Warning("Preset not found for market item: " + item.part);
        // The blank that a player has just typed between two words must stay in the field.
        if (Shelf.searchInput.Text.Trim() != marketSearchText)
            Shelf.searchInput.SetSilently(marketSearchText);
        ShowFirstPage();
        Log.Info("Market listings loaded: " + CurrentItemList.Count);
    }

    void TakePurchase(MarketBuyResponse reply)
    {
        Log.Info($"Market item bought successfully. Code: {reply.Code}, Qty: {reply.Qty}, Spent: {reply.Spent}");
        Bought.Fire();
        pd.loadPlayerData();
        downloadFromServer();
    }

    void TakeRefusal(string code, string message)
    {
        Log.Info($"Market purchase failed: {code} - {message}");
        // Only these two codes show that the list on screen is out of date; after any other
        // refusal it stays as it is.
        if (!IsDestroyed && code is (ErrorCodes.AlreadySold or ErrorCodes.NotFound))
            downloadFromServer();
    }
}
