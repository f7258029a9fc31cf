/*
 * Checks that a car record can be loaded into a car and saved again without loss, for the player's
 * car and for a rival's. Record builds the test data from a model's factory record with some keys
 * changed, and Load puts it into the player's car. Both cars are reused for several loads within a
 * test, because values left over from the previous car are one of the things being looked for.
 * Damaged records go to the rival, which must skip them and stay as it was.
 */
using System.Text.Json.Nodes;
using Dandeh.Game.CarData;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Tests.CarData;

public sealed class CarLoadingTests : IDisposable
{
    static readonly Catalogue Shipped = Catalogue.Shipped;

    readonly TestWorld world = new();
    readonly carValues car;
    readonly carvaluesRival rival;

    public CarLoadingTests()
    {
        CarContent.Register(Shipped, ItemCards.Build);
        (car, rival) = (CarTemplate.Player(), CarTemplate.Rival());
        Stage.Root.Add(car.Node, rival.Node);
    }

    public void Dispose() => world.Dispose();

    static saveCarValues Record(string model, string changes = "{}")
    {
        // Changes replace whole top-level keys. Each value is cloned because a JsonNode that
        // already has a parent cannot be put into a second object.
        var json = JsonNode.Parse(Shipped.FindModel(model)!.DefaultSaveSrting)!;
        foreach (var (key, value) in JsonNode.Parse(changes)!.AsObject())
            json[key] = value?.DeepClone();
        return saveCarValues.Parse(json.ToJsonString());
    }

    void Load(saveCarValues record)
    {
        car.savefile = record;
        car.LoadCar2();
    }

    [Fact]
    public void Loading_and_saving_a_shipped_record_changes_nothing_whichever_car_came_before()
    {
        var records = Shipped.Models.Select(model => model.DefaultSaveSrting).Append(Shipped.EmptySpot().ToJson())
            .Concat(Shipped.Rivals.Concat(Shipped.Police).Select(shipped => shipped.Record)).ToList();
        // Going through the list forwards and then backwards loads each record after different
        // neighbours, so a value that leaks from one car into the next changes the saved text.
        foreach (var json in records.Concat(Enumerable.Reverse(records)))
        {
            Load(saveCarValues.Parse(json));
            Assert.Equal(json, car.SaveCarFileString());
        }
    }

    [Fact]
    public void Every_value_of_a_lived_in_car_survives()
    {
        var record = Record("muscle", """
            { "suspension_preset": "suspension_air", "transfercase_preset": "transfercase_active", "carcolor": "#11223380",
              "haveNos": true, "HavePlate": true, "decalLock": true, "glass3": true, "HaveWheelieBar": true, "installWheelieBar": true,
              "currentFuelDet": "12.5,1.1,1.2,0.9,0.8,0.7,1.3", "fee": 750, "stateInd": 1, "allowedEngine": "engine_v8_6200" }
            """);
        // A different, valid value in each of the keys that a swapped pair of fields would confuse.
        var json = JsonNode.Parse(record.ToJson())!.AsObject();
        string[] derived = ["st", "stateInd", "fwBrakePower", "rwBrakePower"];
        // Each number is shifted by its own position: at i = 10 a zero becomes about 0.0098 and a
        // 2 becomes about 1.990. Two swapped fields then no longer match, while a value moves by
        // little more than a tenth at most and stays within its limits. Text and switches are left
        // alone.
        foreach (var (i, key) in json.Select(pair => pair.Key).Except(derived).ToList().Index())
        {
            if (json[key] is JsonValue value && value.TryGetValue(out float number))
                json[key] = number == 0 ? i / 1024f : number * (1 - i / 2048f);
        }
        Load(record = saveCarValues.Parse(json.ToJsonString()));

        foreach (var (key, saved) in JsonNode.Parse(car.SaveCarFileString())!.AsObject())
        {
            // Numbers may differ by rounding, below 0.0001; everything else must be equal. The
            // keys left out of the shift are compared here as well.
            var same = saved is JsonValue value && value.TryGetValue(out float number)
                ? MathF.Abs(number - (float)json[key]!) < 1e-4f
                : JsonNode.DeepEquals(saved, json[key]);
            Assert.True(same, $"{key}: {json[key]} became {saved}");
        }
    }

    [Fact]
    public void Limits_come_from_the_loaded_car_and_not_from_the_one_before()
    {
        const string Extreme = """
            { "frim_preset": "kooh-beadlock", "fwpressure": 0.5, "rwpressure": 0.5, "fwspringrate": 30000, "rwbump": 1, "nospressure": 10 }
            """;
        // The hatchback is loaded first so that limits left over from it would show in the figures
        // of the offroad car.
        Load(Record("hatch"));
        Load(Record("offroad", Extreme));
        // Tyre pressures of 0.5 are raised to 0.7 in front and 0.85 at the rear, and the bottle's
        // 10 is cut to 5. The spring rate of 30000 is within this car's limits and stays.
        Assert.Equal((0.7f, 0.85f, 5, 30000), (car.fwPressure, car.rwPressure, car.nospressure, car.fwspringrate));
        Assert.Equal(2 * (car.bodyweight + car.engineweight), car.rwbump, 0.01f);

        rival.savefile = Record("offroad", Extreme);
        rival.LoadCarOnline();
        // The rival gets the same pressure limits, but its rear bump keeps the recorded 1 where
        // the player's car raises it to twice the weight.
        Assert.Equal((0.7f, 0.85f, 1), (rival.fwPressure, rival.rwPressure, rival.rwbump));
    }

    /// <summary>
    /// The faults are a path in place of a part name, a null part, a fuel code that is too short, a
    /// wheel of size zero, and a number too large for a float.
    /// </summary>
    [Theory]
    [InlineData("""{ "engine_preset": "../../fonts/OFL" }""")]
    [InlineData("""{ "hood": null }""")]
    [InlineData("""{ "currentFuelDet": "1,2" }""")]
    [InlineData("""{ "fwheelsize": 0 }""")]
    [InlineData("""{ "finalRatio": 1e99 }""")]
    public void A_damaged_record_leaves_a_rival_as_it_was(string damage)
    {
        var loads = 0;
        rival.OnLoaded.Add(() => loads++);
        rival.cpPath = "rival02";
        rival.LoadCar();
        Assert.Equal(0.7f, rival.cleanliness);

        rival.savefile = Record("sport", damage);
        rival.LoadCarOnline();
        // The count is still 0 after both calls: neither LoadCar nor a refused record raises
        // OnLoaded.
        Assert.Equal((0, "hatch"), (loads, rival.cp.Name));
        Assert.Contains(world.Logged, line => line.Message.StartsWith("Skipped another player's car"));

        // Small flaws are tolerated: the spaces around the model's name are dropped, and an
        // unreadable colour becomes white.
        rival.savefile = Record("sport", """{ "cp": " sport ", "carcolor": "no colour" }""");
        rival.LoadCarOnline();
        Assert.Equal((1, "sport", new Color32(255, 255, 255)), (loads, rival.cp.Name, rival.carcolor));
    }
}
