using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "race_finish".</summary>
public sealed record RaceFinishRequest(
    [property: JsonPropertyName("win")] bool Win,
    [property: JsonPropertyName("pos")] double Pos,
    [property: JsonPropertyName("opponent_pos")] double OpponentPos,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
