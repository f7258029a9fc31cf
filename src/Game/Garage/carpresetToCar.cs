namespace Dandeh.Game.Garage;

/// <summary>Shows the model's own body, without its parts, and keeps everything on the car where the model puts it.</summary>
public sealed class carpresetToCar : Component
{
    /// <summary>The player's or the rival's car, which gives the colour and the glass flags.</summary>
    public required CarBase cv;
    public required CarAnchors Anchors;

    /// <summary>The underbody and the body, each as paint and as fixed colours.</summary>
    public required SpriteRenderer zirpaint, zirorg, paint, org;
    public required SpriteRenderer shadow;

    /// <summary>The front and the rear wheel.</summary>
    public required SortingGroup fsr, rsr;

    /// <summary>The ten stickers' layers on the glass.</summary>
    public required Node[] GlassStickers;

    public carPreset? cp;

    /// <summary>Takes the body's sprites from the current model; a change of model needs it.</summary>
    public void loadSpriteAtlas()
    {
        Log.Info("reload org sprites");
        LoadSprites();
    }

    /// <summary>Puts an engine that was thrown out of the car back in its bay.</summary>
    public void ResetEngine()
    {
        var engine = Anchors.enginepose;
        engine.LocalPosition = new(0, 0, cp?.enginepose.X ?? 0);
        engine.Get<BallJoint>()?.Destroy();
        engine.Get<RigidBody>()?.Destroy();
        engine.Active = true;
    }

    protected override void OnEnable()
    {
        if (cp is not null)
            Anchors.PlaceCollider(cp);
        LoadSprites();
        ResetEngine();
    }

    protected override void OnFrame()
    {
        if (cp is null)
            return;
        for (var slot = 0; slot < GlassStickers.Length; slot++)
            GlassStickers[slot].Active = cv.Glass[slot];
        paint.Color = zirpaint.Color = cv.carcolor;
        (fsr.Order, rsr.Order) = (cp.fwLayer, cp.rwLayer);
        (shadow.Sprite, shadow.Node.LocalPosition) = (Content.Find<Sprite>(cp.shadow), cp.shadowpose);
        Anchors.Place(cp);
    }

    void LoadSprites()
    {
        var atlas = CarAtlases.Body(cp?.atlas ?? "");
        (zirpaint.Sprite, zirorg.Sprite) = (atlas?.Find(cp?.zirpaintS), atlas?.Find(cp?.zirorgS));
        (paint.Sprite, org.Sprite) = (atlas?.Find(cp?.paintS), atlas?.Find(cp?.orgS));
    }
}
