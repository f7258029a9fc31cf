using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The wallet inside a reply: money, level, cups and coins.</summary>
public sealed class WalletData
{
    [JsonPropertyName("HD")] public long HD { get; set; }
    [JsonPropertyName("LV")] public long LV { get; set; }
    [JsonPropertyName("CP")] public long CP { get; set; }
    [JsonPropertyName("CO")] public long CO { get; set; }
}
