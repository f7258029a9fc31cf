using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "market_unlist_item".</summary>
public sealed record MarketUnlistItemRequest(
    [property: JsonPropertyName("category")] string Category,
    [property: JsonPropertyName("part")] string Part,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
