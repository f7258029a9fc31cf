using Dandeh.Game.CarData;

namespace Dandeh.Game.Shops;

/// <summary>Puts a part into a pair of images: its own picture, and over it a tyre's rim or a disc's calliper.</summary>
public static class PartPicture
{
    public static (Sprite? Main, Sprite? Over) Of(partsPreset? part) =>
        part is null ? default : (Content.Find<Sprite>(part.Pictures.Main), Content.Find<Sprite>(part.Pictures.Over));

    /// <summary>Shows the image exactly while it has a sprite.</summary>
    public static void Show(Image image, Sprite? sprite) => (image.Sprite, image.Node.Active) = (sprite, sprite is not null);

    /// <summary>Both images fill one box, so the upper one is brought back to its true size beside the lower.</summary>
    public static void ShowOver(Image lower, Image upper, Sprite? sprite)
    {
        Show(upper, sprite);
        var scale = sprite is null || lower.Sprite is null ? 1 : sprite.Bounds.Width / lower.Sprite.Bounds.Width;
        (upper.Node.LocalScale, upper.Color) = (new(scale, scale, 1), lower.Color);
    }
}
