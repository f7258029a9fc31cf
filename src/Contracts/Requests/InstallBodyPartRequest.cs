using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "Install_body_part" and "Buy_and_install_body_part".</summary>
public sealed record InstallBodyPartRequest(
    [property: JsonPropertyName("category")] string Category,
    [property: JsonPropertyName("part")] string Part,
    [property: JsonPropertyName("car")] string Car,
    [property: JsonPropertyName("tx")] string Tx) : ITransacted;
