using System.Text.Json;

namespace Dandeh.Game.Core;

/// <summary>The JSON in which a chat text travels: {"message":text}.</summary>
public static class ChatBody
{
    public static string Write(string message) => Json.Write(new { message });

    /// <summary>The text of a body; any body that holds none is its own text.</summary>
    public static string Read(string? body, Action<JsonException>? onNotJson = null)
    {
        if (string.IsNullOrEmpty(body))
            return "";
        try
        {
            return JsonElement.Parse(body) is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty("message", out var member) && member.ValueKind == JsonValueKind.String
                && member.GetString() is { Length: > 0 } text ? text : body;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            onNotJson?.Invoke(e as JsonException ?? new(e.Message));
            return body;
        }
    }
}
