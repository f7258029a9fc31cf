/*
 * Checks the shipped preset files, and that the catalogue names the culprit when a file is faulty.
 * The fault tests add made-up files to the shipped ones and read the message of the exception that
 * the constructor throws. The other tests go through the shipped catalogue itself: rewards must
 * exist, every model must be winnable, and every car must obey the rules for engine bay, tyres,
 * limiter and price.
 */
namespace Dandeh.Game.Tests.CarData;

public class CatalogueTests
{
    static readonly Catalogue Shipped = Catalogue.Shipped;

    /// <summary>
    /// Looks up the part that a record names in each slot; the callers add up sizes or prices over
    /// the result.
    /// </summary>
    static IEnumerable<partsPreset> Fitted(saveCarValues record) =>
        Slots.Parts.Select(slot => Shipped.FindPart(slot.Category, record[slot])!);

    /// <summary>
    /// Each row adds one file to the shipped set. Files ending in .x.json change presets that
    /// exist, so their faults are unknown keys, parts or models. The others fail for their place or
    /// name: a category that does not exist, one half of a model's pair of files, a capital letter,
    /// or a carname that leads to the saloon's file.
    /// </summary>
    [Theory]
    [InlineData("parts/ecu.x.json", """{ "parts": { "ecu_street": { "powrnum": 2 } } }""", "ecu_street")]
    [InlineData("models/saloon.x.json", """{ "wing": ["wing_of_nobody"], "factory": { "ecu_preset": "gone" } }""", "saloon")]
    [InlineData("rivals.x.json", """{ "police": { "police9": { "model": "tank" } } }""", "tank")]
    [InlineData("bottles.x.json", "{ not json", "bottles")]
    [InlineData("parts/wires.x.json", """{ "parts": { "wires_street": { "partCost": 500 } } }""", "\"partCost\" is no key here: did you mean \"partCoast\"?")]
    [InlineData("parts/exhaust.json", """{ "title": "", "parts": { "exhaust_stock": { "defaultpart": true } } }""", "\"exhaust\" is no part category")]
    [InlineData("notes.json", "{}", "is not read")]
    [InlineData("models/van.json", """{ "carname": "ون", "cost": 9000 }""", "models/van.art.json is missing")]
    [InlineData("models/van.art.json", """{ "atlas": "hatch" }""", "models/van.json is missing")]
    [InlineData("parts/ecu.x.json", """{ "parts": { "ecu_stock": { "name": "کامپیوتر" } } }""", "players read is \"partName\"")]
    [InlineData("parts/ecu.x.json", """{ "parts": { "ecu_stock": { "Name": "کامپیوتر" } } }""", "players read is \"partName\"")]
    [InlineData("bodyparts/hatch.x.json", """{ "parts": { "hatch_wing_gt": { "name": "بال" } } }""", "players read is \"partname\"")]
    [InlineData("parts/ecu.x.json", """{ "parts": { "ecu_stock": {}, "ecu_chip": { "partCoast": 9 } } }""", "ecu_chip has no \"partName\"")]
    [InlineData("models/hatch.a.json", """{ "carname": "سدان ۸۴" }""", "models/saloon.json")]
    [InlineData("parts/Pipes.json", """{ "title": "", "parts": { "pipes_stock": { "defaultpart": true } } }""", "parts/pipes.json")]
    public void A_faulty_preset_file_is_named(string path, string text, string culprit)
    {
        var fault = Assert.Throws<InvalidDataException>(() => new Catalogue([.. Catalogue.ShippedFiles(), (path, text)]));
        // The message must give both the file at fault and the detail that helps to mend it, such
        // as the misspelt key and its likely spelling.
        Assert.Contains(path, fault.Message);
        Assert.Contains(culprit, fault.Message);
    }

    /// <summary>A model with a picture but hardly any mechanics: figures worked out from what is missing come out infinite.</summary>
    [Fact]
    public void A_model_whose_figures_come_out_infinite_is_named()
    {
        (string, string)[] van =
            [("models/van.json", """{ "carname": "ون", "cost": 9000 }"""), ("models/van.art.json", """{ "atlas": "hatch" }""")];
        // Both files are present and readable, so the pair passes the checks for missing halves
        // and fails only when its figures are worked out. The message names both files, as either
        // may lack the value.
        var fault = Assert.Throws<InvalidDataException>(() => new Catalogue([.. Catalogue.ShippedFiles(), .. van]));
        Assert.StartsWith("models/van.json + models/van.art.json: van: ", fault.Message);
        Assert.Contains("not finite", fault.Message);
    }

    [Fact]
    public void Boxes_and_keys_give_only_what_exists()
    {
        // Maps the name of a reward list to the presets it draws from; keys and cars share one
        // stock. A name that is neither a listed kind nor a part category has no value to take, so
        // the test fails on it as well.
        IEnumerable<Preset> Stock(string list) => list switch
        {
            packpreset.Bottles => Shipped.Bottles,
            packpreset.RepairKits => Shipped.Kits,
            packpreset.Keys or packpreset.Cars => Shipped.Keys,
            _ => Shipped.Parts[Slots.FindCategory(list)!.Value],
        };

        // Collects every unknown reward before asserting, so that one run shows them all, each
        // with its source file.
        Assert.Empty(
            from box in Shipped.Boxes
            from list in box.rewards
            from name in list.Value
            where Stock(list.Key).Named(name) is null
            select $"{box.Source}: {box} holds the unknown {name}");
        // Follows each prize from its name to the key preset and on to the model that key stands
        // for. A prize name without a preset leaves a null in the set.
        var prizes = Shipped.Keys.SelectMany(key => key.Prizes).Select(name => Shipped.Keys.Named(name)?.CP).ToHashSet();
        var unwon = Shipped.Models.Where(model => !prizes.Contains(model))
            .Select(model => $"{model.Source}: no key gives the {model.Name}: add \"car_{model.Name}\" to a key's list in keys.json");
        Assert.False(unwon.Any(), string.Join('\n', unwon));
        // The check above finds models that no key gives; this one also fails on a null left by an
        // unknown prize, since the set of models has none.
        Assert.Equal(Shipped.Models.ToHashSet<carPreset?>(), prizes);
    }

    [Fact]
    public void Every_shipped_car_is_one_that_the_workshops_would_build()
    {
        var records = Shipped.Models.Select(model => (model.Name, Json: model.DefaultSaveSrting))
            .Concat(Shipped.Rivals.Concat(Shipped.Police).Select(rival => (rival.Name, Json: rival.Record)));
        foreach (var (name, json) in records)
        {
            var record = saveCarValues.Parse(json);
            partsPreset Part(PartSlot slot) => Shipped.FindPart(slot.Category, record[slot])!;
            // The sizes of all fitted parts together must fit the engine bay of the record's own
            // model.
            Assert.True(Fitted(record).Sum(part => part.currentengsize) <= Shipped.FindModel(record.cp)!.enginemaxsize, $"{name}: bay");
            Assert.True(Takes(Part(PartSlot.frim), Part(PartSlot.ftire)), $"{name}: front tyre");
            Assert.True(Takes(Part(PartSlot.rrim), Part(PartSlot.rtire)), $"{name}: rear tyre");
            // The engine must be able to turn 900 rpm faster than the limiter allows: a limiter at
            // 6000 needs an engine good for 6900.
            Assert.True(Part(PartSlot.engine).maxRpm >= record.revlimiterRpmAdjusted + 900, $"{name}: limiter");
        }

        // Rim and tyre go together when they share at least one kind. A rim for normal and drag
        // tyres takes a drag tyre, but not one that is only for trucks.
        static bool Takes(partsPreset rim, partsPreset tyre) =>
            tyre.wtNormal && rim.wtNormal || tyre.wtTruck && rim.wtTruck || tyre.wtoffroad && rim.wtoffroad
            || tyre.wtslicks && rim.wtslicks || tyre.wtdrag && rim.wtdrag || tyre.wtskinny && rim.wtskinny;
    }

    /// <summary>A car and its parts each sell for half, so parts worth more than the car would make buying and selling pay.</summary>
    [Fact]
    public void No_model_costs_less_than_its_factory_parts() =>
        Assert.All(Shipped.Models, model => Assert.True(Fitted(model.DefaultRecord()).Sum(part => part.MoneyValue) < model.MoneyValue));
}
