/*
 * Holds the server's catalogue by category and feeds the inherited pages from it. A reply goes
 * through TakeDetails to LoadServerItems, which fills serverItems, joins each item to its preset
 * and then rebuilds the tab and the open details. CurrentItemList is what the pages show, while
 * itemsBeforeSearch keeps the whole tab for searches to start from. An accepted purchase fetches
 * the player data and the catalogue again, so balance and quota both follow.
 */
using static Dandeh.Contracts.Cars.ItemNames;

namespace Dandeh.Game.Shops;

/// <summary>The part shop. The server decides what is on sale, and its catalogue is fetched each time the panel opens.</summary>
public sealed partial class partShop : PartScreen<ItemData>
{
    /// <summary>Counts down to the next daily reset.</summary>
    public UnixUtcCountdownText? uct;

    /// <summary>The number of orders on their way, and what shows while there are any.</summary>
    public required Label countPending;

    public required Node objHavePending;

    /// <summary>
    /// Each category has a list from the start, so indexing works before the first reply.
    /// </summary>
    readonly Dictionary<PartCategory, List<ItemData>> serverItems =
        ShopCategories.InOrder.ToDictionary(tab => tab, _ => new List<ItemData>());
    readonly PresetLookup presets = new();
    /// <summary>
    /// Outside a search this is the same list as CurrentItemList.
    /// </summary>
    List<ItemData> itemsBeforeSearch = [];

    /// <summary>The one that was created last.</summary>
    public static partShop? Instance { get; private set; }

    IEnumerable<ItemData> AllItems => ShopCategories.InOrder.SelectMany(category => serverItems[category]);

    /// <summary>
    /// The loading screen goes away only when makeButtons runs, so after a failure it stays up with
    /// DownloadFailed set.
    /// </summary>
    public override void downloadFromServer()
    {
        (Shelf.loadingScreen.Active, DownloadFailed) = (true, false);
        Server.getShopDetails(WhileAlive<GetShopDetailsResponse>(TakeDetails), (code, message) =>
        {
            DownloadFailed = true;
            Log.Error($"{code}: {message}");
        });
    }

    /// <summary>Replaces the catalogue. A damaged text throws, and leaves the catalogue as it was.</summary>
    public void LoadServerItems(string? categories)
    {
        if (Json.Read<CategoriesData>(categories) is not { } catalogue)
        {
            Log.Error(string.IsNullOrWhiteSpace(categories) ? "JSON خالی است." : "اطلاعات JSON خوانده نشد.");
            // Leaves DownloadFailed as TakeDetails set it, which is true.
            return;
        }
        foreach (var category in ShopCategories.InOrder)
        {
            // A category missing from the reply gets an empty list, and null entries are dropped.
            // Names in the reply that match no known category are ignored.
            serverItems[category] = [.. (catalogue.GetValueOrDefault(category.ToString()) ?? []).OfType<ItemData>()];
            LoadServerItemPresets(serverItems[category], category);
        }
        Log.Info("آیتم‌های سرور بارگذاری شدند.");
        DownloadFailed = false;
        UpdateCurrentItemList();
        // Needs the new lists: it finds the opened item again by its preset, to show the new price
        // and quota.
        RefreshDetails();
        startGetInDelivers();
    }

    public void ChangeCat(bool isOn)
    {
        if (isOn)
            UpdateCurrentItemList();
    }

    public void UpdateCurrentItemList()
    {
        (CurrentItemList, isSearchActive) = (ItemsOfTab(), false);
        // Must be set before CancelSearch, which copies it back into CurrentItemList. A new tab or
        // catalogue therefore ends a search and returns to page one.
        itemsBeforeSearch = CurrentItemList;
        CancelSearch();
    }

    public override void SearchItems(string? text)
    {
        var query = NormalizeItemName(text);
        isSearchActive = query != "";
        if (!isSearchActive)
        {
            CancelSearch();
            return;
        }
        // Filters the whole tab and not the last result, so deleting a letter brings items back.
        // Query and names are normalised alike, and one matching name is enough.
        CurrentItemList = itemsBeforeSearch.FindAll(item => NamesOf(item).Any(name => name.Contains(query)));
        ShowFirstPage();
    }

    public override void CancelSearch()
    {
        (CurrentItemList, isSearchActive) = (itemsBeforeSearch, false);
        // Silent, because SearchItems listens to this field and would call CancelSearch again on
        // the empty text.
        Shelf.searchInput.SetSilently("");
        ShowFirstPage();
    }

    public override void buyItem()
    {
        // Nothing is sent before an item has been opened, or if it lacks a category or a name.
        if (currentId is { category: { } category, name: { } part })
            Server.BuyPart(category, part, NakamaManager.NewTx(), WhileAlive<PartShopResponse>(TakePurchase),
                (code, message) => Log.Info($"Part purchase failed: {code} - {message}"));
    }

    protected override void OnCreate()
    {
        Instance = this;
        pd.onGetValues.Subscribe(RefreshDetails);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only the shop that holds Instance clears it, so a newer one stays registered when an
        // older one is destroyed.
        Instance = Instance == this ? null : Instance;
    }

    protected override (string? Name, partsPreset? Preset) PartOf(ItemData item) => (item.name, item.Object);

    /// <summary>
    /// Price and quota come from the server's item, currency and level from the preset. NewCard
    /// calls Calculate right after this, so every value must be set here. Minutes become seconds:
    /// 90 gives 5400.
    /// </summary>
    protected override void FillCard(Node node, ItemData item, partsPreset preset)
    {
        var card = node.Require<merchGijiKala>();
        (card.PartShop, card.item, card.namee) = (this, item, preset.partName);
        (card.Price, card.OfferPrice, card.pbc, card.levelUnlock) = (item.price, item.discounted, preset.PBC, preset.partLvl);
        (card.countDaily, card.countRemain, card.deliveryTime) = (item.daily, item.left, item.minutes * 60);
    }

    /// <summary>Only a part of the current catalogue can be found: in the order's own category first, then in any.</summary>
    protected override partsPreset? FindPendingPurchasePreset(PendingPurchaseItem order)
    {
        var key = NormalizeItemName(order.Part);
        // Orders under "turbo" are looked up in the induction category.
        var category = NormalizeItemName(order.Category) == "turbo" ? PartCategory.induction : ShopCategories.Named(order.Category);
        var candidates = category is { } own ? serverItems[own].Concat(AllItems) : AllItems;
        // An order without a name finds nothing, since NamesOf yields no empty names.
        return candidates.FirstOrDefault(item => item.Object is not null && NamesOf(item).Contains(key))?.Object;
    }

    protected override void ShowPending(GetPendingPurchasesResponse reply)
    {
        base.ShowPending(reply);
        (objHavePending.Active, countPending.Text) = (pendingList.Count > 0, pendingList.Count.ToString());
    }

    /// <summary>
    /// Up to three names for an item, used by both the search and the orders, so that either finds
    /// it by any of them.
    /// </summary>
    static IEnumerable<string> NamesOf(ItemData item) =>
        new[] { item.name, item.Object?.Name, item.Object?.partName }.Select(NormalizeItemName).Where(name => name != "");

    static List<ItemData> Counted(string tab, IEnumerable<ItemData> items)
    {
        List<ItemData> list = [.. items];
        Log.Info($"{tab} items loaded: {list.Count}");
        return list;
    }

    void TakeDetails(GetShopDetailsResponse reply)
    {
        // Set before the catalogue is read, so the countdown is right even if that can't be.
        uct?.SetValue(reply.ResetAt.ToString());
        // Holds unless the catalogue turns out to be readable, so that the cover offers another try.
        DownloadFailed = true;
        LoadServerItems(reply.Categories);
    }

    void TakePurchase(PartShopResponse reply)
    {
        Log.Info($"Part bought successfully! Qty: {reply.Qty}");
        Bought.Fire();
        pd.loadPlayerData();
        downloadFromServer();
    }

    /// <summary>
    /// An item without a preset stays in its list with a null Object; makeButtons logs it and
    /// builds no card.
    /// </summary>
    void LoadServerItemPresets(List<ItemData> items, PartCategory category)
    {
        foreach (var item in items)
            (item.category, item.Object) = (category.ToString(), presets.Resolve(category, item.name));
    }

    /// <summary>
    /// The first match decides: all, then offers, then a category. With no toggle on, the list is
    /// empty and the page count 0.
    /// </summary>
    List<ItemData> ItemsOfTab()
    {
        if (Shelf.all_toggle.IsOn)
            return Counted("All", AllItems);
        if (Shelf.offered_toggle.IsOn)
            return Counted("Offered", AllItems.Where(item => item.price != item.discounted));
        if (Shelf.ChosenCategory is { } category)
            return Counted("Category", serverItems[category]);
        Log.Warning("هیچ Toggle فعالی پیدا نشد.");
        return [];
    }
}
