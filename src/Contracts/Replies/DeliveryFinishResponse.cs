/*
 * Tells how a delivery ended and what it brought; Special stays null when the reply names no extra
 * prize, so test it before reading.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "delivery_finish".</summary>
public sealed class DeliveryFinishResponse : RpcReply
{
    [JsonPropertyName("delivered")] public bool Delivered { get; set; }
    [JsonPropertyName("hd")] public int Hd { get; set; }
    [JsonPropertyName("special")] public RpcSpecialReward? Special { get; set; }
}
