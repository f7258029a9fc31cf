using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "market_list_item"; the price is for the whole lot.</summary>
public sealed record MarketListItemRequest(
    [property: JsonPropertyName("category")] string Category,
    [property: JsonPropertyName("part")] string Part,
    [property: JsonPropertyName("qty")] int Qty,
    [property: JsonPropertyName("price")] long Price,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
