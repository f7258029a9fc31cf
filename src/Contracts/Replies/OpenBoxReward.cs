using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>One item out of a box.</summary>
public sealed class OpenBoxReward
{
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("name")] public string? Name { get; set; }
}
