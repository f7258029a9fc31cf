/*
 * Exports a catalogue with a few altered prices into a temporary folder and compares the JSON
 * files with expected rows. The test class is built anew for each test, so each has its own
 * folder, which Dispose deletes. Exported runs one export method and parses its file, and Rows
 * turns a JSON list into its strings.
 */
using System.Text.Json.Nodes;
using Dandeh.Game.CarData;
using Dandeh.Game.CarData.Export;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Tests.CarData;

public sealed class ExportTests : IDisposable
{
    /// <summary>
    /// Small odd prices make the arithmetic of the rows visible whatever the shipped files say.
    /// </summary>
    static readonly (string, string)[] Changes =
    [
        ("parts/engine.a.json", """{ "parts": { "engine_i4_1600": { "partCoast": 7, "PBC": true, "partLvl": 2 } } }"""),
        ("parts/tire.a.json", """{ "parts": { "tire_sport": { "partCoast": 7, "partInstallCoast": 1, "partLvl": 3 } } }"""),
        ("models/saloon.a.json", """{ "cost": 40, "costRepair": 2, "PBC": true, "unlocklevel": 4 }"""),
    ];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dandeh-export-");
    readonly Catalogue catalogue = new([.. Catalogue.ShippedFiles(), .. Changes]);
    readonly serverData export;

    public ExportTests()
    {
        // The shared registration gets the unaltered catalogue, so changed numbers in a row must
        // come from the one passed to serverData.
        CarContent.Register(Catalogue.Shipped, ItemCards.Build);
        export = new serverData(catalogue) { Folder = folder.FullName };
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Runs the export twice: the second run must not add to the first.</summary>
    JsonObject Exported(Action run, string file)
    {
        run();
        run();
        return JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, file)))!.AsObject();
    }

    static List<string> Rows(JsonNode? list) => [.. list!.AsArray().GetValues<string>()];

    [Fact]
    public void Rows_keep_authored_prices_and_value_coins_at_a_thousand()
    {
        var cars = Rows(Exported(export.addCars, "carsData.json")["carDatas"]);
        Assert.Equal(catalogue.Models.Count, cars.Count);
        Assert.Contains("saloon,4,40,2,True,False,999," + catalogue.FindModel("saloon")!.DefaultSaveSrting, cars);

        var parts = Exported(export.addparts, "tecPartsData.json");
        Assert.Equal(savePlayerdata.PartKeys, parts.Select(list => list.Key));
        // The last numbers of the two rows fit half the price, with the fraction dropped: 7 × 1000
        // / 2 = 3500 where PBC is set, 7 / 2 = 3 where it isn't.
        Assert.Contains("engine_i4_1600,engine_i4_1600,2,7,700,True,False,False,3500", Rows(parts["engine_preset"]));
        Assert.Contains("tire_sport,tire_sport,3,7,1,False,False,True,3", Rows(parts["tire_preset"]));

        var body = Exported(export.dobODYParts, "bodyPartsData.json");
        Assert.Equal(savePlayerdata.BodyPartKeys, body.Select(list => list.Key));
        // Rows appended by the second run would show up here as duplicates.
        Assert.All(body, list => Assert.Distinct(Rows(list.Value)));
    }

    [Fact]
    public void Bottles_keys_and_boxes_are_JSON_texts_inside_JSON()
    {
        Assert.StartsWith("""{"namee":"bottle_octane","volume":1,"powerAdv":""",
            Rows(Exported(export.ADDoct, "bottleData.json")["Datas"])[0]);
        Assert.Contains("""{"ObjectName":"car_hatch","CPName":"hatch","carkey":false,"ObjectNames":[]}""",
            Rows(Exported(export.AddKeys, "KeyData.json")["Datas"]));

        // A row is itself JSON text, so it is parsed a second time. The comparison covers the
        // order of the keys too.
        var box = JsonNode.Parse(Rows(Exported(export.addPacks, "BoxData.json")["Datas"])[0])!.AsObject();
        Assert.Equal(["partName", "rewardCount", "money", .. savePlayerdata.PartKeys, "repairKits", "keys", "bottles"],
            box.Select(key => key.Key));
        Assert.Equal(catalogue.Boxes[0][packpreset.Bottles], Rows(box["bottles"]));
    }
}
