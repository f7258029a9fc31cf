using System.Runtime.Serialization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dandeh.Game.DevTools.Files;

/// <summary>Objects as JSON that names each one's kind. Only the kinds listed here are written or read, whatever a file claims.</summary>
public static class ObjectGraph
{
    /// <summary>Also what stops a list that holds itself.</summary>
    const int DeepestNesting = 24;

    const string ListKind = "list";

    static readonly Dictionary<string, Type> Kinds = new()
    {
        ["bool"] = typeof(bool), ["int"] = typeof(int), ["long"] = typeof(long), ["float"] = typeof(float), ["double"] = typeof(double),
        ["text"] = typeof(string), ["bytes"] = typeof(byte[]), ["data"] = typeof(Data), ["car"] = typeof(saveCarValues),
    };

    /// <exception cref="SerializationException">The graph holds what can't be written.</exception>
    public static string Write(object? graph) => Translating(() => Pack(graph, depth: 0)?.ToJsonString() ?? "null");

    /// <exception cref="SerializationException">The text is not a graph of known kinds.</exception>
    public static object? Read(string text) => Translating(() => Unpack(JsonNode.Parse(text)));

    static JsonObject? Pack(object? item, int depth) => item switch
    {
        null => null,
        _ when depth > DeepestNesting => throw new SerializationException("The lists are nested too deeply."),
        List<object?> list => new() { [ListKind] = new JsonArray([.. list.Select(each => Pack(each, depth + 1))]) },
        _ when Kinds.FirstOrDefault(kind => kind.Value == item.GetType()).Key is { } name =>
            new() { [name] = JsonSerializer.SerializeToNode(item, Json.Options) },
        _ => throw new SerializationException($"{item.GetType().Name} is not a known type."),
    };

    static object? Unpack(JsonNode? node) => node?.AsObject().Single() switch
    {
        null => null,
        (ListKind, JsonArray items) => items.Select(Unpack).ToList(),
        var (kind, value) => value.Deserialize(
            Kinds.GetValueOrDefault(kind) ?? throw new SerializationException($"\"{kind}\" is not a known type."), Json.Options),
    };

    static T Translating<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new SerializationException(failure.Message, failure);
        }
    }
}
