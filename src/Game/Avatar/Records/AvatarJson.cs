/*
 * Turns avatar records into JSON text and back with one shared set of options, so both directions
 * agree on the form. Colours pass through ColorForm, which uses Channels as their shape in the
 * text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dandeh.Game.Avatar;

/// <summary>The JSON form of avatar records: indented, with colours as r, g, b and a.</summary>
public static class AvatarJson
{
    /// <summary>
    /// With RespectNullableAnnotations, a null for a member declared as not nullable fails with a
    /// JsonException instead of entering the record.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        WriteIndented = true, RespectNullableAnnotations = true, Converters = { new ColorForm() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Throws <see cref="JsonException"/> for a damaged text.</summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds no record.");

    sealed record Channels(float r, float g, float b, float a = 1);

    sealed class ColorForm : JsonConverter<Color>
    {
        /// <summary>
        /// A colour without "a" is opaque: r 1, g 0.5, b 0 reads as (1, 0.5, 0, 1). A JSON null
        /// gives black.
        /// </summary>
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<Channels>(ref reader, options) is var (r, g, b, a) ? new(r, g, b, a) : Color.Black;

        public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Channels(color.R, color.G, color.B, color.A), options);
    }
}
