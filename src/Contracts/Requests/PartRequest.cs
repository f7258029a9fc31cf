using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>Names one part: "buy_part", "sell_part" and "Sell_body_part".</summary>
public sealed record PartRequest(
    [property: JsonPropertyName("category")] string Category,
    [property: JsonPropertyName("part")] string Part,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
