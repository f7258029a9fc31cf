/*
 * Builds the whole catalogue in the constructor, in order of dependence: parts and body parts
 * first, then the models that offer them, then the won cars and rivals that refer to models. The
 * local functions File and Folder hand out the grouped files and strike them off a set, so
 * whatever is left at the end was never read and is an error. Records of models and rivals pass
 * through Changed, which lays the file's changes over a base record and tunes the rest.
 */
using System.Text.Json.Nodes;

namespace Dandeh.Contracts.Cars;

public sealed partial class Catalogue
{
    /// <summary>Reads preset files, given with their paths under content/presets.</summary>
    /// <exception cref="InvalidDataException">A file is malformed or names what does not exist; the message says which.</exception>
    public Catalogue(IEnumerable<(string Path, string Text)> sources)
    {
        // Kept as a list because it is searched again for each file and folder.
        var files = PresetFile.Group(sources).ToList();
        var unread = files.ToHashSet();
        PresetFile File(string id)
        {
            // The match is case-sensitive; Missing gets all the files so that it can point out one
            // that differs only in case. Asking twice for the same file, as for rivals and police,
            // is harmless: the second removal does nothing.
            var file = files.Find(file => file.Id == id) ?? throw new InvalidDataException(Missing(id, files));
            unread.Remove(file);
            return file;
        }
        IEnumerable<PresetFile> Folder(string name)
        {
            // The slash keeps a folder whose name merely begins alike out of the result. A folder
            // without files gives an empty list, not an error.
            var inside = files.Where(file => file.Id.StartsWith(name + "/")).ToList();
            unread.ExceptWith(inside);
            return inside;
        }

        // Must come before the models: FindPart indexes the category directly and would throw for
        // one that isn't filled yet.
        foreach (var category in Slots.Categories) ReadParts(category, File($"parts/{category}"));
        foreach (var file in Folder("bodyparts")) ReadBodyParts(file);
        // The sort is stable, so models of equal value keep the order of their files. FindModel
        // works only after this assignment.
        Models = [.. Folder("models").Select(ReadModel).OrderBy(model => model.MoneyValue)];
        // Compares the name on show, carname, and not the preset's Name, so two differently named
        // files can still clash here.
        if (Models.GroupBy(model => model.carname).FirstOrDefault(same => same.Count() > 1) is { } twins)
            throw new InvalidDataException($"{twins.Last().Source}: \"carname\": \"{twins.Key}\" is also the name of {twins.First().Name} "
                + $"({twins.First().Source}): give each model a name of its own");
        Bottles = File("bottles").Presets<BottlePreset>("bottles");
        Kits = File("kits").Presets<KitPreset>("kits");
        Boxes = File("boxes").Presets<packpreset>("boxes");
        // Adds one won car for each model, in the order of Models, behind the keys from the file.
        Keys = [.. File("keys").Presets<CARaNDKeyPreset>("keys"), .. Models.Select(WonCar)];
        Rivals = ReadRivals(File("rivals"), "rivals");
        Police = ReadRivals(File("rivals"), "police");
        // Has to stay last, since a file counts as unread until its reader has asked for it. One
        // message lists them all.
        if (unread.Count > 0)
            throw new InvalidDataException(string.Join("; ", unread.Select(Unread)));
    }

    /// <summary>Names a file that isn't there, and one that differs from it only in case.</summary>
    static string Missing(string id, IEnumerable<PresetFile> files) =>
        files.FirstOrDefault(file => file.Id.Equals(id, StringComparison.OrdinalIgnoreCase)) is { } near
            ? $"{id}.json is missing, and {near.Source} differs from it only in case: name it {id}.json"
            : $"{id}.json is missing";

    /// <summary>
    /// An exactly named category file was struck off by File, so the first case catches only
    /// differences in case. Both parts cases need exactly two path segments; a deeper path falls
    /// through to the last.
    /// </summary>
    static string Unread(PresetFile file) => file.Id.Split('/') switch
    {
        ["parts", var name] when Slots.Categories.Select(category => category.ToString())
                .FirstOrDefault(key => key.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } category =>
            $"{file.Source} is not read: its name differs from parts/{category}.json only in case: merge the two into that file",
        ["parts", var name] => $"{file.Source} is not read: \"{name}\" is no part category, and parts/ holds one file for each of "
            + string.Join(", ", Slots.Categories),
        _ => $"{file.Source} is not read: only bodyparts/, models/, parts/, bottles, boxes, keys, kits and rivals hold presets",
    };

    void ReadParts(PartCategory category, PresetFile file)
    {
        // These two are factors, so a part that leaves them out must get 1. CarFigures.Power adds
        // powernum - 1 for each power part: 1 adds nothing, while 0 would take away a whole share.
        var neutral = new JsonObject { [nameof(partsPreset.powernum)] = 1, [nameof(partsPreset.peakPwrRpm)] = 1 };
        var read = file.Presets<partsPreset>("parts", neutral);
        // The pattern also refuses an empty list. StockPart relies on this by returning the first
        // entry.
        if (read is not [{ defaultpart: true }, ..]) throw file.Fault("the first part must be the stock one");
        if (read.Find(part => part.partName.Length == 0) is { } unnamed)
            throw file.Fault($"{unnamed.Name} has no \"partName\": give it the name that the shop shows");
        read.ForEach(part => part.Category = category);
        parts[category] = read;
        titles[category] = file.Root["title"]?.ToString() ?? throw file.Fault("the category has no title");
    }

    void ReadBodyParts(PresetFile file)
    {
        var neutral = new JsonObject { [nameof(bodyPartsPreset.scale)] = new JsonArray(1, 1, 1) };
        foreach (var part in file.Presets<bodyPartsPreset>("parts", neutral))
        {
            // The dictionary spans all body part files, so a name must be unique across them. A
            // failed TryAdd leaves the earlier part in place, whose source the message then names.
            if (!bodyParts.TryAdd(part.Name, part)) throw file.Fault($"{part.Name} is also in {bodyParts[part.Name].Source}");
        }
    }

    carPreset ReadModel(PresetFile file)
    {
        // Files that agree up to the first dot arrive as one PresetFile, so the absence of either
        // half has to be looked for in its paths.
        foreach (var (ending, holds) in ModelFiles)
        {
            if (!file.Paths.Contains(file.Id + ending))
                throw file.Fault($"{file.Id}{ending} is missing, which holds {holds}: copy a neighbour's and change it");
        }
        var json = PresetFile.Merge(new JsonObject { [nameof(carPreset.carscale)] = new JsonArray(1, 1, 1) }, file.Root);
        var factory = PresetFile.Take(json, "factory");
        // A slot that the file doesn't mention offers just the empty part, "none".
        var offers = Slots.Body.ToDictionary(slot => slot, slot => PresetFile.Take(json, slot.Key) ?? new JsonArray(NoBodyPart));
        var model = file.Preset<carPreset>(file.Stem, json);
        foreach (var (slot, names) in offers)
        {
            // Resolves each name to the catalogue's own part object, which all models offering it
            // share.
            model[slot] = [.. file.Read<string[]>(slot.Key, names).Select(name =>
                FindBodyPart(name) ?? throw file.Fault($"{slot.Key} offers {name}, which is no body part"))];
            // The first name offered is the slot's default. The flag sits on the shared part, so
            // it shows wherever that part is offered.
            model[slot][0].isdefault = true;
        }
        // Runs once the offers are set, because the neutral record and its tuning are both worked
        // out from the model.
        model.DefaultSaveSrting = Changed(FactoryRecord.Neutral(model, this), factory, model, file, model.Name);
        return model;
    }

    /// <summary>
    /// Rivals keep the order of their entries in the file; nothing here sorts them.
    /// </summary>
    List<RivalPreset> ReadRivals(PresetFile file, string section) => [.. file.Entries(section).Select(entry =>
    {
        var changes = PresetFile.Take(entry.Json, "changes");
        var rival = file.Preset<RivalPreset>(entry.Name, entry.Json);
        var model = FindModel(rival.model) ?? throw file.Fault($"{rival.Name} drives {rival.model}, which is no model");
        rival.Record = Changed(model.DefaultRecord(), changes, model, file, rival.Name);
        return rival;
    })];

    /// <summary>The text of a record with some keys replaced, tuned for its parts wherever the changes say nothing.</summary>
    string Changed(saveCarValues record, JsonNode? changes, carPreset model, PresetFile file, string name)
    {
        // Goes through JSON so that only the keys named in the changes are replaced and all others
        // keep the record's values.
        saveCarValues Overlaid(saveCarValues under) =>
            file.Read<saveCarValues>(name, PresetFile.Merge(JsonNode.Parse(Written(under)), changes));

        // Checks before writing, so that the error names the preset and the fields at fault.
        string Written(saveCarValues car) => CanBeWritten(car)
            ? car.ToJson()
            : throw file.Fault($"{name}: its record comes out with a number that is not finite ({NonFinite(car)}): a figure that it "
                + "is worked out from is missing or 0");

        // The changes are laid on twice. The first time lets Tune see the parts they choose; the
        // second restores figures that Tune may have overwritten. If the changes set finalRatio to
        // 3.9 and Tune made it 4.1, the result is 3.9.
        var changed = Overlaid(record);
        if (UnknownParts(changed).FirstOrDefault() is { } unknown) throw file.Fault($"{name}: {unknown}");
        FactoryRecord.Tune(changed, model, this);
        return Written(Overlaid(changed));
    }

    /// <summary>The fields of a record that hold infinity or no number.</summary>
    static string NonFinite(saveCarValues record) => string.Join(", ", typeof(saveCarValues).GetFields()
        .Where(field => field.GetValue(record) is float value && !float.IsFinite(value)).Select(field => field.Name));

    /// <summary>The files of a model, which agree up to the first dot, and what each holds.</summary>
    static readonly (string Ending, string Holds)[] ModelFiles =
    [
        (".json", "its mechanics (price, engine bay, weights)"),
        (".art.json", "its picture (atlas, wheel and body poses, the body parts that it offers)"),
    ];

    /// <summary>
    /// The prefix "car_" sets the entry's name apart from the model's own, and CP ties it to the
    /// model object directly.
    /// </summary>
    static CARaNDKeyPreset WonCar(carPreset model) =>
        new() { Name = $"car_{model.Name}", Source = model.Source, title = model.carname, car = true, CP = model, BgColor = model.bgColor };
}
