using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dandeh.Contracts.Cars;

/// <summary>Writes presets in the form that the catalogue reads, listing only what differs.</summary>
public static class PresetWriter
{
    /// <summary>Of the files that share a stem the first in the alphabet wins, and this ending comes before the others.</summary>
    const string OverlayEnding = ".adjusted.json";

    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A file for content/presets/bodyparts that holds one part under that name.</summary>
    public static string BodyPartFile(string name, bodyPartsPreset part)
    {
        var values = Difference(PresetFile.Values(new bodyPartsPreset { scale = Vector3.One }), PresetFile.Values(part));
        return new JsonObject { ["parts"] = new JsonObject { [name] = values } }.ToJsonString(Readable);
    }

    /// <summary>The files that carry the edits made to a copy of a catalogue, with their paths under content/presets.</summary>
    public static IEnumerable<(string Path, string Text)> Overlays(Catalogue original, Catalogue edited) =>
        from pair in Editable(original).Zip(Editable(edited))
        let changes = Changes(pair.First, pair.Second)
        where changes.Count > 0
        group InSection(pair.Second, changes) by pair.Second.Source.Split('.')[0] into file
        select (file.Key + OverlayEnding, PresetFile.Merge(file).ToJsonString(Readable));

    static IEnumerable<Preset> Editable(Catalogue catalogue) =>
    [
        .. catalogue.Parts.Values.SelectMany(parts => parts), .. catalogue.BodyParts,
        .. catalogue.Models, .. catalogue.Keys.Where(key => key.carkey),
    ];

    static JsonObject Changes(Preset before, Preset after)
    {
        var changes = Difference(PresetFile.Values(before), PresetFile.Values(after));
        if ((before, after) is (carPreset old, carPreset model) && changes.Remove(nameof(model.DefaultSaveSrting)))
            changes["factory"] = Difference(JsonNode.Parse(old.DefaultSaveSrting)!, JsonNode.Parse(model.DefaultSaveSrting)!);
        return changes;
    }

    static JsonObject InSection(Preset preset, JsonObject changes) => preset is carPreset
        ? changes
        : new() { [preset is CARaNDKeyPreset ? "keys" : "parts"] = new JsonObject { [preset.Name] = changes } };

    static JsonObject Difference(JsonNode before, JsonNode after) => new(after.AsObject()
        .Where(entry => !JsonNode.DeepEquals(before[entry.Key], entry.Value))
        .Select(entry => KeyValuePair.Create(entry.Key, entry.Value?.DeepClone())));
}
