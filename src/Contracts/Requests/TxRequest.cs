using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>Carries nothing but its transaction id: "buy_spot" and "level_manager".</summary>
public sealed record TxRequest(
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
