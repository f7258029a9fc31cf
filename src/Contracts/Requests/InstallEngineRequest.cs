using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "install_engine".</summary>
public sealed record InstallEngineRequest(
    [property: JsonPropertyName("part")] string Part,
    [property: JsonPropertyName("car")] int Car,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
