namespace Dandeh.Game.Shops;

/// <summary>Opens the rim shop's panel on one brand, in that brand's colours.</summary>
public sealed class buttonRimShop : Component
{
    public required rimShop pi;
    public required Button button;
    public required int brand;
    public required Color32 bgColor, imageColor;

    /// <summary>The shop's panel, and its ground.</summary>
    public required Node installerObject;
    public required Graphic bgi;

    public required Image partImage;
    public required Sprite? partSprite;

    public void switchCat()
    {
        pi.brand = brand;
        (bgi.Color, partImage.Color, partImage.Sprite) = (bgColor, imageColor, partSprite);
        installerObject.Active = true;
    }

    protected override void OnCreate() => button.Clicked.Subscribe(switchCat);
}
