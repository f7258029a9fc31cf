using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>An order waiting for delivery.</summary>
public sealed class PendingPurchaseItem
{
    [JsonPropertyName("id")] public string? Id { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("part")] public string? Part { get; set; }
    [JsonPropertyName("qty")] public int Qty { get; set; }
    [JsonPropertyName("deliver_at")] public long DeliverAt { get; set; }

    /// <summary>The part's preset, which the client attaches after decoding.</summary>
    [JsonIgnore] public Cars.partsPreset? Object { get; set; }
}
