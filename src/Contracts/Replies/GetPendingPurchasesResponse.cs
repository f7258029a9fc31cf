using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "get_pending_purchases"; its times are Unix seconds.</summary>
public sealed class GetPendingPurchasesResponse : RpcReply
{
    [JsonPropertyName("now")] public long Now { get; set; }
    [JsonPropertyName("pending")] public List<PendingPurchaseItem>? Pending { get; set; }
    [JsonPropertyName("delivered")] public List<DeliveredPurchaseItem>? Delivered { get; set; }
}
