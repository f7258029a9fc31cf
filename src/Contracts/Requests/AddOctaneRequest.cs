using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "add_octane".</summary>
public sealed record AddOctaneRequest(
    [property: JsonPropertyName("car")] int Car,
    [property: JsonPropertyName("bottle")] string Bottle,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
