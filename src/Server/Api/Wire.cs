/*
 * Converts between the server's objects and the protocol's JSON. Write and Read share one set of
 * options, and Name applies the same naming policy to a single member name, so all three agree on
 * keys. User, Notification and Message build anonymous objects whose property names become the
 * wire keys, which means that renaming a property there changes the protocol.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dandeh.Server.Api;

/// <summary>The protocol's JSON: snake-case keys, absent nulls, and the shapes that several replies share.</summary>
internal static class Wire
{
    /// <summary>
    /// Starts as a copy of the shared JSON options and overrides three of them. A number may also
    /// arrive as text, so "5" is read as 5.
    /// </summary>
    static readonly JsonSerializerOptions Format = new(Json.Options)
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The wire name of a member.</summary>
    public static string Name(string member) => Format.PropertyNamingPolicy!.ConvertName(member);

    public static byte[] Write(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Format);

    public static T Read<T>(string text)
    {
        try
        {
            // The JSON text null deserializes to null; throwing here sends it through the catch
            // below, like malformed JSON.
            return JsonSerializer.Deserialize<T>(text, Format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw ApiError.Invalid("The request body is not the expected JSON.");
        }
    }

    /// <summary>Fixed width, because clients compare times as text.</summary>
    public static string Time(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.ffffff'Z'");

    public static object User(Account account) => new { account.Id, account.Username, LangTag = "en", CreateTime = Time(account.Created) };

    public static object Notification(Notification notice) => new
    {
        notice.Id, notice.Subject, notice.Content, Code = (int)notice.Code, notice.SenderId,
        CreateTime = Time(notice.Created), Persistent = true,
    };

    /// <summary>
    /// Both times come from the creation time, so they are equal in every message.
    /// </summary>
    public static object Message(ChatMessage message) => new
    {
        ChannelId = message.Channel, MessageId = message.Id, Code = 0, message.SenderId, message.Username, message.Content,
        CreateTime = Time(message.Created), UpdateTime = Time(message.Created), Persistent = true,
    };
}
