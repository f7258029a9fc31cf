using System.Text.Json;

namespace Dandeh.Server.Store;

/// <summary>One open listing as its record is stored, with the fields that the browse sorts and picks by and its own decoding.</summary>
public sealed class ShelvedListing
{
    internal ShelvedListing(long row, string key, string? owner, string value, object? decoded)
    {
        (Row, Key, Owner, Value, Decoded) = (row, key, owner, value, decoded);
        try
        {
            using var json = JsonDocument.Parse(value);
            if (json.RootElement.ValueKind != JsonValueKind.Object)
                return;
            var root = json.RootElement;
            (ListedAt, Price) = (Number(root, "ListedAt"), Number(root, "Price"));
            if (root.TryGetProperty("Lot", out var lot) && lot.ValueKind == JsonValueKind.Object
                && lot.TryGetProperty("Category", out var category) && category.ValueKind == JsonValueKind.String)
                Category = category.GetString();
        }
        catch (JsonException)
        {
            // A damaged record is shelved without its fields, and the browse that decodes it fails.
        }
    }

    public string Value { get; }

    /// <summary>What <see cref="RuleBook.DecodeListings"/> made of the value.</summary>
    public object? Decoded { get; }

    internal long Row { get; }
    internal string Key { get; }
    internal string? Owner { get; }
    internal string? Category { get; }
    internal long? Price { get; }

    /// <summary>Unix seconds.</summary>
    internal long? ListedAt { get; }

    static long? Number(JsonElement record, string name) =>
        record.TryGetProperty(name, out var field) && field.ValueKind == JsonValueKind.Number && field.TryGetInt64(out var number)
            ? number
            : null;
}
