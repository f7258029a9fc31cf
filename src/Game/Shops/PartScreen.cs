namespace Dandeh.Game.Shops;

/// <summary>What the part shop and the market share: pages of cards, a search field, a buy button and the orders on their way.</summary>
public abstract partial class PartScreen<TItem> : Component where TItem : class
{
    /// <summary>How long the buy button rests, so that a double click on it pays once and one on a card pays nothing.</summary>
    const float PauseAfterBuying = 1, PauseAfterOpening = 0.35f;

    public required PlayerData pd;
    public required ShelfControls Shelf;
    public required Template merchSample;
    public required Button buyButton;

    public int itemPerPage = 50;

    /// <summary>From 1; both are 0 while the list is empty.</summary>
    public int currentPage, currentPageCount;

    public List<TItem> CurrentItemList = [];
    public bool isSearchActive;

    /// <summary>The item that was opened last, which the buy button buys.</summary>
    public TItem? currentId;

    /// <summary>The server has accepted a purchase.</summary>
    public readonly Signal Bought = new();

    float nextPurchaseAt;

    /// <summary>The last download was given up.</summary>
    public bool DownloadFailed { get; protected set; }

    protected static NakamaManager Server => NakamaManager.Instance;

    public abstract void downloadFromServer();

    public abstract void SearchItems(string? text);

    public abstract void CancelSearch();

    public abstract void clickOpen(TItem item);

    public abstract void buyItem();

    public void ChangelogPage(int delta)
    {
        currentPage = Math.Min(Math.Max(currentPage + delta, 1), currentPageCount);
        // The count comes first, so that the line reads "page / count" from the left.
        Shelf.pageCount.Text = $"صفحه {currentPageCount} / {currentPage}";
        makeButtons();
    }

    /// <summary>Rows and cards are hidden at once, because they are destroyed only at the frame's end.</summary>
    protected static void Clear(Node container)
    {
        foreach (var child in container.Children)
            child.Active = false;
        container.DestroyChildren();
    }

    protected static bool IsEmpty(Node container) => container.Children.Count == 0 || !container.Children[^1].Active;

    protected abstract (string? Name, partsPreset? Preset) PartOf(TItem item);

    protected abstract void FillCard(Node card, TItem item, partsPreset preset);

    protected override void OnEnable() => downloadFromServer();

    protected override void OnStart()
    {
        buyButton.Clicked.Subscribe(BuyOnce);
        Shelf.searchInput.Changed.Subscribe(SearchItems);
        Shelf.cancelSearchButton.Clicked.Subscribe(CancelSearch);
        Shelf.cancelSearchButton.Node.Active = false;
    }

    protected override void OnFrame()
    {
        buyButton.Box.Interactable = Clock.RealNow >= nextPurchaseAt;
        Shelf.NoItem.Active = IsEmpty(Shelf.merchpanel) && !Shelf.loadingScreen.Active;
        (Shelf.PrevPage.Interactable, Shelf.NextPage.Interactable) = (currentPage > 1, currentPage < currentPageCount);
    }

    protected override void OnDestroy()
    {
        Shelf.searchInput.Changed.Unsubscribe(SearchItems);
        Shelf.cancelSearchButton.Clicked.Unsubscribe(CancelSearch);
    }

    protected void Select(TItem item)
    {
        currentId = item;
        PauseBuying(PauseAfterOpening);
    }

    /// <summary>A reply may arrive after the scene has gone.</summary>
    protected Action<TReply> WhileAlive<TReply>(Action<TReply> handle) => reply => (IsDestroyed ? null : handle)?.Invoke(reply);

    /// <summary>Counts the pages of <see cref="CurrentItemList"/> and shows the first.</summary>
    protected void ShowFirstPage()
    {
        (currentPage, currentPageCount) = (1, itemPerPage > 0 ? (CurrentItemList.Count + itemPerPage - 1) / itemPerPage : 0);
        Shelf.cancelSearchButton.Node.Active = isSearchActive;
        Log.Info($"Page count: {currentPageCount}");
        ChangelogPage(0);
    }

    void BuyOnce()
    {
        PauseBuying(PauseAfterBuying);
        buyItem();
    }

    void PauseBuying(float seconds) => (nextPurchaseAt, buyButton.Box.Interactable) = (Clock.RealNow + seconds, false);

    void makeButtons()
    {
        Clear(Shelf.merchpanel);
        foreach (var item in CurrentItemList.Skip((currentPage - 1) * itemPerPage).Take(itemPerPage))
        {
            var (name, preset) = PartOf(item);
            if (preset is null)
                Log.Warning($"پریست آیتم «{name}» پیدا نشد.");
            else
                Shelf.merchpanel.Add(NewCard(item, preset));
        }
        Shelf.loadingScreen.Active = false;
        Shelf.shopScrollRect.Position = 0;
    }

    Node NewCard(TItem item, partsPreset preset)
    {
        var node = merchSample.Build();
        var card = node.Require<PartCard>();
        (card.sprite, card.sprite2) = PartPicture.Of(preset);
        FillCard(node, item, preset);
        card.Calculate();
        return node;
    }
}
