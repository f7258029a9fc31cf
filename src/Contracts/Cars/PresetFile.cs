using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dandeh.Contracts.Cars;

/// <summary>The merged JSON of the preset files whose paths agree up to the first dot ("saloon.json", "saloon.art.json").</summary>
sealed record PresetFile(string Id, IReadOnlyList<string> Paths, JsonObject Root)
{
    static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static readonly JsonSerializerOptions Strict = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new VectorConverter<Vector2>(2, n => new Vector2(n), v => [v.X, v.Y]),
            new VectorConverter<Vector3>(3, n => new Vector3(n), v => [v.X, v.Y, v.Z]),
        },
    };

    /// <summary>
    /// What players read as an entry's name, by the type of entry. The entry's own name, which records and calls use, is its key
    /// in the file.
    /// </summary>
    static readonly Dictionary<Type, string> ShownNames = new()
    {
        [typeof(partsPreset)] = nameof(partsPreset.partName),
        [typeof(bodyPartsPreset)] = nameof(bodyPartsPreset.partname),
        [typeof(carPreset)] = nameof(carPreset.carname),
        [typeof(packpreset)] = nameof(packpreset.partName),
        [typeof(BottlePreset)] = nameof(BottlePreset.nameE),
        [typeof(KitPreset)] = nameof(KitPreset.title),
        [typeof(CARaNDKeyPreset)] = nameof(CARaNDKeyPreset.title),
        [typeof(RivalPreset)] = nameof(RivalPreset.title),
    };

    /// <summary>The files, as the fault messages name them.</summary>
    public string Source => string.Join(" + ", Paths);

    /// <summary>The file's name without folder and endings.</summary>
    public string Stem => Path.GetFileName(Id);

    public static IEnumerable<PresetFile> Group(IEnumerable<(string Path, string Text)> files) =>
        files.OrderByDescending(file => file.Path, StringComparer.Ordinal).GroupBy(file => file.Path.Split('.')[0])
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .Select(group => new PresetFile(group.Key, [.. group.Select(file => file.Path)], Merge(group.Select(Parse))));

    /// <summary>A new object with the keys of all layers; a later layer wins, and nested objects merge key by key.</summary>
    public static JsonObject Merge(params IEnumerable<JsonNode?> layers)
    {
        var merged = new JsonObject();
        foreach (var (key, value) in layers.OfType<JsonObject>().SelectMany(layer => layer))
            merged[key] = value is JsonObject && merged[key] is JsonObject earlier ? Merge(earlier, value) : value?.DeepClone();
        return merged;
    }

    /// <summary>Every value of a preset, as a file would hold it.</summary>
    public static JsonObject Values(Preset preset)
    {
        var values = JsonSerializer.SerializeToNode(preset, preset.GetType(), Strict)!.AsObject();
        // What a file can't set, such as a figure that the preset works out, is left out, or the file would not read again.
        foreach (var property in Strict.GetTypeInfo(preset.GetType()).Properties.Where(property => !IsRead(property)))
            values.Remove(property.Name);
        return values;
    }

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
        if (json is JsonObject entry && UnknownKey(entry, typeof(T)) is { } unknown)
            throw Fault($"{name}: {unknown}");
        try
        {
            return json.Deserialize<T>(Strict)!;
        }
        catch (JsonException error)
        {
            throw Fault($"{name}: {error.Message}");
        }
    }

    /// <summary>
    /// Names the first key that the type doesn't read, with the known key that is spelt most like it. A member that files don't
    /// hold, such as the entry's name, is no key either.
    /// </summary>
    static string? UnknownKey(JsonObject entry, Type type)
    {
        var info = Strict.GetTypeInfo(type);
        if (info.Kind != JsonTypeInfoKind.Object)
            return null;
        var known = info.Properties.Where(IsRead).Select(property => property.Name).ToHashSet();
        if (entry.Select(pair => pair.Key).FirstOrDefault(key => !known.Contains(key)) is not { } key)
            return null;
        if (key.Equals("name", StringComparison.OrdinalIgnoreCase))
            return ShownNames.TryGetValue(type, out var shown)
                ? $"\"{key}\" is no key here: an entry is named by its key, and the name that players read is \"{shown}\""
                : $"\"{key}\" is no key here: an entry is named by its key";
        var nearest = known.MinBy(name => Distance(key, name));
        return nearest is not null && Distance(key, nearest) <= Math.Max(2, key.Length / 3)
            ? $"\"{key}\" is no key here: did you mean \"{nearest}\"?"
            : $"\"{key}\" is no key here";
    }

    static bool IsRead(JsonPropertyInfo property) => property.Set is not null
        && (property.AttributeProvider as MemberInfo)?.GetCustomAttribute<JsonIgnoreAttribute>()
            is not { Condition: JsonIgnoreCondition.Always };

    /// <summary>The letters to change, add, drop or swap with a neighbour to spell one word as the other, whatever their case.</summary>
    static int Distance(string a, string b)
    {
        (a, b) = (a.ToLowerInvariant(), b.ToLowerInvariant());
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
            d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }
        return d[a.Length, b.Length];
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
