namespace Dandeh.Game.Garage;

/// <summary>Paints and lays out a car that is only a picture of a model, with no record behind it.</summary>
public sealed class bodycontroler : Component
{
    public required carPreset cp;
    public required Color32 color;
    public required CarAnchors Anchors;

    /// <summary>Every layer that takes the colour.</summary>
    public required SpriteRenderer[] PaintLayers;
    public required SpriteRenderer shadowRndr;

    /// <summary>The roots of the wheel pictures; turn them about x to roll the wheels.</summary>
    public required Node wheelsizeF, wheelsizeR;

    protected override void OnFrame() => Arrange();

    public void Arrange()
    {
        foreach (var layer in PaintLayers)
            layer.Color = color;
        shadowRndr.Sprite = Content.Find<Sprite>(cp.shadow);
        Anchors.PlaceCollider(cp);
        Anchors.Place(cp);
        Anchors.enginepose.LocalPosition = cp.enginepose;
        (wheelsizeF.LocalScale, wheelsizeR.LocalScale) = (new(1, cp.fwsize, cp.fwsize), new(1, cp.rwsize, cp.rwsize));
    }
}
