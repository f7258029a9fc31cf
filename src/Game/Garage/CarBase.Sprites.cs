using Dandeh.Game.Livery;

namespace Dandeh.Game.Garage;

// The car's picture. The car template wires all of these references.
public abstract partial class CarBase
{
    /// <summary>The controllers of the 24 body-part slots, one for each, in the slots' order.</summary>
    public bodyPartControler frontAccC = null!, RearAccC = null!, roofAccC = null!, exhaustC = null!, fbumperC = null!, flightC = null!;
    public bodyPartControler fwideC = null!, glassC = null!, handC = null!, hoodC = null!, interiorC = null!, rbumperC = null!;
    public bodyPartControler rlightC = null!, roofC = null!, rooflightC = null!, rsC = null!, rwideC = null!, sidemirrorC = null!;
    public bodyPartControler sideskirtC = null!, spoilerC = null!, tankC = null!, wingC = null!, zehC = null!, driverC = null!;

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

    public ref bodyPartControler Controller(BodySlot slot)
    {
        switch (slot)
        {
            case BodySlot.frontAcc: return ref frontAccC;
            case BodySlot.RearAcc: return ref RearAccC;
            case BodySlot.roofAcc: return ref roofAccC;
            case BodySlot.exhaust: return ref exhaustC;
            case BodySlot.fbumper: return ref fbumperC;
            case BodySlot.flight: return ref flightC;
            case BodySlot.fwide: return ref fwideC;
            case BodySlot.glass: return ref glassC;
            case BodySlot.hand: return ref handC;
            case BodySlot.hood: return ref hoodC;
            case BodySlot.interior: return ref interiorC;
            case BodySlot.rbumper: return ref rbumperC;
            case BodySlot.rlight: return ref rlightC;
            case BodySlot.roof: return ref roofC;
            case BodySlot.rooflight: return ref rooflightC;
            case BodySlot.rs: return ref rsC;
            case BodySlot.rwide: return ref rwideC;
            case BodySlot.sidemirror: return ref sidemirrorC;
            case BodySlot.sideskirt: return ref sideskirtC;
            case BodySlot.spoiler: return ref spoilerC;
            case BodySlot.tank: return ref tankC;
            case BodySlot.wing: return ref wingC;
            case BodySlot.zeh: return ref zehC;
            case BodySlot.driver: return ref driverC;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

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
        for (var i = 0; i < Slots.Body.Count; i++)
        {
            var slot = Slots.Body[i];
            if (OffsetOf(slot) is { } offset)
                Controller(slot).setBpOrgPose(offset);
            Controller(slot).singleUpdate();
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
        for (var i = 0; i < Slots.Body.Count; i++)
            Controller(Slots.Body[i]).colorUpdate(on);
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
        for (var i = 0; i < Slots.Body.Count; i++)
            Controller(Slots.Body[i]).bpp = this[Slots.Body[i]];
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
