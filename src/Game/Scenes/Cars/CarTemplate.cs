using Dandeh.Game.Garage;
using Dandeh.Game.Livery;

namespace Dandeh.Game.Scenes.Cars;

/// <summary>
/// Builds every car that shows a record: chassis, car component and picture, wired to each other. The car's node is outside any scene,
/// faces +z and has its origin on the ground between the axles.
/// </summary>
public static class CarTemplate
{
    /// <summary>How dark a car gets between the road's lights, once a scene has called for shade.</summary>
    const float DeepestShade = 0.4f;

    /// <summary>The player's car, empty until it is loaded. In the garage it follows every edit of its colour and livery at once.</summary>
    public static carValues Player(bool garage = false)
    {
        var car = new carValues { GARAGE = garage };
        Drivable(car, "CAR PLAYER", garage);
        return car;
    }

    /// <summary>Somebody else's car, empty until it is loaded.</summary>
    public static carvaluesRival Rival()
    {
        var car = new carvaluesRival();
        Drivable(car, "CAR RIVAL", garage: false);
        return car;
    }

    /// <summary>A car that shows one record for good, at its tuned ride height, and needs no ground. Place its node freely.</summary>
    public static Node Parked(saveCarValues record)
    {
        var car = new carvaluesRival();
        var (layers, _) = Assemble(car, "Car");
        car.AddRimShadows();
        car.cpC.colliderGO.Active = false;
        car.Node.With(new ParkedCar { Car = car, Record = record }, new decalmanager { Layers = layers });
        return new Node("Parked car").Add(car.Node);
    }

    static void Drivable(CarBase car, string name, bool garage)
    {
        var (layers, sprites) = Assemble(car, name);
        car.decalmanager = car.Node.Attach(new decalmanagerM
        {
            garage = garage,
            Layers = layers,
            target = car.Node,
            otherShadows = [.. sprites.Bare],
            shadowSprite = CarSprites.Common("shade"),
            minShadow = 0,
            maxShadow = DeepestShade,
        });
        car.updateBppColors(garage);
        car.Applied.Add(car.updateDecals);
    }

    static (LiveryLayers, CarSprites) Assemble(CarBase car, string name)
    {
        var chassis = new CarChassis(name);
        chassis.Fit(car);
        var sprites = new CarSprites(car, chassis);
        var layers = sprites.Build();
        car.Node.With(WideKitRule(car));
        car.Applied.Add(car.cpC.loadSpriteAtlas);
        car.Applied.Add(car.cpC.ResetEngine);
        return (layers, sprites);
    }

    static part WideKitRule(CarBase car)
    {
        Node Slot(BodySlot slot) => car.Controller(slot).Node;
        return new()
        {
            rwideC = car.Controller(BodySlot.rwide), fwideC = car.Controller(BodySlot.fwide), frontAcc = Slot(BodySlot.frontAcc),
            rbumper = Slot(BodySlot.rbumper), rlight = Slot(BodySlot.rlight), rearAcc = Slot(BodySlot.RearAcc),
            tank = Slot(BodySlot.tank), zeh = Slot(BodySlot.zeh),
        };
    }
}
