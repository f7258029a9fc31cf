using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>A signed change of one wallet code: positive credits, negative debits.</summary>
public sealed record CurrencyAmount(
    [property: JsonPropertyName("currency")] string Currency,
    [property: JsonPropertyName("value")] long Value);
