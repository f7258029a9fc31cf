/*
 * Adds one number to the shared reply fields, 0 when the JSON lacks it.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "get_plate".</summary>
public sealed class GetPlateResponse : RpcReply
{
    [JsonPropertyName("applied")] public int Applied { get; set; }
}
