/*
 * Serves several calls with one shape, so the nullable fields show by null what a reply left out.
 * Owned keeps its raw JSON because its type varies, and two computed properties read it as names
 * or as a count.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of the part, car, body-part and car-service calls.</summary>
public sealed class PartShopResponse : RpcReply
{
    [JsonPropertyName("duplicate")] public bool Duplicate { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("part")] public string? Part { get; set; }
    [JsonPropertyName("qty")] public int Qty { get; set; }
    [JsonPropertyName("spent")] public long? Spent { get; set; }
    [JsonPropertyName("credited")] public long? Credited { get; set; }
    [JsonPropertyName("currency")] public string? Currency { get; set; }
    [JsonPropertyName("wallet")] public WalletData? Wallet { get; set; }
    [JsonPropertyName("requiredLevel")] public int? RequiredLevel { get; set; }
    [JsonPropertyName("currentLevel")] public int? CurrentLevel { get; set; }
    [JsonPropertyName("balance")] public long? Balance { get; set; }
    [JsonPropertyName("required")] public long? Required { get; set; }
    [JsonPropertyName("requested")] public int? Requested { get; set; }
    [JsonPropertyName("installed")] public int? Installed { get; set; }

    /// <summary>A count or a list of names, as the call sees fit.</summary>
    [JsonPropertyName("owned")] public JsonNode? Owned { get; set; }

    /// <summary>
    /// Null unless Owned is an array; a null entry becomes "", so the list keeps the array's
    /// length. Each read builds a new list.
    /// </summary>
    [JsonIgnore]
    public List<string>? OwnedParts => Owned is JsonArray names ? [.. names.Select(name => name?.ToString() ?? "")] : null;

    /// <summary>
    /// Takes a number that fits an int, else the length of the array: 3 gives 3, two names give 2,
    /// and an absent or other value gives 0.
    /// </summary>
    [JsonIgnore]
    public int OwnedCount => Owned is JsonValue value && value.TryGetValue(out int count) ? count : OwnedParts?.Count ?? 0;
}
