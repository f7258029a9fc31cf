using Dandeh.Game.CarData;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Items;
using Dandeh.Game.Vehicle;

namespace Dandeh.Tests.Vehicle;

/// <summary>The player's car, made from a record, settled on its springs on a long straight road.</summary>
sealed class TestDrive : IDisposable
{
    public const float Kmh = 1 / 3.6f;

    const float RoadLength = 40_000;

    public TestDrive(string model, Action<saveCarValues>? change = null, float slope = 0)
    {
        CarContent.Register(Catalogue.Shipped, ItemCards.Build);
        var record = Catalogue.Shipped.FindModel(model)!.DefaultRecord();
        record.currentFuelDet = FuelCode.Plain(40).ToString();
        change?.Invoke(record);
        Stage.Add(new Node("Road") { LocalEuler = new(-slope, 0, 0) }.With(GroundProfile.Flat(4000, RoadLength)));
        Car.Node.LocalEuler = new(-slope, 0, 0);
        Stage.Add(Car.Node);
        Car.savefile = record;
        Car.LoadCar2();
        (Car.nrb.Enabled, Input.Handbrake) = (true, 1);
        World.Seconds(2);
    }

    public TestWorld World { get; } = new();

    public carValues Car { get; } = CarTemplate.Player();

    public VehicleInput Input => Car.vc.input;

    public float Speed => Car.vc.ForwardSpeed;

    public float Distance => Car.nrb.Position.Z;

    /// <summary>Fits parts by their names, to both axles where the category has two slots.</summary>
    public static Action<saveCarValues> Fitting(params string[] parts) => record =>
    {
        foreach (var slot in Slots.Parts)
            record[slot] = Array.Find(parts, part => Catalogue.Shipped.FindPart(slot.Category, part) is not null) ?? record[slot];
    };

    public void StartEngine()
    {
        Car.vc.DrivesItself = true;
        Input.EngineStartStop = true;
        World.Seconds(2);
    }

    public void FloorIt()
    {
        StartEngine();
        (Input.Handbrake, Input.Throttle) = (0, 1);
    }

    /// <summary>Drives on until something holds, and says how many seconds that took.</summary>
    public float Until(Func<bool> condition, float most = 120)
    {
        var started = Clock.Now;
        while (!condition())
        {
            Assert.True(Clock.Now - started < most, $"Still going at {Speed / Kmh:F0} km/h in gear {Car.vc.powertrain.transmission.Gear}.");
            World.Frames();
        }
        return Clock.Now - started;
    }

    /// <summary>Drives on until five seconds add no speed to speak of.</summary>
    public float TopSpeed()
    {
        for (var before = -1f; Speed - before > 0.05f; World.Seconds(5))
            before = Speed;
        return Speed;
    }

    public void Dispose() => World.Dispose();
}
