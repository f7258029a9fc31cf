using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "install_part".</summary>
public sealed record InstallPartRequest(
    [property: JsonPropertyName("category")] string Category,
    [property: JsonPropertyName("part")] string Part,
    [property: JsonPropertyName("car")] string Car,
    [property: JsonPropertyName("slot")] string? Slot,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
