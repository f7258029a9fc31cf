namespace Dandeh.Game.Livery;

/// <summary>Mirrors a car's master paint, dirt and stickers onto its parts, and shades the car between the road's lights.</summary>
public sealed class decalmanagerM : Component
{
    /// <summary>Makes an overlay larger than any part, so that only the part's mask bounds it.</summary>
    static readonly Vector3 OverlayScale = new(100);

    /// <summary>Mirror in every frame, as editing a paint job needs.</summary>
    public bool garage = true;

    public required LiveryLayers Layers;

    public bool isLoadedShadow, donAllowShadows;
    public readonly List<SpriteRenderer> shadowList = [];
    public Sprite? shadowSprite;

    /// <summary>Sprites without a dirt layer, which the shade tints instead.</summary>
    public SpriteRenderer[] otherShadows = [];

    /// <summary>The node whose distance along the road is measured.</summary>
    public Node? target;
    public IRoadChunks? rm;

    /// <summary>The shade's opacity at a chunk's origin, and at <see cref="maxDistance"/> metres from the nearest.</summary>
    public float minShadow = 1, maxShadow = 0.8f, maxDistance = 20;

    /// <summary>The opacity last measured, before it is limited.</summary>
    public float sHADOW;

    public void singleUpdate()
    {
        var dirt = Layers.orgDirt;
        LiveryLayers.Mirror(dirt.dacalMaterial, Layers.PartDirt, dirt.Node.Position);
        LiveryLayers.Mirror(dirt.dacalMaterial, Layers.UndersideDirt, dirt.Node.Position);
        foreach (var wheel in Layers.WheelDirt)
            wheel.Color = dirt.dacalMaterial.Color;
        LiveryLayers.Mirror(Layers.org.dacalMaterial, Layers.Paint, Layers.org.Node.Position);
        Layers.MirrorStickers();
    }

    /// <summary>Lays a shade overlay over every dirt layer. Call it once, in a scene that has a road streamer.</summary>
    public void makeShadows()
    {
        if (donAllowShadows)
            return;
        SpriteRenderer[] dirtList = [Layers.orgDirt.dacalMaterial, .. Layers.PartDirt, .. Layers.UndersideDirt, .. Layers.WheelDirt];
        foreach (var layer in dirtList)
        {
            var overlay = layer.Node.Clone();
            overlay.Parent = layer.Node.Parent;
            shadowList.Add(overlay.Require<SpriteRenderer>());
        }
        isLoadedShadow = true;
    }

    protected override void OnFrame()
    {
        if (isLoadedShadow)
        {
            MeasureShade();
            DrawShade(Maths.Clamp(sHADOW, minShadow, maxShadow));
        }
        if (garage)
            singleUpdate();
    }

    void MeasureShade()
    {
        if (rm is null)
            FindRoad();
        else if (target is not null && rm.spawnedRoads.Count > 0)
            sHADOW = Maths.Lerp(minShadow, maxShadow, DistanceToNearest(rm.spawnedRoads, target.Position.Z) / maxDistance);
    }

    void FindRoad()
    {
        if (Stage.FindByTag(IRoadChunks.Tag) is { } road)
            rm = road.Get<IRoadChunks>();
        else
            Log.Info("no road maker found");
    }

    static float DistanceToNearest(List<Node> chunks, float z)
    {
        var nearest = float.PositiveInfinity;
        foreach (var chunk in chunks)
        {
            if (!chunk.IsDestroyed)
                nearest = MathF.Min(nearest, MathF.Abs(chunk.Position.Z - z));
        }
        return nearest;
    }

    void DrawShade(float opacity)
    {
        foreach (var overlay in shadowList)
            (overlay.Sprite, overlay.Color, overlay.Node.LocalScale) = (shadowSprite, Color.Black.WithAlpha(opacity), OverlayScale);
        foreach (var other in otherShadows)
        {
            if (other is { Node.Active: true, Sprite: not null })
                other.Color = Color.Grey(1 - opacity);
        }
    }
}
