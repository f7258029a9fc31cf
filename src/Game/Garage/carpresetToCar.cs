namespace Dandeh.Game.Garage;

/// <summary>Shows the model's own body, without its parts, and keeps everything on the car where the model puts it.</summary>
public sealed class carpresetToCar : Component
{
    /// <summary>The player's or the rival's car, which gives the colour and the glass flags.</summary>
    public required CarBase cv;
    public required CarAnchors Anchors;
    public required Node colliderGO, fwshadowpose, rwshadowpose;

    /// <summary>The underbody and the body, each as paint and as fixed colours.</summary>
    public required SpriteRenderer zirpaint, zirorg, paint, org;
    public required SpriteRenderer shadow;

    /// <summary>The front and the rear wheel.</summary>
    public required SortingGroup fsr, rsr;

    /// <summary>The ten stickers' layers on the glass, shown as the car's glass flags say.</summary>
    public required Node gls1, gls2, gls3, gls4, gls5, gls6, gls7, gls8, gls9, gls10;

    public carPreset? cp;

    /// <summary>The sprites of the four body layers, as they were last loaded from the model's atlas; a missing one is null.</summary>
    public Sprite? zirpaintH, zirorgH, paintH, orgH;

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
        zirpaint.Sprite = zirorg.Sprite = paint.Sprite = org.Sprite = null;
        if (cp is not null)
            CarAnchors.PlaceCollider(colliderGO, cp);
        LoadSprites();
        ResetEngine();
    }

    protected override void OnFrame()
    {
        if (cp is null)
            return;
        ReadOnlySpan<Node> glass = [gls1, gls2, gls3, gls4, gls5, gls6, gls7, gls8, gls9, gls10];
        for (var slot = 0; slot < glass.Length; slot++)
            glass[slot].Active = cv.Glass[slot];
        Show(zirpaint, zirpaintH);
        Show(zirorg, zirorgH);
        Show(paint, paintH);
        Show(org, orgH);
        paint.Color = zirpaint.Color = cv.carcolor;
        (fsr.Order, rsr.Order) = (cp.fwLayer, cp.rwLayer);
        (shadow.Sprite, shadow.Node.LocalPosition) = (Content.Find<Sprite>(cp.shadow), cp.shadowpose);
        Anchors.Place(cp);
        CarAnchors.PlaceWheelShadows(fwshadowpose, rwshadowpose, cp);
    }

    void LoadSprites()
    {
        var atlas = CarAtlases.Body(cp?.atlas ?? "");
        (zirpaintH, zirorgH) = (atlas?.Find(cp?.zirpaintS), atlas?.Find(cp?.zirorgS));
        (paintH, orgH) = (atlas?.Find(cp?.paintS), atlas?.Find(cp?.orgS));
    }

    /// <summary>A layer without a sprite shows nothing.</summary>
    static void Show(SpriteRenderer layer, Sprite? sprite)
    {
        layer.Sprite = sprite;
        if (sprite is not null)
            layer.Node.Active = true;
    }
}
