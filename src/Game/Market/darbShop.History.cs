using Dandeh.Game.Scenes;
using Nakama;

namespace Dandeh.Game.Market;

// The player's own listings and trades. Their rows share the container of the deliveries: the list that was loaded last is shown.
public sealed partial class darbShop
{
    const string HistoryTag = "[darbShop][MY_ITEMS_RPC] ", UnlistTag = "[darbShop][MY_ITEMS_UNLIST] ";

    public Color listedBackgroundColor = Color.White, soldBackgroundColor = Color.White, purchasedBackgroundColor = Color.White;

    public List<MarketMyItem> MyMarketItems = [];

    /// <summary>Counts the requests; only the reply to the last one is shown.</summary>
    int myMarketItemsRequestVersion;

    /// <summary>The shared container holds the own listings, which a sale or a refused cancellation reads again.</summary>
    bool historyShown;

    public void GetMyMarketItems()
    {
        historyShown = true;
        var requestId = ++myMarketItemsRequestVersion;
        RowsState = ListState.Loading;
        Log.Info(HistoryTag + $"Request started. requestId={requestId}.");
        Server.marketMyItems(reply => TakeHistory(requestId, reply), (code, message) => TakeHistoryFailure(requestId, code, message));
    }

    /// <summary>Empties the shared container for the other list, and drops a list that is still on its way.</summary>
    public void ClearRows()
    {
        historyShown = false;
        myMarketItemsRequestVersion++;
        DropAwaitedDeliveries();
        Clear(deliveryTransform);
    }

    /// <summary>The server knows the listing by its category and part.</summary>
    public void CancelListedMyMarketItem(MarketMyItem item, Button button)
    {
        if (!NamesPart(item))
        {
            Log.Error(UnlistTag + "Invalid listed item.");
            return;
        }
        button.Interactable = false;
        Server.marketUnlistItem(item.Category!, item.Part!, NakamaManager.NewTx(), WhileAlive<MarketUnlistItemResponse>(reply =>
        {
            Log.Info(UnlistTag + $"Success. response={Json.Write(reply)}.");
            RefreshAfterChange();
        }), (code, message) =>
        {
            button.Interactable = true;
            Log.Error(UnlistTag + $"Failed. error={code}, message={message}.");
            // Most often the listing was sold meanwhile: its row should say so, and offer nothing.
            if (!IsDestroyed && historyShown)
                GetMyMarketItems();
        });
    }

    void FollowSales(IApiNotification notification)
    {
        if (historyShown && notification.Code == (int)NotificationCode.Sold)
            GetMyMarketItems();
    }

    static bool NamesPart(MarketMyItem item) => !string.IsNullOrWhiteSpace(item.Category) && !string.IsNullOrWhiteSpace(item.Part);

    void TakeHistory(int requestId, MarketMyItemsResponse reply)
    {
        if (requestId != myMarketItemsRequestVersion)
        {
            Log.Warning(HistoryTag + $"Stale response ignored. requestId={requestId}, latest={myMarketItemsRequestVersion}.");
            return;
        }
        MyMarketItems = [.. (reply.Items ?? []).OfType<MarketMyItem>()];
        Log.Info("[darbShop][MY_ITEMS_RPC][RAW] " + Json.Write(reply));
        BuildMyMarketHistoryItems();
    }

    void TakeHistoryFailure(int requestId, string code, string message)
    {
        if (requestId != myMarketItemsRequestVersion)
        {
            Log.Warning(HistoryTag + $"Stale error ignored. requestId={requestId}.");
            return;
        }
        RowsState = ListState.Failed;
        Log.Error(HistoryTag + $"Request failed. requestId={requestId}, error={code}, message={message}.");
    }

    void BuildMyMarketHistoryItems()
    {
        Clear(deliveryTransform);
        var now = Clock.UtcNow.ToUnixTimeSeconds();
        var cancellable = new HashSet<(string?, string?)>();
        foreach (var item in MyMarketItems)
            AddHistoryRow(item, now, cancellable);
        RowsState = MyMarketItems.Count > 0 ? ListState.Filled : ListState.Empty;
    }

    /// <summary>
    /// Of several listings of one part the server takes back the newest, which comes first; only its row offers to cancel,
    /// so that a button never takes back another listing than its own.
    /// </summary>
    void AddHistoryRow(MarketMyItem item, long now, HashSet<(string?, string?)> cancellable)
    {
        var state = itemDarbHistory.StateOf(item);
        var row = deliveryPrefab.Spawn(deliveryTransform).Named($"MarketHistory_{state}_{item.Part}").Require<itemDarbHistory>();
        row.Show(item, FindMarketPreset(item.Part, item.Category), now);
        if (BackgroundOf(state) is { } color)
            row.bg.Color = color;
        else
            Log.Warning($"Unknown state='{state}'; prefab background color was preserved.");
        row.CancelButton.Node.Active = state == MarketTerms.Listed && NamesPart(item) && cancellable.Add((item.Category, item.Part));
        row.CancelButton.Clicked.Subscribe(() => CancelListedMyMarketItem(item, row.CancelButton));
    }

    Color? BackgroundOf(string state) => state switch
    {
        MarketTerms.Listed => listedBackgroundColor,
        MarketTerms.Sold => soldBackgroundColor,
        MarketTerms.Purchased => purchasedBackgroundColor,
        _ => null,
    };
}
