using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "daily_reward"; with neither flag it only asks for the state.</summary>
public sealed record DailyRewardRequest(
    [property: JsonPropertyName("collect1")] bool Collect1,
    [property: JsonPropertyName("collect2")] bool Collect2,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
