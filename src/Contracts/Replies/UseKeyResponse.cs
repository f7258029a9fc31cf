/*
 * Adds a flag and two texts to the shared reply fields; either text is null when the JSON lacks
 * it.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "use_key".</summary>
public sealed class UseKeyResponse : RpcReply
{
    [JsonPropertyName("carkey")] public bool CarKey { get; set; }
    [JsonPropertyName("won")] public string? Won { get; set; }
    [JsonPropertyName("car")] public string? Car { get; set; }
}
