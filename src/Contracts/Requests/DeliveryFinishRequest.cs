using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "delivery_finish".</summary>
public sealed record DeliveryFinishRequest(
    [property: JsonPropertyName("delivered")] bool Delivered,
    [property: JsonPropertyName("time")] double Time,
    [property: JsonPropertyName("damage")] double Damage,
    [property: JsonPropertyName("nearmiss")] int NearMiss,
    [property: JsonPropertyName("pos")] double Pos,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
