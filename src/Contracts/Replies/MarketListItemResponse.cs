/*
 * Describes a lot under the same JSON names for code, category, part, quantity and price as
 * MarketListing, but adds the shared success and error fields.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "market_list_item".</summary>
public sealed class MarketListItemResponse : RpcReply
{
    [JsonPropertyName("code")] public string? Code { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("part")] public string? Part { get; set; }
    [JsonPropertyName("qty")] public int Qty { get; set; }
    [JsonPropertyName("price")] public long Price { get; set; }
}
