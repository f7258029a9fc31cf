using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>Moves money for the car on a spot: "add_engine", "sell_car" and "pay_fine".</summary>
public sealed record PaidCarRequest(
    [property: JsonPropertyName("car")] int Car,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
