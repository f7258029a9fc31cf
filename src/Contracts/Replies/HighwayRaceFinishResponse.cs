/*
 * Carries the outcome of a highway race with two long amounts; a missing outcome reads as false,
 * the same as a loss.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "highway_race_finish".</summary>
public sealed class HighwayRaceFinishResponse : RpcReply
{
    [JsonPropertyName("win")] public bool Win { get; set; }
    [JsonPropertyName("stake")] public long Stake { get; set; }
    [JsonPropertyName("hd")] public long Hd { get; set; }
}
