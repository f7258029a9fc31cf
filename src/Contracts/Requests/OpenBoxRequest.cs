using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "open_box".</summary>
public sealed record OpenBoxRequest(
    [property: JsonPropertyName("box")] string Box,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
