using Dandeh.Game.Garage;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.Cars;

/// <summary>
/// The physical half of a car: body, collider, four sprung wheels and the powertrain. The origin lies on the ground between the axles.
/// The body is switched off until a scene, or the garage's first application, enables it.
/// </summary>
public sealed class CarChassis
{
    static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    readonly WheelController[] support = [WheelieWheel(WheelSide.Left), WheelieWheel(WheelSide.Right)];

    public CarChassis(string name)
    {
        Poses = [.. WheelNames.Select(wheel => new Node($"{wheel} pose"))];
        Wheels = [.. WheelNames.Select((wheel, i) => Mounted(wheel, new() { side = SideOf(i), WHEELPOSE = Poses[i], percentlose = 0.4f }))];

        // A car is seen from the side: it pitches, and only its lane keeper moves it across the road.
        var body = new RigidBody { Enabled = false, Frozen = Freeze.PositionX | Freeze.RotationY | Freeze.RotationZ };
        Vehicle = new() { Body = body, CentreOfMass = new(), powertrain = new(Wheels), SupportWheels = support };
        Root = new Node(name).With(body, Vehicle, new twostep { vc = Vehicle });
        Root.Add([Collider, .. Poses, .. Wheels.Select(wheel => wheel.Node)]);

        // Full throttle burns about 30 litres an hour for each litre of engine; fluids last some hours of hard driving.
        (Vehicle.fuel.consumptionMultiplier, Vehicle.fuel.coolantLose, Vehicle.fuel.oilLose) = (30, 8e-7f, 6e-7f);
        (Vehicle.powertrain.engine.flowNumber, Vehicle.powertrain.engine.powerCoefNumber) = (3, 1);
    }

    public Node Root { get; }

    /// <summary>A unit box that the model places and scales.</summary>
    public Node Collider { get; } = new Node("Collider").With(new BoxCollider { Friction = 0.3f });

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public Node[] Poses { get; }

    /// <inheritdoc cref="Poses"/>
    public WheelController[] Wheels { get; }

    public VehicleController Vehicle { get; }

    /// <summary>For the wheelie bar to carry.</summary>
    public IEnumerable<Node> WheelieWheels => support.Select(wheel => wheel.Node);

    /// <summary>Puts the car component on the chassis and wires the two together.</summary>
    public void Fit(CarBase car)
    {
        (car.vc, car.com, car.nrb, car.BodyBox) = (Vehicle, Vehicle.CentreOfMass, Vehicle.Body, Collider);
        (car.fl, car.fr, car.rl, car.rr, car.wbl, car.wbr) = (Wheels[0], Wheels[1], Wheels[2], Wheels[3], support[0], support[1]);
        (car.dragCoef, car.dfCoef) = (TopSpeed.PlainBodyDrag, Pace.DownforcePerPoint);
        Root.With(car, car.EngineLife = new() { vc = Vehicle, cv = car as carValues });
        foreach (var (i, wheel) in Wheels.Index())
            wheel.Node.With(TyreOf(wheel, rightOfAxle: Wheels[i | 1], rival: car is carvaluesRival));
    }

    static WheelSide SideOf(int wheel) => wheel % 2 == 0 ? WheelSide.Left : WheelSide.Right;

    static WheelUI TyreOf(WheelController wheel, WheelController rightOfAxle, bool rival)
    {
        wheel.tirepercent = 100;
        return new()
        {
            wheelController = wheel, parentForPercent = rightOfAxle, rival = rival, popable = !rival, dontLosePercent = rival,
            maxTemp = 1, tempIncreaseRate = 0.3f, tempDecreaseRate = 0.03f,
        };
    }

    static WheelController WheelieWheel(WheelSide side)
    {
        var wheel = Mounted("Wheelie wheel", new()
        {
            side = side, radius = 0.07f, TyreRadius = 0.07f, Travel = 0.08f, RestCompression = 0, bumpForce = 1500, reboundForce = 1500,
        });
        wheel.Node.At(side == WheelSide.Left ? -0.3f : 0.3f, 0);
        return wheel;
    }

    static WheelController Mounted(string name, WheelController wheel) => new Node(name).Add(wheel.Hub).Attach(wheel);
}
