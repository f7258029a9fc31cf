using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Replies;

/// <summary>The reply of "get_shop_details".</summary>
public sealed class GetShopDetailsResponse : RpcReply
{
    [JsonPropertyName("categories")] public JsonNode? CategoriesValue { get; set; }

    /// <summary>Unix seconds of the shop's next daily reset.</summary>
    [JsonPropertyName("reset_at")] public long ResetAt { get; set; }

    /// <summary>The offers as compact JSON text.</summary>
    [JsonIgnore] public string Categories => CategoriesValue is null ? "{}" : Json.Write(CategoriesValue);
}
