/*
 * Lists a box's contents as OpenBoxReward items and carries money apart from them; the list is
 * null when absent.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "open_box".</summary>
public sealed class OpenBoxResponse : RpcReply
{
    [JsonPropertyName("box")] public string? Box { get; set; }
    [JsonPropertyName("rewards")] public List<OpenBoxReward>? Rewards { get; set; }
    [JsonPropertyName("money")] public long Money { get; set; }
}
