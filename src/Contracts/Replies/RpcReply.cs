using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>What every feature reply carries; by itself, a bare success or a refusal.</summary>
public class RpcReply
{
    [JsonPropertyName("success"), JsonPropertyOrder(-1)] public bool Success { get; set; }

    /// <summary>One of <see cref="ErrorCodes"/> when the call was refused.</summary>
    [JsonPropertyName("error")] public string? Error { get; set; }
    [JsonPropertyName("message")] public string? Message { get; set; }
}
