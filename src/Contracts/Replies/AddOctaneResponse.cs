/*
 * Carries two texts beside the shared reply fields; either stays null when the JSON leaves it out.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "add_octane".</summary>
public sealed class AddOctaneResponse : RpcReply
{
    [JsonPropertyName("fuel")] public string? Fuel { get; set; }
    [JsonPropertyName("bottle")] public string? Bottle { get; set; }
}
