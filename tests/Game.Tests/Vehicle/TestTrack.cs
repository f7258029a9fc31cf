using Dandeh.Game.CarData;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>A long straight road, on which each car gets a lane of its own and wears as it does under the player's dashboard.</summary>
public sealed class TestTrack : IDisposable
{
    int lanes;

    public TestTrack()
    {
        CarContent.Register(Catalogue.Shipped, ItemCards.Build);
        Road = Stage.Add(new Node("Road").With(GroundProfile.Flat(2000, 60000)));
    }

    public static TheoryData<string> Models => [.. Catalogue.Shipped.Models.Select(model => model.Name)];

    public TestWorld World { get; } = new();

    public Node Road { get; }

    public static saveCarValues Record(string model, Action<saveCarValues>? change = null)
    {
        var record = Catalogue.Shipped.FindModel(model)!.DefaultRecord();
        change?.Invoke(record);
        return record;
    }

    /// <summary>Fits parts by their names, to both axles where the category has two slots.</summary>
    public static Action<saveCarValues> Fitting(params string[] parts) => record =>
    {
        foreach (var slot in Slots.Parts)
            record[slot] = Array.Find(parts, part => Catalogue.Shipped.FindPart(slot.Category, part) is not null) ?? record[slot];
    };

    /// <summary>A car that has settled on its springs, with its engine idling unless it is to stay cold.</summary>
    public carValues Car(string model, Action<saveCarValues>? change = null, bool easy = true, bool running = true)
    {
        var car = DrivableCar.Player(Record(model, change), easy);
        car.EngineLife.engineCheckLight = new Node();
        car.Node.LocalEuler = Road.LocalEuler;
        Stage.Add(car.Node.At(4 * lanes++, 0));
        car.vc.input.EngineStartStop = running;
        World.Seconds(1.5f);
        return car;
    }

    /// <summary>Somebody else's car, settled on its springs in a lane of its own, which starts and shifts by itself.</summary>
    public carvaluesRival Rival(saveCarValues record)
    {
        var car = DrivableCar.Rival(record);
        car.Node.LocalEuler = Road.LocalEuler;
        Stage.Add(car.Node.At(4 * lanes++, 0));
        World.Seconds(1.5f);
        return car;
    }

    /// <summary>Runs frames until something has happened, and returns the seconds that took.</summary>
    public float Until(Func<bool> done, float within)
    {
        var start = Clock.Now;
        while (!done())
        {
            Assert.True(Clock.Now - start < within, $"It did not happen within {within} s.");
            World.Frames();
        }
        return Clock.Now - start;
    }

    /// <summary>Floors the throttle, and returns the seconds until the car has reached that speed.</summary>
    public float Accelerate(CarBase car, float kmh)
    {
        car.vc.input.Throttle = 1;
        return Until(() => car.vc.ForwardSpeed * 3.6f >= kmh, within: 60);
    }

    public void Dispose() => World.Dispose();
}
