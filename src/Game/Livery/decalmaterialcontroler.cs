namespace Dandeh.Game.Livery;

/// <summary>Keeps one layer of paint or dirt just above the sprite on its own node, and cut to that sprite's shape.</summary>
public sealed class decalmaterialcontroler : Component
{
    /// <summary>Low enough for the faintest shading to count as part of the shape.</summary>
    const float UsualCutoff = 0.03f;

    /// <summary>The layer lies over the part's stickers, whose controller looks after the mask.</summary>
    public bool glassDirt;

    /// <summary>There is a <see cref="dacalMaterial2"/> at the same order.</summary>
    public bool doubleMat;

    /// <summary>The controller sets how far above the part the mask acts.</summary>
    public bool AutoLayer = true;

    public required SpriteRenderer dacalMaterial;
    public SpriteRenderer? dacalMaterial2;
    public bool customCutoff;
    public float customCutoffNum = 0.2f;

    SpriteRenderer? motherSprite;
    SpriteMask? mask;

    protected override void OnStart()
    {
        (motherSprite, mask) = (Node.Get<SpriteRenderer>(), Node.Get<SpriteMask>());
        mask?.Cutoff = customCutoff ? customCutoffNum : UsualCutoff;
    }

    protected override void OnFrame()
    {
        if (motherSprite is null)
            return;
        var order = motherSprite.Order;
        if (glassDirt)
        {
            dacalMaterial.Order = order + decalcontroler.Depth;
            dacalMaterial.Node.MoveToLast();
            return;
        }
        if (AutoLayer)
            mask?.FrontOrder = order + 2;
        mask?.Sprite = motherSprite.Sprite;
        dacalMaterial.Order = order + 1;
        if (doubleMat)
            dacalMaterial2?.Order = order + 1;
    }
}
