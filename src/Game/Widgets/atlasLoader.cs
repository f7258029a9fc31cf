namespace Dandeh.Game.Widgets;

/// <summary>Shows a sprite of an atlas on an image, and holds it only while it is enabled.</summary>
public sealed class atlasLoader : Component
{
    public string spriteAtlasS = "textureAtlases/";
    public required string spriteName;
    public required Image image;

    protected override void OnEnable() => image.Sprite = Content.Find<Atlas>(spriteAtlasS)?.Find(spriteName) ?? image.Sprite;

    protected override void OnDisable() => image.Sprite = null;
}
