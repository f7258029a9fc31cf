using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>What a new level brings: a box, money and coins.</summary>
public sealed class LevelManagerRewards
{
    [JsonPropertyName("box")] public string? Box { get; set; }
    [JsonPropertyName("hd")] public long Hd { get; set; }
    [JsonPropertyName("co")] public long Co { get; set; }
}
