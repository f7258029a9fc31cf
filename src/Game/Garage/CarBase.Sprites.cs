using Dandeh.Game.Livery;

namespace Dandeh.Game.Garage;

// The car's picture. The car template wires all of these references.
public abstract partial class CarBase
{
    readonly bodyPartControler[] controllers = new bodyPartControler[Slots.Body.Count];

    /// <summary>Makes the whole car draw as one; its order places the car among other things.</summary>
    public readonly SortingGroup sg = new();

    public carpresetToCar cpC = null!;
    public Node WheelieBar = null!;

    /// <summary>The rims, standing and blurred; loaded when the car is enabled.</summary>
    public Atlas? rimStaticAtlas, rimSpiningAtlas;

    /// <summary>The roots of the front and the rear wheel's pictures, at the wheels' centres in the car's axes.</summary>
    public Node fworg = null!, rworg = null!;

    // The layers of the front wheel and of the rear one.
    public SpriteRenderer fBrakeDiscSr = null!, fBrakeCalSr = null!, fRimSatiticSr = null!, fRimSpiningSr = null!;
    public SpriteRenderer fTireStaticSr = null!, fTireSpiningSr = null!;
    public SpriteRenderer rBrakeDiscSr = null!, rBrakeCalSr = null!, rRimSatiticSr = null!, rRimSpiningSr = null!;
    public SpriteRenderer rTireStaticSr = null!, rTireSpiningSr = null!;

    /// <summary>The shadows that the rims cast into their wheels. A rival on the road has none.</summary>
    public SpriteRenderer? frimshadowSr, rrimshadowSr;

    /// <summary>What each wheel shows, as the last application chose it from the presets and the rims' atlases.</summary>
    public Sprite? fBrakeDisc, fBrakeCal, fTireStatic, fTireSpining, fRimStatic, fRimSpining, fRimShadow;

    /// <inheritdoc cref="fBrakeDisc"/>
    public Sprite? rBrakeDisc, rBrakeCal, rTireStatic, rTireSpining, rRimStatic, rRimSpining, rRimShadow;

    /// <summary>The master layers of paint material, dirt and stickers, which editors write to.</summary>
    public SpriteRenderer decalm = null!, decalDirt = null!;
    public SpriteRenderer[] DecalLayers = [];

    /// <summary>A parked car has none.</summary>
    public decalmanagerM? decalmanager;

    public ref bodyPartControler Controller(BodySlot slot) => ref controllers[(int)slot];

    /// <summary>The front wheel's layers, to draw them or to hang effects on them.</summary>
    public WheelPicture FrontWheel => new()
    {
        Root = fworg, BrakeDiscSr = fBrakeDiscSr, BrakeCalSr = fBrakeCalSr, TireStaticSr = fTireStaticSr, TireSpiningSr = fTireSpiningSr,
        RimStaticSr = fRimSatiticSr, RimSpiningSr = fRimSpiningSr, RimShadowSr = frimshadowSr,
    };

    /// <inheritdoc cref="FrontWheel"/>
    public WheelPicture RearWheel => new()
    {
        Root = rworg, BrakeDiscSr = rBrakeDiscSr, BrakeCalSr = rBrakeCalSr, TireStaticSr = rTireStaticSr, TireSpiningSr = rTireSpiningSr,
        RimStaticSr = rRimSatiticSr, RimSpiningSr = rRimSpiningSr, RimShadowSr = rrimshadowSr,
    };

    /// <summary>Gives each wheel that has none the shadow that its rim casts into it.</summary>
    public void AddRimShadows()
    {
        frimshadowSr ??= FrontWheel.NewRimShadow();
        rrimshadowSr ??= RearWheel.NewRimShadow();
    }

    /// <summary>Has every body part drawn anew, at the model's offsets.</summary>
    public void updateBodypartsStage()
    {
        for (var i = 0; i < controllers.Length; i++)
        {
            if (OffsetOf(Slots.Body[i]) is { } offset)
                controllers[i].setBpOrgPose(offset);
            controllers[i].singleUpdate();
        }
    }

    /// <summary>Shows and weighs changed body parts, as a preview needs; mass, drag and engine stay as they are.</summary>
    public void updateBodyfull()
    {
        PresentPresets();
        updateBodypartsStage();
        WeighBody();
    }

    /// <summary>Has the body parts follow <see cref="carcolor"/> in every frame, or only when they are reloaded.</summary>
    public void updateBppColors(bool on)
    {
        foreach (var controller in controllers)
            controller.colorUpdate(on);
    }

    public void updateDecals() => decalmanager?.singleUpdate();

    /// <summary>Puts the stored wheelie bar, dirt, paint material and stickers on the master layers.</summary>
    public void refresh()
    {
        WheelieBar.Active = installWheelieBar;
        WheelieBar.LocalPosition = WheelieBar.LocalPosition with { X = WheelieBarX, Y = WheelieBarY };
        wbl.springRateNum = wbr.springRateNum = WheelieBars;
        decalDirt.Color = Color.White.WithAlpha(Maths.Clamp01(1 - cleanliness));
        (decalm.Sprite, decalm.Color) = (materialSprite, materialColor);
        for (var i = 0; i < DecalLayers.Length; i++)
        {
            var (decal, layer) = (Decals[i], DecalLayers[i]);
            (layer.Sprite, layer.Color) = (decal.Sprite, decal.Color);
            (layer.Node.LocalPosition, layer.Node.LocalScale, layer.Node.LocalEuler) = (decal.Position, decal.Scale, decal.Rotation);
        }
    }

    /// <summary>Takes what the master layers show into the fields that are saved.</summary>
    public void updateNewValues()
    {
        (materialSprite, materialColor) = (decalm.Sprite, decalm.Color);
        for (var i = 0; i < DecalLayers.Length; i++)
        {
            var (decal, layer) = (Decals[i], DecalLayers[i]);
            (decal.Sprite, decal.Color) = (layer.Sprite, layer.Color);
            (decal.Position, decal.Scale, decal.Rotation) = (layer.Node.LocalPosition, layer.Node.LocalScale, layer.Node.LocalEuler);
        }
    }

    partial void PresentPresets()
    {
        cpC.cp = cp;
        for (var i = 0; i < controllers.Length; i++)
            controllers[i].bpp = this[Slots.Body[i]];
    }

    protected override void OnEnable() => (rimStaticAtlas, rimSpiningAtlas) = (CarAtlases.StaticRims, CarAtlases.SpinningRims);

    partial void ChooseWheelSprites()
    {
        (fBrakeDisc, fBrakeCal, fTireStatic, fTireSpining, fRimStatic, fRimSpining, fRimShadow) = WheelSprites.Choose(
            fbrake_preset, ftire_preset, frim_preset, rimStaticAtlas, rimSpiningAtlas, shadow: frimshadowSr is not null);
        (rBrakeDisc, rBrakeCal, rTireStatic, rTireSpining, rRimStatic, rRimSpining, rRimShadow) = WheelSprites.Choose(
            rbrake_preset, rtire_preset, rrim_preset, rimStaticAtlas, rimSpiningAtlas, shadow: rrimshadowSr is not null);
    }

    partial void DrawWheels()
    {
        FrontWheel.Draw(new(fBrakeDisc, fBrakeCal, fTireStatic, fTireSpining, fRimStatic, fRimSpining, fRimShadow),
            fwheelsize, frimSize, ftire_preset, frim_preset);
        RearWheel.Draw(new(rBrakeDisc, rBrakeCal, rTireStatic, rTireSpining, rRimStatic, rRimSpining, rRimShadow),
            rwheelsize, rrimSize, rtire_preset, rrim_preset);
    }

    partial void ReloadBodyParts() => updateBodypartsStage();

    /// <summary>Null for the slots in the middle of the car, which the model doesn't move.</summary>
    Vector3? OffsetOf(BodySlot slot) => slot switch
    {
        BodySlot.frontAcc or BodySlot.fbumper or BodySlot.flight or BodySlot.fwide or BodySlot.hood or BodySlot.rooflight
            or BodySlot.sidemirror or BodySlot.driver => cp.fpOffset,
        BodySlot.RearAcc or BodySlot.exhaust or BodySlot.rbumper or BodySlot.rlight or BodySlot.rs or BodySlot.rwide
            or BodySlot.spoiler or BodySlot.tank or BodySlot.wing => cp.rpOffset,
        _ => null,
    };
}
