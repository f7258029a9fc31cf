using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Garage;

/// <summary>Shows the body part in one slot: its fixed colours, its paint and its lamps.</summary>
public sealed class bodyPartControler : Component
{
    const int LightOrder = 100, FlasherOrder = 101, BrakeLightOrder = 102;

    /// <summary>The player's or the rival's car, which gives the colour and the state of the lamps.</summary>
    public required CarBase cv;
    public required SpriteRenderer orgRenderer, paintRenderer;
    public required SortingGroup sg;
    public SpriteRenderer? lightrenderer, flasherlightrenderer, brakelightrenderer;

    public bodyPartsPreset? bpp;

    /// <summary>The exhaust's brake-light layer is the glow of its tip, which is always on.</summary>
    public bool exhaust;
    public bool colorable = true;

    /// <summary>Asks for a reload; it stays set until there is a preset.</summary>
    public bool update;

    /// <summary>Follow the car's colour in every frame.</summary>
    public bool colorupdater;

    /// <summary>The model's offset for this slot.</summary>
    public Vector3 xOrg;

    Sprite? lightt, flasherlight, brakelight;

    Color color => colorable ? cv.carcolor : Color.White;

    public void singleUpdate() => update = true;

    public void colorUpdate(bool on) => colorupdater = on;

    public void setBpOrgPose(Vector3 offset) => xOrg = offset;

    protected override void OnEnable()
    {
        lightrenderer?.Order = LightOrder;
        flasherlightrenderer?.Order = FlasherOrder;
        brakelightrenderer?.Order = BrakeLightOrder;
    }

    protected override void OnFrame()
    {
        if (update && bpp is not null)
            Reload(bpp);
        if (colorupdater)
            paintRenderer.Color = color;
        ShowLamps(cv.vc.powertrain.engine);
    }

    void Reload(bodyPartsPreset part)
    {
        update = false;
        var atlas = CarAtlases.Body(part.atlasPath);
        (lightt, flasherlight) = (atlas?.Find(part.light), atlas?.Find(part.flasherlight));
        brakelight = atlas?.Find(exhaust ? part.org + "-BL" : part.brakelight);
        Show(orgRenderer, atlas?.Find(part.org));
        if (orgRenderer.Sprite is null)
            return;
        (Node.LocalPosition, Node.LocalEuler, Node.LocalScale) = (part.position + xOrg, part.rotation, part.scale);
        sg.Order = part.layer;
        Show(paintRenderer, atlas?.Find(part.paint));
        paintRenderer.Color = color;
    }

    void ShowLamps(EngineComponent engine)
    {
        Show(lightrenderer, engine.lightsOn ? lightt : null);
        Show(flasherlightrenderer, engine.flasherOn ? flasherlight : null);
        Show(brakelightrenderer, exhaust || engine.brakelightOn ? brakelight : null);
    }

    static void Show(SpriteRenderer? layer, Sprite? sprite)
    {
        if (layer is not null)
            (layer.Sprite, layer.Node.Active) = (sprite, sprite is not null);
    }
}
