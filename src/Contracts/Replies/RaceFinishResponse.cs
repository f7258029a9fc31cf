/*
 * Carries a race's result and its pay. WcConsumed has three states, since null means that the
 * reply didn't say, and Special is null without an extra prize.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "race_finish".</summary>
public sealed class RaceFinishResponse : RpcReply
{
    [JsonPropertyName("win")] public bool Win { get; set; }
    [JsonPropertyName("hd")] public int Hd { get; set; }
    [JsonPropertyName("cup")] public int Cup { get; set; }
    [JsonPropertyName("wc_consumed")] public bool? WcConsumed { get; set; }
    [JsonPropertyName("special")] public RpcSpecialReward? Special { get; set; }
}
