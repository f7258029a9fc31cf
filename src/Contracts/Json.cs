using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dandeh.Contracts;

/// <summary>The one JSON form of wire and stored records: compact, members in order under their own names, nulls written.</summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Null for a blank text or a JSON null; throws <see cref="JsonException"/> for a damaged one.</summary>
    public static T? Read<T>(string? text) => string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Like <see cref="Read{T}"/>, but a damaged text gives null too.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
