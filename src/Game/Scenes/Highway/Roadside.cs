using Dandeh.Game.Roam;
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Scenes.Highway;

/// <summary>The templates of the road and all that stands along it, in one light. Nearer things have a greater x.</summary>
sealed partial class Roadside(Daylight light)
{
    /// <summary>Metres; a lamp stands in the middle of each chunk.</summary>
    public const float ChunkLength = 40;

    /// <summary>The node layer of the ground that cars are set down on.</summary>
    public const int GroundLayer = 3;

    /// <summary>The x of the things that run along the road, from far to near.</summary>
    const float Horizon = 711, FarVerge = 719, FarRail = 729, Median = 743.5f, MiddleLane = 751, Shoulder = 761, NearRail = 765;

    /// <summary>Draw orders around those of the cars, which run from 0 to 8 with the median at 3.</summary>
    const int GroundOrder = -20, MarkingOrder = -15, BehindOrder = -10, MedianOrder = 3, FrontOrder = 12;

    /// <summary>Ground is seen at a slant, so its pictures are drawn this many times too short.</summary>
    const float Foreshortening = 3;

    const float TileLength = 20;

    static readonly string[] Plants = ["poplar", "poplar", "plane-tree", "plane-tree", "cypress", "bush", "bush"];
    static readonly string[] Landmarks = ["house", "water-tower", "direction-sign", "pylon"];

    public Template Open => Chunk("Open road", chunk =>
    {
        Countryside(chunk);
        Scatter(chunk, Plants, count: Rng.Range(2, 6));
        if (Rng.Value < 0.35f)
            Stand(chunk, Rng.Pick(Landmarks), FarVerge + 3, Rng.Range(-14f, 14f));
    });

    public static Sprite? Art(string name) => Content.Load<Sprite>("highway/" + name);

    /// <summary>A picture that lies flat on the ground, with its right down the road and its top away from the camera.</summary>
    public static SpriteRenderer Flat(Node parent, string art, float x, float z = 0, int order = MarkingOrder)
    {
        var layer = parent.Layer(art, order, Art(art));
        (layer.Node.At(x, 0, z).LocalEuler, layer.Node.LocalScale) = (new(90, -90, 0), new(1, Foreshortening, 1));
        return layer;
    }

    /// <summary>A row of wide pictures far from the road. They lie low, as if the road ran along a ridge.</summary>
    public Template Panorama(string art, int order) => new(art, () =>
    {
        var (root, chunk) = Frame(Art(art)!.Bounds.Width);
        Stand(chunk, art, 0, 0, order).Color = light.Far;
        if (Content.Find<Sprite>($"highway/{art}-lights") is not null)
            Shine(Stand(chunk, $"{art}-lights", 0, 0, order + 1));
        return root;
    });

    /// <summary>The root of a chunk, and a child in which the world's axes hold although the streamer turns the root about.</summary>
    static (Node Root, Node Inside) Frame(float length)
    {
        var root = new Node().With(new RoadChunk { chunkLength = length });
        return (root, new Node("Content") { Parent = root, LocalEuler = new(0, -RoadMaker.ChunkTurn, 0) });
    }

    Template Chunk(string name, Action<Node> dress) => new(name, () =>
    {
        var (root, chunk) = Frame(ChunkLength);
        chunk.Add(new Node("Ground") { Tag = "Road", Layer = GroundLayer }.At(MiddleLane, 0).With(GroundProfile.Flat(60, ChunkLength)));
        Pave(chunk, "road", FarRail);
        dress(chunk);
        return root;
    });

    void Countryside(Node chunk, string ground = "verge")
    {
        Pave(chunk, ground, Horizon);
        Line(chunk, "hedge", Horizon, BehindOrder);
        Line(chunk, "guard-rail", FarRail, BehindOrder);
        Furnish(chunk, ground, "guard-rail");
    }

    /// <summary>The median with its lamp, and the near side of the road.</summary>
    void Furnish(Node chunk, string ground, string rail, bool hasLamp = true)
    {
        Line(chunk, "median", Median, MedianOrder);
        Pave(chunk, ground, NearRail);
        Line(chunk, rail, NearRail, FrontOrder);
        if (!hasLamp)
            return;
        Stand(chunk, "lamp", Median - 0.1f, 0, MedianOrder);
        Shine(Stand(chunk, "lamp-glow", Median + 0.1f, 0, MedianOrder));
        Shine(Flat(chunk, "lamp-pool", Median + 3));
    }

    /// <summary>Covers the chunk's length with ground, from an x towards the camera.</summary>
    void Pave(Node chunk, string art, float x, int order = GroundOrder)
    {
        for (var z = -ChunkLength / 2; z < ChunkLength / 2; z += TileLength)
            Flat(chunk, art, x, z + TileLength / 2, order).Color = light.Near;
    }

    /// <summary>Repeats an upright picture along the whole chunk.</summary>
    SpriteRenderer Line(Node chunk, string art, float x, int order)
    {
        var layer = Stand(chunk, art, x, 0, order);
        layer.TiledSize = new(ChunkLength, layer.Sprite!.Bounds.Height);
        return layer;
    }

    void Scatter(Node chunk, string[] kinds, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var plant = Stand(chunk, Rng.Pick(kinds), FarVerge + Rng.Range(-7f, 7f), Rng.Range(-0.5f, 0.5f) * ChunkLength);
            (plant.Node.LocalScale, plant.FlipX) = (new(Rng.Range(0.8f, 1.2f)), Rng.Value < 0.5f);
        }
    }

    SpriteRenderer Stand(Node parent, string art, float x, float z, int order = BehindOrder) =>
        parent.SideView().At(x, 0, z).Attach(new SpriteRenderer { Sprite = Art(art), Order = order, Color = light.Near });

    void Shine(SpriteRenderer layer) => (layer.Additive, layer.Color) = (true, Color.White.WithAlpha(light.Lamps));
}
