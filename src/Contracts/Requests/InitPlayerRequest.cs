using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Requests;

/// <summary>The body of "init_player".</summary>
public sealed record InitPlayerRequest(
    [property: JsonPropertyName("currencies")] IReadOnlyDictionary<string, long> Currencies,
    [property: JsonPropertyName("storage")] IReadOnlyList<StorageInitItem> Storage);
