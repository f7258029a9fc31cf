/*
 * Turns the catalogue into JSON files, one for each public method, and these can be called in any
 * order. Cars, parts and body parts become comma-joined rows, while bottles, keys and boxes become
 * entries that WriteEntries serialises one by one. Both kinds end in Write, which saves the file,
 * logs its path and fires Exported.
 */
using System.Text.Json;

namespace Dandeh.Game.CarData.Export;

/// <summary>Writes the catalogue as the six files from which a game server's own catalogues are filled.</summary>
public sealed class serverData(Catalogue catalogue) : Component
{
    /// <summary>The seventh field of every car row.</summary>
    const int CarRowConstant = 999;

    /// <summary>
    /// A copy, so that indenting doesn't spread to the shared options.
    /// </summary>
    static readonly JsonSerializerOptions Indented = new(Json.Options) { WriteIndented = true };

    /// <summary>Where the files go: beside the game's own data, not among the player's files.</summary>
    public string Folder = Path.Combine(ContentFolders.Root, "artifacts", "exports");

    /// <summary>A file has been written; it carries the path.</summary>
    public readonly Signal<string> Exported = new();

    public void addCars() => Write("/carsData.json", new CarDatasForServer([.. catalogue.Models.Select(CarRow)]), Indented);

    public void addparts()
    {
        var parts_preset = new technicalPartsForServer();
        // PartRow gives null for a part without a card, and OfType drops it. The category's key is
        // written even if no row is left.
        foreach (var category in Slots.Categories)
            parts_preset[category.Key] = [.. catalogue.Parts[category].Select(PartRow).OfType<string>()];
        Write("/tecPartsData.json", parts_preset, Indented);
    }

    public void dobODYParts()
    {
        var body_parts_preset = new bodyPartsForServer();
        // Models can share a part, and Distinct keeps it to one row in each slot.
        foreach (var slot in Slots.Body)
            body_parts_preset[slot.Key] = [.. catalogue.Models.SelectMany(model => model[slot]).Distinct().Select(BodyPartRow)];
        Write("/bodyPartsData.json", body_parts_preset, Indented);
    }

    public void ADDoct() => WriteEntries("/bottleData.json", catalogue.Bottles.Select(BottleEntry));

    public void AddKeys() =>
        WriteEntries("/KeyData.json", catalogue.Keys.Select(key => new kayData(key.Name, key.CP?.Name ?? "", key.carkey, [.. key.Prizes])));

    public void addPacks() => WriteEntries("/BoxData.json", catalogue.Boxes.Select(BoxEntry));

    static OCTAIN BottleEntry(BottlePreset b) =>
        new(b.Name, b.volume, b.powerAdv, b.damageAdv, b.heatAdv, b.reapAdv, b.knockAdv, b.consumeAdv);

    /// <summary>
    /// The car list is left out. The others become keys beside partName; the lambda returns object
    /// because the extension data is a dictionary of objects.
    /// </summary>
    static packagesForServer BoxEntry(packpreset box) => new(box.Name, box.rewardCount, box.money)
    {
        Lists = packpreset.Lists.Where(list => list != packpreset.Cars).ToDictionary(list => list, object (list) => ItemNames(box, list)),
    };

    /// <summary>
    /// Readers know a field only by its position, so the order in the callers is part of the
    /// format. A null gives an empty field.
    /// </summary>
    static string Row(params object[] fields) => string.Join(',', fields);

    static string CarRow(carPreset model) =>
        Row(model.Name, model.unlocklevel, model.cost, model.costRepair, model.PBC, model.exc, CarRowConstant, model.DefaultSaveSrting);

    static string BodyPartRow(bodyPartsPreset part) => Row(part.Name, part.unlocklevel, part.cost, part.installcost);

    static string? PartRow(partsPreset part)
    {
        if (part.partObject is { } item)
            return Row(part.Name, item.Name, part.partLvl, part.partCoast, part.InstallFee, part.PBC, part.defaultpart,
                part.Category.IsConsumable, part.SellPrice);
        Log.Warning($"{part.Name} has no part object.");
        return null;
    }

    /// <summary>The names of a reward list up to the first that is no item.</summary>
    static List<string> ItemNames(packpreset box, string list)
    {
        // With a, b, x, c, where x has no card, the result is a and b. Its count is then the index
        // of x, which the log line uses.
        List<string> names = [.. box[list].TakeWhile(name => PresetAssets.RewardCard(list, name) is not null)];
        if (names.Count < box[list].Count)
            Log.Error($"Error adding {list}: {box[list][names.Count]} is no item.");
        return names;
    }

    /// <summary>
    /// Each entry is serialised to a string and the list of strings is serialised again, so a
    /// reader has to parse twice.
    /// </summary>
    void WriteEntries<T>(string name, IEnumerable<T> entries) =>
        Write(name, new DatasForServer([.. entries.Select(Json.Write)]), Json.Options);

    void Write<T>(string name, T rows, JsonSerializerOptions format)
    {
        Directory.CreateDirectory(Folder);
        // The names start with a slash, so they are appended with a plus; Path.Combine would take
        // them as rooted and drop Folder.
        SafeFile.Write(Folder + name, JsonSerializer.Serialize(rows, format));
        Log.Info("Data exported successfully");
        Log.Info("JSON saved to: " + Folder + name);
        Exported.Fire(Folder + name);
    }
}
