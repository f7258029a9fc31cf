/*
 * Turns a part name into its preset in two steps: a direct load from the category's content
 * folder, then a search among normalised names. The table for a category is built when the direct
 * load first misses, and is kept for as long as this lookup lives. Resolve goes through Find and
 * only adds the warnings, so a caller for whom a miss is normal uses Find.
 */
using Dandeh.Game.CarData;
using static Dandeh.Contracts.Cars.ItemNames;

namespace Dandeh.Game.Shops;

/// <summary>Finds the preset behind a part name from the server, however that is spaced or capitalised.</summary>
public sealed class PresetLookup
{
    readonly Dictionary<PartCategory, Dictionary<string, partsPreset>> presetsByFolder = [];

    public partsPreset? Find(PartCategory category, string? name) => string.IsNullOrWhiteSpace(name)
        ? null
        : LoadPresetFromResources(category, name) ?? Table(category).GetValueOrDefault(NormalizeItemName(name));

    /// <summary>Like <see cref="Find"/>, for an item of a catalogue: a miss is logged.</summary>
    public partsPreset? Resolve(PartCategory category, string? name)
    {
        var preset = Find(category, name);
        if (string.IsNullOrWhiteSpace(name))
            Log.Warning($"یک آیتم بدون نام در دسته «{category}» دریافت شد.");
        else if (preset is null)
            Log.Warning($"پریست «{name}» برای دسته «{category}» در مسیر Resources/presets/{category.Folder} پیدا نشد.");
        return preset;
    }

    static partsPreset? LoadPresetFromResources(PartCategory category, string name)
    {
        // WithoutClone runs on the raw name here; the spelling is normalised only for the table.
        var path = CarContent.PresetFolder(category) + WithoutClone(name);
        return Content.Find<partsPreset>(path) ?? Content.Find<Template>(path).Part;
    }

    /// <summary>The first entry for a name keeps it.</summary>
    static Dictionary<string, partsPreset> BuildPresetLookup(string folder)
    {
        // Cards come before bare presets, and TryAdd below keeps the first entry, so a card's
        // preset wins a name that both lists claim.
        var sources = Content.List<Template>(folder).Select(card => (card.Name, Preset: card.Part))
            .Concat(Content.List<partsPreset>(folder).Select(preset => (preset.Name, (partsPreset?)preset)));
        var table = new Dictionary<string, partsPreset>();
        foreach (var (source, preset) in sources)
        {
            if (preset is null)
                continue;
            // One preset can be reached by up to three keys. Empty ones are dropped, or nameless
            // presets would share the key "".
            foreach (var key in new[] { source, preset.Name, preset.partObject?.Name }.Select(NormalizeItemName).Where(key => key != ""))
                table.TryAdd(key, preset);
        }
        Log.Info($"Preset lookup built for '{folder}': {table.Count}");
        return table;
    }

    Dictionary<string, partsPreset> Table(PartCategory category) =>
        presetsByFolder.GetValueOrDefault(category) ?? (presetsByFolder[category] = BuildPresetLookup("presets/" + category.Folder));
}
