using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "refill"; the amount is in litres.</summary>
public sealed record RefillRequest(
    [property: JsonPropertyName("car")] int Car,
    [property: JsonPropertyName("amount")] double Amount,
    [property: JsonPropertyName("diesel")] bool Diesel,
    [property: JsonPropertyName("nitro")] bool Nitro,
    [property: JsonPropertyName("methanol")] bool Methanol,
    [property: JsonPropertyName("premium")] bool Premium,
    [property: JsonPropertyName("card")] bool Card,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
