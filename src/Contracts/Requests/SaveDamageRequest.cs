using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "save_damage": the wear subset of a car record.</summary>
public sealed record SaveDamageRequest<TValues>(
    [property: JsonPropertyName("car")] int Car,
    [property: JsonPropertyName("values")] TValues Values);
