namespace Dandeh.Server.Rules.Trade;

/// <summary>Bought parts on their way to the buyer. They arrive on the server's clock, whether or not the player is there.</summary>
sealed class OrderQueue
{
    readonly Job<Lot> arrival;

    public OrderQueue(RuleBook rules)
    {
        arrival = rules.Job<Lot>("part order", Deliver);
        rules.Call<EmptyRequest>(RpcNames.GetPendingPurchases, (player, _) => Report(player));
    }

    /// <summary>Without a delay the lot is simply handed over.</summary>
    public void Send(Player buyer, Lot lot, TimeSpan delay)
    {
        if (delay <= TimeSpan.Zero)
        {
            lot.GiveTo(buyer);
            return;
        }
        // On a whole second, so that a countdown never ends before the delivery.
        var due = DateTimeOffset.FromUnixTimeSeconds((buyer.World.Now + delay).ToUnixTimeSeconds());
        arrival.Schedule(buyer, due, lot);
        buyer.Notify(NotificationCode.Shipped, lot.Notice() with { DeliverAt = due.ToUnixTimeSeconds() });
    }

    static PlayerState<List<DeliveredPurchaseItem>> Unreported(Player player) =>
        player.State<List<DeliveredPurchaseItem>>("parts delivered");

    static void Deliver(Player buyer, Lot lot)
    {
        lot.GiveTo(buyer);
        Unreported(buyer).Set([.. Unreported(buyer).Get() ?? [], new() { Category = lot.Category, Part = lot.Part, Qty = lot.Qty }]);
        buyer.Notify(NotificationCode.Delivered, lot.Notice());
    }

    GetPendingPurchasesResponse Report(Player player) => new()
    {
        Now = player.World.Now.ToUnixTimeSeconds(),
        Delivered = Unreported(player).Take() ?? [],
        Pending = arrival.Pending(player).ConvertAll(order => new PendingPurchaseItem
        {
            Id = order.Id.ToString(), DeliverAt = order.Due.ToUnixTimeSeconds(),
            Category = order.Details.Category, Part = order.Details.Part, Qty = order.Details.Qty,
        }),
    };
}
