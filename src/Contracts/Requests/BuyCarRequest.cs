using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "buy_car".</summary>
public sealed record BuyCarRequest(
    [property: JsonPropertyName("car")] string Car,
    [property: JsonPropertyName("spot")] string Spot,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
