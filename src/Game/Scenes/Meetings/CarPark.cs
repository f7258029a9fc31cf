using Dandeh.Contracts.Meeting;
using Dandeh.Game.Meeting;

namespace Dandeh.Game.Scenes.Meetings;

/// <summary>
/// The meeting's place. In its own space x runs along the spots to the screen's right and z away from the camera; it is turned so that
/// its cars face the world's +z, as on every road.
/// </summary>
public sealed class CarPark
{
    /// <summary>Metres: what repeats along the park is two spots long, and the avatar stays between these depths.</summary>
    const float Period = 14, NearEdge = -3.2f, FarEdge = 4.9f, ParapetDepth = 6.8f;
    const float Entrance = 0.5f, End = (RoomWire.Spots + 1) * 7 - 0.5f;

    /// <summary>The speed at which a barrier sends the avatar back, in m/s.</summary>
    const float PushBack = 1.5f;

    /// <summary>What stands behind the odd spots, in turn.</summary>
    static readonly string[] Stalls = ["tea-house", "trees", "food-van", "bench"];

    public static readonly Template CoveredCar = new("Covered car", () => new Node().Add(Upright("covered-car", 0, -0.7f, order: 0)));

    /// <summary>It reaches across the aisle, so that walking by is enough.</summary>
    public static readonly Template SpotZone = new("Spot zone", () => new Node { Layer = MeetingLayers.Zones }.With(
        new BoxCollider { IsTrigger = true, Centre = new(0, 1, -2), Size = new(5.8f, 2, 9) },
        new colliderManagerMeeting { ignoreLayers = MeetingLayers.AllButLocalPlayer }));

    public readonly List<characterStop> Stops = [];

    public CarPark()
    {
        Node.Add(new Node("Ground").At(End / 2, 0).With(GroundProfile.Flat(2 * End, 4 * Period)), Wall(NearEdge - 1), Wall(FarEdge + 1));
        Node.Add(Row("far-city", -2, 5, 64, x => Upright("far-city", x, 60, order: -40, y: -13)));
        Node.Add(Row("near-city", -1, 6, 40, x => Upright("near-city", x, 26, order: -39, y: -4.6f)));
        Node.Add(Row("floor", -1, 13, Period, x => Flat("floor", x, 0, order: -30)));
        Node.Add(Row("parapet", -1, 13, Period, x => Upright("parapet", x, ParapetDepth, order: -20)));
        Node.Add(Enumerable.Range(1, RoomWire.Spots).SelectMany(Furniture));
        Node.Add(Barrier(Entrance, inwards: 1), Barrier(End, inwards: -1));
    }

    public Node Node { get; } = new("Car park") { LocalEuler = new(0, -90, 0) };

    /// <summary>The order that puts an avatar at that depth before, between or behind the two rows of cars.</summary>
    public static int OrderAt(float depth) => depth < 0 ? 2 : depth < MOVETEST.RowDepth ? 0 : -1;

    static Node Row(string name, int first, int last, float step, Func<float, Node> piece) =>
        new Node(name).Add(Enumerable.Range(first, last - first + 1).Select(index => piece(index * step)));

    static IEnumerable<Node> Furniture(int spot)
    {
        const float DigitWidth = 0.62f, NumberDepth = -2.2f;
        var (place, digits) = (MOVETEST.SpotOf(spot), $"{spot}");
        var firstX = place.X - (digits.Length - 1) * DigitWidth / 2;
        foreach (var (index, digit) in digits.Index())
            yield return Flat($"digit-{digit}", firstX + index * DigitWidth, place.Z + NumberDepth, order: -29);
        if (spot % 2 == 1)
            yield return Upright(Stalls[spot / 2 % Stalls.Length], place.X, ParapetDepth - 1, order: -15);
    }

    static Node Upright(string art, float x, float depth, int order, float y = 0) =>
        new Node(art).At(x, y, depth).With(new SpriteRenderer { Sprite = Content.Load<Sprite>("meeting/" + art), Order = order });

    static Node Flat(string art, float x, float depth, int order)
    {
        var node = Upright(art, x, depth, order);
        node.LocalEuler = new(90, 0, 0);
        return node;
    }

    static Node Wall(float depth) => new Node("Edge").At(End / 2, 1, depth).With(new BoxCollider { Size = new(2 * End, 2, 1.3f) });

    /// <summary>A line of road blocks across the park, whose stop area walks the avatar back out.</summary>
    Node Barrier(float x, int inwards)
    {
        var stop = new characterStop { ignoreLayers = MeetingLayers.AllButLocalPlayer };
        stop.Holding.Add(walker => walker.Body.Move(Vector3.UnitX * (inwards * PushBack * Clock.Delta)));
        Stops.Add(stop);
        var area = new Node("Stop area") { Layer = MeetingLayers.Zones }.At(x - inwards * 2, 1)
            .With(new BoxCollider { IsTrigger = true, Size = new(6, 2, 2 * Period) }, stop);
        float[] depths = [4.6f, 2.8f, 1, -0.8f, -2.6f];
        return new Node("Barrier").Add([area, .. depths.Select(depth => Upright("road-block", x - inwards * 0.4f, depth, OrderAt(depth)))]);
    }
}
