using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>One of the player's own trades, in the state "listed", "sold" or "purchased"; times are Unix seconds.</summary>
public sealed class MarketMyItem
{
    [JsonPropertyName("code")] public string? Code { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("part")] public string? Part { get; set; }
    [JsonPropertyName("qty")] public int Qty { get; set; }
    [JsonPropertyName("price")] public long Price { get; set; }
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("listed_at")] public long ListedAt { get; set; }
    [JsonPropertyName("closed_at")] public long? ClosedAt { get; set; }
    [JsonPropertyName("counterparty")] public string? Counterparty { get; set; }
    [JsonPropertyName("link")] public string? Link { get; set; }
}
