namespace Dandeh.Game.Shops;

/// <summary>What the cards of the part shop and of the market have in common: a part's picture and name, on a button.</summary>
public abstract class PartCard : Component
{
    public required Button button;
    public required Label Name;
    public required Image image;

    /// <summary>The main picture, and the one drawn over it.</summary>
    public Sprite? sprite, sprite2;

    public string namee = "";

    /// <summary>Made when it is first needed.</summary>
    public Image? secondImage;

    /// <summary>Lays the card out from its fields.</summary>
    public abstract void Calculate();

    public abstract void clicked();

    protected void ShowPicture(Color tint)
    {
        (image.Sprite, image.Color) = (sprite ?? image.Sprite, tint);
        if (sprite2 is not null && secondImage is null)
            image.Node.Add(new Node(image.Node.Name + "_Second").With(secondImage = new() { Fit = image.Fit }));
        if (secondImage is not null)
            PartPicture.ShowOver(image, secondImage, sprite2);
    }
}
