/*
 * Serves as the element of MarketBrowseResponse.Listings, so it has no success or error of its
 * own. Its texts stay null when the JSON lacks them, and its numbers, the time included, read as
 * 0.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>A lot that another player offers; its time is Unix seconds.</summary>
public sealed class MarketListing
{
    [JsonPropertyName("code")] public string? Code { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("part")] public string? Part { get; set; }
    [JsonPropertyName("qty")] public int Qty { get; set; }
    [JsonPropertyName("price")] public long Price { get; set; }
    [JsonPropertyName("seller_name")] public string? SellerName { get; set; }
    [JsonPropertyName("created_at")] public long CreatedAt { get; set; }
    [JsonPropertyName("link")] public string? Link { get; set; }
}
