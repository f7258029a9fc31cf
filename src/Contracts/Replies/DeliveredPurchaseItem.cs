using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>An order delivered since the last read.</summary>
public sealed class DeliveredPurchaseItem
{
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("part")] public string? Part { get; set; }
    [JsonPropertyName("qty")] public int Qty { get; set; }
}
