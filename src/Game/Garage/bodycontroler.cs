namespace Dandeh.Game.Garage;

/// <summary>Paints and lays out a car that is only a picture of a model, with no record behind it.</summary>
public sealed class bodycontroler : Component
{
    public required carPreset cp;
    public required Color32 color;
    public required CarAnchors Anchors;

    /// <summary>The underbody and the body, each as paint and as fixed colours.</summary>
    public required SpriteRenderer zirpaintRndr, zirorgRndr, paintRndr, orgRndr;

    /// <summary>The paint of the model's own parts, which takes the colour with the body.</summary>
    public required SpriteRenderer[] PartPaints;

    public required SpriteRenderer shadowRndr;
    public required Node colliderr, fwshadow, rwshadow;

    /// <summary>The roots of the wheel pictures; turn them about x to roll the wheels.</summary>
    public required Node wheelsizeF, wheelsizeR;

    /// <summary>Every layer that takes the colour.</summary>
    public IEnumerable<SpriteRenderer> PaintLayers => PartPaints.Prepend(paintRndr).Prepend(zirpaintRndr);

    protected override void OnFrame() => Arrange();

    public void Arrange()
    {
        zirpaintRndr.Color = paintRndr.Color = color;
        foreach (var layer in PartPaints)
            layer.Color = color;
        shadowRndr.Sprite = Content.Find<Sprite>(cp.shadow);
        CarAnchors.PlaceCollider(colliderr, cp);
        Anchors.Place(cp);
        CarAnchors.PlaceWheelShadows(fwshadow, rwshadow, cp);
        Anchors.enginepose.LocalPosition = cp.enginepose;
        (wheelsizeF.LocalScale, wheelsizeR.LocalScale) = (new(1, cp.fwsize, cp.fwsize), new(1, cp.rwsize, cp.rwsize));
    }
}
