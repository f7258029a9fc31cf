/*
 * Wraps the MarketListing lots in the shared reply fields; the list is null, not empty, when
 * absent.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "market_browse".</summary>
public sealed class MarketBrowseResponse : RpcReply
{
    [JsonPropertyName("listings")] public List<MarketListing>? Listings { get; set; }
}
