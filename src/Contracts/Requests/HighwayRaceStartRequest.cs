using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "highway_race_start".</summary>
public sealed record HighwayRaceStartRequest(
    [property: JsonPropertyName("stake")] int Stake,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
