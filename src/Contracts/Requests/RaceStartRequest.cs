using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "race_start".</summary>
public sealed record RaceStartRequest(
    [property: JsonPropertyName("rewards")] string Rewards,
    [property: JsonPropertyName("length")] int Length,
    [property: JsonPropertyName("ezm")] bool Ezm,
    [property: JsonPropertyName("opponent")] string? Opponent);
