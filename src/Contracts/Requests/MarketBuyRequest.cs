using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "market_buy".</summary>
public sealed record MarketBuyRequest(
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
