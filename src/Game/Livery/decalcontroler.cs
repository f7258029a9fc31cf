namespace Dandeh.Game.Livery;

/// <summary>Keeps a part's paint material and ten stickers just above the part's sprite, and cut to its shape.</summary>
public sealed class decalcontroler : Component
{
    /// <summary>The orders above a part that its paint material and stickers take.</summary>
    public const int Depth = 1 + CarSetup.DecalCount;

    /// <summary>How far above the part the mask acts; 0 stands for <see cref="Depth"/>.</summary>
    public int frontlayerPlus;

    public required SpriteRenderer motherSprite;
    public required SpriteMask mask;
    public required SpriteRenderer dacalMaterial;
    public required SpriteRenderer[] Stickers;

    protected override void OnFrame()
    {
        var order = motherSprite.Order;
        mask.FrontOrder = order + (frontlayerPlus == 0 ? Depth : frontlayerPlus);
        mask.Sprite = motherSprite.Sprite;
        dacalMaterial.Order = ++order;
        foreach (var sticker in Stickers)
            sticker.Order = ++order;
    }
}
