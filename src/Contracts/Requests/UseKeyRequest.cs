using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "use_key"; the spot is sent only when one is given.</summary>
public sealed record UseKeyRequest(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("tx")] string Tx,
    [property: JsonPropertyName("car"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Car = null) : ITransacted;
