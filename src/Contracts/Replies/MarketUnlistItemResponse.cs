/*
 * Adds a code and a returned number to the shared reply fields; the number reads as 0 when absent.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "market_unlist_item".</summary>
public sealed class MarketUnlistItemResponse : RpcReply
{
    [JsonPropertyName("code")] public string? Code { get; set; }
    [JsonPropertyName("returned")] public int Returned { get; set; }
}
