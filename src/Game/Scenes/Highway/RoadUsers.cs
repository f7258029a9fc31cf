/*
 * Makes the templates of the rival, the police and the ordinary traffic, all tinted and lit for
 * one Daylight. Rival and police are full cars with an engine and powertrain: Driven builds them,
 * and Equip gives them a lane keeper, as it can for any other CarBase. Traffic is simpler: Car and
 * Lorry each prepare a picture and its wheels, then hand them to Vehicle, which adds the body,
 * collider, shadow and lamps. Vehicles point towards positive z, and their origin is on the
 * ground.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.Highway;

/// <summary>The templates of everything that drives on the highway, and what any driven car needs there.</summary>
sealed class RoadUsers(Daylight light, settingManager settings)
{
    public const float NearLane = 755;

    /// <summary>Metres from a vehicle's middle to the side that its picture lies on.</summary>
    const float HalfWidth = 0.9f;

    /// <summary>
    /// The order matters, because Traffic lists the first three a second time.
    /// </summary>
    static readonly string[] Models = ["saloon", "hatch", "classic", "pickup", "offroad"];

    /// <summary>
    /// The first paint is listed twice, so it holds two of the nine places that Rng.Pick draws
    /// from.
    /// </summary>
    static readonly Color[] Paints =
    [
        .. new uint[] { 0xF1F2EE, 0xF1F2EE, 0xB9BEC6, 0x5C636E, 0x24272D, 0x2B4C8C, 0xF2C21B, 0x2F6B4F, 0xC9B58E }
            .Select(rgb => Color.Hex(rgb)),
    ];

    static readonly Heavy[] Heavies =
    [
        new("van", 5, 2.1f, 2200, 0.34f, [-1.5f, 1.6f]),
        new("bus", 8.6f, 3, 8000, 0.48f, [-2.2f, 2.6f]),
        new("lorry", 7.2f, 3.1f, 7000, 0.48f, [-2, 2.5f]),
        new("tanker", 8, 2.9f, 9000, 0.48f, [-2.7f, -1.6f, 2.9f]),
    ];

    readonly IReadOnlyList<AudioClip> horns = Sounds.Clips("vehicle/horn");

    /// <summary>
    /// Twelve templates: five models, the first three again to make them more common, and four
    /// heavies. Each read builds eight original cars anew, so keep the result instead of reading
    /// this repeatedly.
    /// </summary>
    public Template[] Traffic => [.. Models.Select(Car), .. Models.Take(3).Select(Car), .. Heavies.Select(Lorry)];

    public Template Rival => Driven("Rival", cruiseKmh: 90, keepsMetres: 30);

    public Template Police => Driven("Police", cruiseKmh: 85, keepsMetres: 13);

    /// <summary>Gives a car its lane keeper, and its shade between the road's lights.</summary>
    public forcerotation Equip(CarBase car)
    {
        (car.decalmanager!.minShadow, car.decalmanager.maxShadow) = light.Shade;
        car.decalmanager.makeShadows();
        return car.Node.Attach(new forcerotation
        {
            rb = car.nrb, vc = car.vc, x = NearLane, turning = true, speed = 0.2f,
            steeringTreshold = 0.1f, steeringIntencity = 0.02f, hithardTreshold = 25,
            lockers = { new(Roadside.ShoulderLock) { lock2To3 = true } },
        });
    }

    /// <summary>
    /// Sets the car off at speed, in metres per second, with its wheels already turning to match.
    /// Wheel spin is speed over radius: at 25 m/s a wheel of 0.3 m needs about 83 rad/s. Left at
    /// rest, the wheels would drag against the road at the start.
    /// </summary>
    static void StartRolling(CarBase car, float speed)
    {
        car.Engine.flyingStartEnabled = true;
        car.Engine.Start();
        car.nrb.Velocity = new(0, 0, speed);
        foreach (var wheel in car.vc.powertrain.wheels)
            wheel.angularVelocity = speed / wheel.radius;
    }

    /// <summary>
    /// The work that needs a finished car waits for OnLoaded. Dividing by 3.6 turns km/h into m/s,
    /// so the rival's 90 becomes 25.
    /// </summary>
    Template Driven(string name, float cruiseKmh, float keepsMetres) => new(name, () =>
    {
        var car = CarTemplate.Rival().OnRoad(easy: true);
        car.AddEffects(settings);
        car.vc.damageHandler.visualOnly = true;
        car.OnLoaded.Add(() => StartRolling(car, cruiseKmh / 3.6f));
        car.OnLoaded.Add(() => car.Engine.lightsOn = light.IsNight);
        Roadside.Flat(car.Node, "car-shadow", 0, order: CarSprites.ShadowOrder);
        return car.Node.With(new autoDriver
        {
            fr = Equip(car), vc = car.vc, carLayer = car.sg, CruseSpeedKmh = cruiseKmh, ChangeLaneThreshold = keepsMetres,
        });
    });

    /// <summary>Copies of one picture are far cheaper than building each car from its presets.</summary>
    Template Car(string name)
    {
        var model = Catalogue.Shipped.FindModel(name)!;
        // From here to the factory below, the code runs once per template; only the factory runs
        // for each copy.
        var original = PlainCar.Build(model, Color.White);
        original.Arrange();
        // A clone does not bring along the PaintLayers list, so the name marks which of its layers
        // take the paint.
        foreach (var layer in original.PaintLayers)
            layer.Node.Name = "Paint";
        // ToList finishes the search first, since detaching nodes while walking their tree would
        // disturb the walk.
        foreach (var unseen in original.Node.Descendants().Where(IsBare).ToList())
            unseen.Parent = null;
        return new(name, () =>
        {
            var (picture, paint) = (original.Node.Clone(), Rng.Pick(Paints));
            foreach (var layer in picture.GetAllInChildren<SpriteRenderer>())
                layer.Color = layer.Node.Name == "Paint" ? paint : layer.Color;
            Node[] wheels = [picture.Find("Front right")!.Children[0], picture.Find("Rear right")!.Children[0]];
            return Vehicle(picture, wheels, model.colliderscale.Z, height: 1.3f, mass: 1200, speed: 19.5f);
        });

        // A node is bare only if nothing in its subtree can be seen, so an empty parent of a
        // visible layer stays.
        static bool IsBare(Node node) =>
            !node.GetAllInChildren<SpriteRenderer>().Any(layer => layer is { Sprite: not null, Hidden: false, Color.A: > 0 });
    }

    Template Lorry(Heavy kind) => new(kind.Art, () =>
    {
        var picture = new Node();
        picture.SideView().At(HalfWidth, 0).With(new SpriteRenderer { Sprite = Roadside.Art(kind.Art) });
        var wheels = Array.ConvertAll(kind.Axles, z =>
        {
            // The hub sits one radius above the road, so that the wheel just touches it.
            var wheel = picture.Child("Wheel").At(HalfWidth, kind.WheelRadius, z);
            wheel.LocalScale = new(kind.WheelRadius);
            wheel.SideView().With(new SpriteRenderer { Sprite = Roadside.Art("lorry-wheel"), Order = 1 });
            return wheel;
        });
        return Vehicle(picture, wheels, kind.Length, kind.Height, kind.Mass, speed: 19);
    });

    /// <summary>
    /// Shared by cars and heavies. The picture must hold its layers already, as they are gathered
    /// here for tinting and for npcCar.
    /// </summary>
    Node Vehicle(Node picture, Node[] wheels, float length, float height, float mass, float speed)
    {
        var (size, layers) = (new Vector3(2 * HalfWidth, height, length), picture.GetAllInChildren<SpriteRenderer>());
        var body = new RigidBody { Mass = mass, Inertia = RigidBody.BoxInertia(mass, size), CentreOfMass = new(0, 0.4f, 0) };
        var root = new Node { Tag = forcerotation.TrafficTag }.With(new SortingGroup(), body).Add(picture);
        // The shadow picture suits a car of 4.2 m; a bus of 8.6 m stretches it about 2.05 times.
        // Multiplying keeps the stretch that Flat has already applied.
        Roadside.Flat(root, "car-shadow", 0, order: -1).Node.LocalScale *= new Vector3(length / 4.2f, 1, 1);
        // Multiplying keeps each layer's own paint, and white at night leaves it as it was. Shadow
        // and lamps hang from the root, not the picture, so they miss this tint.
        foreach (var layer in layers)
            layer.Color *= light.IsNight ? Color.White : Color.Lerp(light.Near, Color.White, 0.5f);
        return root.With(
            new BoxCollider { Size = size, Centre = new(0, height / 2, 0), Friction = 0 },
            new npcCar
            {
                rb = body, sr = layers, Lights = Lamps(root, length), honks = horns, topSpeedNumber = speed,
                minShadow = light.Shade.Least, maxShadow = light.Shade.Most,
            },
            new antiflyNpc { rb = body, groundLayers = 1 << Roadside.GroundLayer, moveOffsetY = 0.01f },
            new RollingWheels { Body = body, Wheels = wheels });
    }

    static Node Lamps(Node root, float length)
    {
        // Inside a side view, x runs along the road: a bus of 8.6 m has its head lamp at 4.3 and
        // its tail lamp at -4.3.
        var lamps = root.SideView().At(HalfWidth, 0.72f);
        foreach (var (art, end) in (ReadOnlySpan<(string, float)>)[("head-lamp", 0.5f), ("tail-lamp", -0.5f)])
            lamps.Child(art).At(end * length, 0).With(new SpriteRenderer { Sprite = Roadside.Art(art), Order = 2, Additive = true });
        return lamps;
    }

    /// <summary>A van, bus or lorry, in metres and kilograms.</summary>
    sealed record Heavy(string Art, float Length, float Height, float Mass, float WheelRadius, float[] Axles);
}
