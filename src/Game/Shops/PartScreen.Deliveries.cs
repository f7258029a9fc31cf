using Dandeh.Game.Scenes;

namespace Dandeh.Game.Shops;

// The orders on their way. The server keeps one queue for the shop and the market.
public abstract partial class PartScreen<TItem>
{
    public required Template deliveryPrefab;

    /// <summary>Holds the rows, and nothing else.</summary>
    public required Node deliveryTransform;

    public List<PendingPurchaseItem> pendingList = [];

    readonly Dictionary<string, partsPreset> pendingPresetsById = [];

    /// <summary>Counts the requests; only the reply to the last one is shown.</summary>
    int deliveriesRequestVersion;

    /// <summary>How the last request for the rows stands.</summary>
    public ListState RowsState { get; protected set; }

    public void startGetInDelivers()
    {
        var version = ++deliveriesRequestVersion;
        RowsState = ListState.Loading;
        Server.getPendingPurchases(WhileAlive<GetPendingPurchasesResponse>(reply =>
        {
            if (version == deliveriesRequestVersion)
                ShowPending(reply);
        }), (code, message) =>
        {
            if (version == deliveriesRequestVersion)
                RowsState = ListState.Failed;
            Log.Error($"{code}: {message}");
        });
    }

    /// <summary>The preset of an order that has a row.</summary>
    public partsPreset? GetPendingPreset(string? id) => pendingPresetsById.GetValueOrDefault(id ?? "");

    protected abstract partsPreset? FindPendingPurchasePreset(PendingPurchaseItem order);

    protected void DropAwaitedDeliveries() => deliveriesRequestVersion++;

    protected virtual void ShowPending(GetPendingPurchasesResponse reply)
    {
        Log.Info($"Server time: {reply.Now}");
        pendingList = reply.Pending ?? [];
        Clear(deliveryTransform);
        pendingPresetsById.Clear();
        foreach (var order in pendingList.OfType<PendingPurchaseItem>())
        {
            if ((order.Object = FindPendingPurchasePreset(order)) is { } preset)
                AddDeliveryRow(order, preset, reply.Now);
            else
                Log.Warning($"پریست خرید در انتظار پیدا نشد: {order.Category}/{order.Part}");
        }
        RowsState = IsEmpty(deliveryTransform) ? ListState.Empty : ListState.Filled;
    }

    void AddDeliveryRow(PendingPurchaseItem order, partsPreset preset, long serverTime)
    {
        if (!string.IsNullOrEmpty(order.Id))
            pendingPresetsById[order.Id] = preset;
        var row = deliveryPrefab.Spawn(deliveryTransform).Named("Delivery_" + order.Part).Require<deliveryTimePrefab>();
        (row.deliveryAtTime, row.currentTime) = (order.DeliverAt, serverTime);
        row.ShowPart(order.Qty > 1 ? $"{preset.partName} ({order.Qty} عدد)" : preset.partName, PartPicture.Of(preset));
        row.Setup();
    }
}
