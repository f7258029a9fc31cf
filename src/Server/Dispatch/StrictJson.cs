using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dandeh.Server.Dispatch;

/// <summary>Reads what clients send: every member present and of its type, no null where none is declared, every number finite.</summary>
public static class StrictJson
{
    static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        Converters = { new Finite<double>(), new Finite<float>() },
    };

    /// <summary>Refuses the call when the text is no such record.</summary>
    public static T Read<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException();
        }
        catch (JsonException mistake)
        {
            // The reader's own message may quote the body, and a body may hold a password.
            throw Refuse(ErrorCodes.InvalidPayload, $"The body is malformed at {mistake.Path ?? "$"}.");
        }
    }

    public static bool IsObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    sealed class Finite<T> : JsonConverter<T> where T : System.Numerics.IFloatingPointIeee754<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TryGetDouble(out var wide) && T.CreateTruncating(wide) is var number && T.IsFinite(number)
                ? number
                : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(double.CreateTruncating(value));
    }
}
