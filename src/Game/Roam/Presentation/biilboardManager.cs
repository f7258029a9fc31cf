namespace Dandeh.Game.Roam;

/// <summary>Holds the picture of a billboard and puts it on the board's face.</summary>
public sealed class biilboardManager : Component
{
    public required SpriteRenderer m;

    /// <summary>Metres that the picture is made to span.</summary>
    public required float Width;

    public Texture? texture;
    public bool isAded;

    public void giveTexture(Texture picture)
    {
        texture = picture;
        Apply();
    }

    protected override void OnEnable() => Apply();

    void Apply()
    {
        if (texture is not null)
            (m.Sprite, isAded) = (Sprite.From(texture, pixelsPerUnit: texture.Width / Width), true);
    }
}
