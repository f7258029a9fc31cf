using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "market_browse".</summary>
public sealed record MarketBrowseRequest(
    [property: JsonPropertyName("category")] string? Category,
    [property: JsonPropertyName("max_price")] long MaxPrice,
    [property: JsonPropertyName("search")] string? Search,
    [property: JsonPropertyName("sort")] string? Sort);
