using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "sell_inventory": which groups of spares to sell.</summary>
public sealed record SellInventoryRequest(
    [property: JsonPropertyName("bodyParts")] bool BodyParts,
    [property: JsonPropertyName("rims")] bool Rims,
    [property: JsonPropertyName("engines")] bool Engines,
    [property: JsonPropertyName("upgradeParts")] bool UpgradeParts,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
