/*
 * Wraps the player's MarketMyItem trades in the shared reply fields; the list is null when absent.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "market_my_items".</summary>
public sealed class MarketMyItemsResponse : RpcReply
{
    [JsonPropertyName("items")] public List<MarketMyItem>? Items { get; set; }
}
