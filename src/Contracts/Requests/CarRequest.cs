using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>Names the car on a spot: "choose_car" and "get_plate".</summary>
public sealed record CarRequest(
    [property: JsonPropertyName("car")] int Car);
