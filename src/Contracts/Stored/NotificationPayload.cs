using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Stored;

/// <summary>The content of a notification; each code fills the members it needs. Times are Unix seconds.</summary>
public sealed record NotificationPayload
{
    [JsonPropertyName("event")] public string? Event { get; init; }
    [JsonPropertyName("title")] public string? Title { get; init; }

    /// <summary>May hold one link in square brackets.</summary>
    [JsonPropertyName("body")] public string? Body { get; init; }
    [JsonPropertyName("hd")] public long Hd { get; init; }
    [JsonPropertyName("co")] public long Co { get; init; }
    [JsonPropertyName("boxes")] public long Boxes { get; init; }
    [JsonPropertyName("keys")] public long Keys { get; init; }
    [JsonPropertyName("bottles")] public long Bottles { get; init; }
    [JsonPropertyName("items")] public long Items { get; init; }
    [JsonPropertyName("category")] public string? Category { get; init; }

    /// <summary>Shown to the player as it stands.</summary>
    [JsonPropertyName("part")] public string? Part { get; init; }
    [JsonPropertyName("qty")] public long Qty { get; init; }
    [JsonPropertyName("price")] public long Price { get; init; }
    [JsonPropertyName("currency")] public string? Currency { get; init; }
    [JsonPropertyName("deliver_at")] public long DeliverAt { get; init; }
    [JsonPropertyName("listing")] public string? Listing { get; init; }

    /// <summary>The name of the other player of a sale.</summary>
    [JsonPropertyName("counterparty")] public string? Counterparty { get; init; }
    [JsonPropertyName("date")] public long Date { get; init; }
}
