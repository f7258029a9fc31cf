using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "highway_race_finish".</summary>
public sealed record HighwayRaceFinishRequest(
    [property: JsonPropertyName("pos")] float Pos,
    [property: JsonPropertyName("opponent_pos")] float OpponentPos,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
