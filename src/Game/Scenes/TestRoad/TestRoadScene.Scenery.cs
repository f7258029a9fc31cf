using Dandeh.Game.Driving;
using Dandeh.Game.Scenes.Driving;

namespace Dandeh.Game.Scenes.TestRoad;

// The layers stand at their true distances from the road, so the camera's perspective moves each at its own speed.
public static partial class TestRoadScene
{
    const int TilesInStrip = 4, GroundOrder = -20, MarkingOrder = -19, RoadsideOrder = -10;

    /// <summary>The far edge of the asphalt's picture, and where the boards stand, in metres from the car's lane.</summary>
    const float VergeX = -6, BoardX = -6.5f;

    /// <summary>What lies flat is drawn as it is seen, and stretched this much across the road.</summary>
    const float Foreshortening = 6.25f;

    const float SunDistance = 2600;

    static readonly (string Picture, float X)[] Strips =
        [("mountains", -1800), ("hills", -600), ("village", -110), ("poles", -25), ("fence", -7)];

    static readonly int[] Boards = [100, 200, 300, 400, 1000, 2000, 3000, 4000];

    static Node Scenery(DrivingRig rig)
    {
        var camera = rig.Follow.Node;
        (rig.Camera.Sky, rig.Camera.Far) = (Content.Load<Sprite>("backdrops/test-road"), 2 * SunDistance);
        return new Node("Scenery").Add(
        [
            Sun(rig),
            .. Strips.Select((strip, i) => Endless(Upright(strip.Picture, strip.X, z: 0, GroundOrder - Strips.Length + i), camera)),
            Endless(Flat("asphalt", z: 0, GroundOrder), camera),
            Tiled(Flat("sand", RoadFrom - TrapLength / 2, MarkingOrder), TrapLength),
            Tiled(Flat("sand", RoadTo + TrapLength / 2, MarkingOrder), TrapLength),
            Flat("line", z: 2.6f, MarkingOrder),
            Flat("line", SprintLength + 2.6f, MarkingOrder),
            Upright("hut", BoardX - 0.3f, z: 3.6f, RoadsideOrder),
            .. Boards.Select(metres => Upright($"board-{metres}", BoardX, metres + 2.6f, RoadsideOrder)),
            Upright("board-end", BoardX, RoadTo - 300, RoadsideOrder),
            Upright("board-end", BoardX, RoadTo - 150, RoadsideOrder),
        ]);
    }

    /// <summary>It keeps its place in the picture however far the car goes.</summary>
    static Node Sun(DrivingRig rig) => Upright("sun", -SunDistance, z: 0, GroundOrder - Strips.Length - 1).With(new dg_simpleCamFollow
    {
        target = rig.Follow.Node, lookAtTarget = false, generalOffset = new Vector3(-1, 0.085f, 0.24f) * SunDistance,
    });

    static Node Upright(string picture, float x, float z, int order) =>
        new Node(picture) { LocalEuler = new(0, -90, 0) }.At(x, 0, z)
            .With(new SpriteRenderer { Sprite = Content.Load<Sprite>("test-road/" + picture), Order = order });

    static Node Flat(string picture, float z, int order)
    {
        var node = Upright(picture, VergeX, z, order);
        (node.LocalEuler, node.LocalScale) = (new(90, -90, 0), new(1, Foreshortening, 1));
        return node;
    }

    static Node Tiled(Node node, float length)
    {
        var picture = node.Require<SpriteRenderer>();
        picture.TiledSize = new(length, picture.Sprite!.Bounds.Height);
        return node;
    }

    static Node Endless(Node node, Node camera)
    {
        var tile = node.Require<SpriteRenderer>().Sprite!.Bounds.Width;
        return Tiled(node, TilesInStrip * tile).With(new SceneryStrip { Camera = camera, TileLength = tile });
    }
}
