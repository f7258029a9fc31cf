/*
 * Holds the fuel text and two separate amounts spent, each 0 when absent, beside the shared
 * success and error fields.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "refill".</summary>
public sealed class RefillResponse : RpcReply
{
    [JsonPropertyName("fuel")] public string? Fuel { get; set; }
    [JsonPropertyName("spent_hd")] public long SpentHd { get; set; }
    [JsonPropertyName("spent_fu")] public long SpentFu { get; set; }
}
