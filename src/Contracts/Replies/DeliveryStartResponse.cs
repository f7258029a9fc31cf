/*
 * Adds a nullable deposit to the shared fields, so an absent one differs from 0.
 */
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "delivery_start".</summary>
public sealed class DeliveryStartResponse : RpcReply
{
    [JsonPropertyName("deposit")] public long? Deposit { get; set; }
}
