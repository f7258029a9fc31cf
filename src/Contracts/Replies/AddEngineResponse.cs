/*
 * Adds to the shared success and error fields an amount and an engine text, which stays null when
 * absent.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "add_engine".</summary>
public sealed class AddEngineResponse : RpcReply
{
    [JsonPropertyName("spent")] public long Spent { get; set; }
    [JsonPropertyName("engine")] public string? Engine { get; set; }
}
