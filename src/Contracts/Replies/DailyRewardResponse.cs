/*
 * Joins the state of both rewards, the chances and the next reset to the shared reply fields. A
 * flag missing from the JSON reads as false, the same as one sent as false.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "daily_reward".</summary>
public sealed class DailyRewardResponse : RpcReply
{
    [JsonPropertyName("chances")] public int Chances { get; set; }
    [JsonPropertyName("reward1_active")] public bool Reward1Active { get; set; }
    [JsonPropertyName("reward2_active")] public bool Reward2Active { get; set; }
    [JsonPropertyName("reward2_ready")] public bool Reward2Ready { get; set; }

    /// <summary>Unix seconds of the next reset.</summary>
    [JsonPropertyName("reset_at")] public long ResetAt { get; set; }
}
