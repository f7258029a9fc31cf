/*
 * Adds the race's two amounts to the shared reply fields; each reads as 0 when the JSON lacks it.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "highway_race_start".</summary>
public sealed class HighwayRaceStartResponse : RpcReply
{
    [JsonPropertyName("stake")] public long Stake { get; set; }
    [JsonPropertyName("deposit")] public long Deposit { get; set; }
}
