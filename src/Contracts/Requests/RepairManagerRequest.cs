using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "repair_manager".</summary>
public sealed record RepairManagerRequest(
    [property: JsonPropertyName("car")] int Car,
    [property: JsonPropertyName("command")] string Command,
    [property: JsonPropertyName("coupon")] bool Coupon,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
