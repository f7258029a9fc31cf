using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The extra prize of a race or a delivery, of the kind "box", "bottle" or "coin".</summary>
public sealed class RpcSpecialReward
{
    public const string Box = "box", Bottle = "bottle", Coin = "coin";

    [JsonPropertyName("kind")] public string? Kind { get; set; }
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("amount")] public int Amount { get; set; }
}
