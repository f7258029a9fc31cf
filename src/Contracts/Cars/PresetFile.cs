using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Dandeh.Contracts.Cars;

/// <summary>The merged JSON of the preset files whose paths agree up to the first dot ("saloon.json", "saloon.art.json").</summary>
sealed record PresetFile(string Id, string Source, JsonObject Root)
{
    static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new VectorConverter<Vector2>(2, n => new Vector2(n), v => [v.X, v.Y]),
            new VectorConverter<Vector3>(3, n => new Vector3(n), v => [v.X, v.Y, v.Z]),
        },
    };

    /// <summary>The file's name without folder and endings.</summary>
    public string Stem => Path.GetFileName(Id);

    public static IEnumerable<PresetFile> Group(IEnumerable<(string Path, string Text)> files) =>
        files.OrderByDescending(file => file.Path, StringComparer.Ordinal).GroupBy(file => file.Path.Split('.')[0])
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .Select(group => new PresetFile(group.Key, string.Join(" + ", group.Select(file => file.Path)), Merge(group.Select(Parse))));

    /// <summary>A new object with the keys of all layers; a later layer wins, and nested objects merge key by key.</summary>
    public static JsonObject Merge(params IEnumerable<JsonNode?> layers)
    {
        var merged = new JsonObject();
        foreach (var (key, value) in layers.OfType<JsonObject>().SelectMany(layer => layer))
            merged[key] = value is JsonObject && merged[key] is JsonObject earlier ? Merge(earlier, value) : value?.DeepClone();
        return merged;
    }

    /// <summary>Every value of a preset, as a file would hold it.</summary>
    public static JsonObject Values(Preset preset) => JsonSerializer.SerializeToNode(preset, preset.GetType(), Strict)!.AsObject();

    /// <summary>Removes a key that is the reader's own, so that what is left can be read as a preset.</summary>
    public static JsonNode? Take(JsonObject entry, string key) =>
        entry.TryGetPropertyValue(key, out var value) && entry.Remove(key) ? value : null;

    /// <summary>The entries of a section, each laid over the file's "base" or over the earlier entry that its "like" names.</summary>
    public IEnumerable<(string Name, JsonObject Json)> Entries(string section, JsonObject? neutral = null)
    {
        var earlier = new Dictionary<string, JsonObject>();
        foreach (var (name, own) in Root[section] as JsonObject ?? [])
        {
            var start = own?["like"]?.ToString() is { } like
                ? earlier.GetValueOrDefault(like) ?? throw Fault($"{name} is like {like}, which does not come before it")
                : Merge(neutral, Root["base"]);
            earlier[name] = Merge(start, own);
            earlier[name].Remove("like");
            yield return (name, Merge(earlier[name]));
        }
    }

    public List<T> Presets<T>(string section, JsonObject? neutral = null) where T : Preset =>
        [.. Entries(section, neutral).Select(entry => Preset<T>(entry.Name, entry.Json))];

    public T Preset<T>(string name, JsonObject json) where T : Preset
    {
        var preset = Read<T>(name, json);
        (preset.Name, preset.Source) = (name, Source);
        return preset;
    }

    public T Read<T>(string name, JsonNode json)
    {
        try
        {
            return json.Deserialize<T>(Strict)!;
        }
        catch (JsonException error)
        {
            throw Fault($"{name}: {error.Message}");
        }
    }

    public InvalidDataException Fault(string what) => new($"{Source}: {what}");

    static JsonNode? Parse((string Path, string Text) file)
    {
        try
        {
            return JsonNode.Parse(file.Text, documentOptions: Syntax);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file.Path}: {error.Message}");
        }
    }

    /// <summary>A vector as an array of numbers.</summary>
    sealed class VectorConverter<T>(int length, Func<float[], T> make, Func<T, float[]> split) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is { } numbers && numbers.Length == length
                ? make(numbers)
                : throw new JsonException($"Expected {length} numbers.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, split(value), options);
    }
}
