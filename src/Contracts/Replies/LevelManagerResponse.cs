/*
 * Reports the level and, through a nested LevelManagerRewards, what it brought. Rewards and Cp
 * stay null when absent and need a test, while Level and NextAt fall back to 0.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "level_manager".</summary>
public sealed class LevelManagerResponse : RpcReply
{
    [JsonPropertyName("leveled")] public bool Leveled { get; set; }
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("rewards")] public LevelManagerRewards? Rewards { get; set; }
    [JsonPropertyName("cp")] public long? Cp { get; set; }

    /// <summary>Cups needed for the next level.</summary>
    [JsonPropertyName("next_at")] public long NextAt { get; set; }
}
