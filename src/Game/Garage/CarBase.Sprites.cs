using Dandeh.Game.Livery;

namespace Dandeh.Game.Garage;

// The car's picture. The car template wires all of these references.
public abstract partial class CarBase
{
    readonly bodyPartControler[] controllers = new bodyPartControler[Slots.Body.Count];

    /// <summary>Makes the whole car draw as one; its order places the car among other things.</summary>
    public readonly SortingGroup sg = new();

    public carpresetToCar cpC = null!;
    public WheelPicture FrontWheel = null!, RearWheel = null!;
    public Node WheelieBar = null!;

    /// <summary>The master layers of paint material, dirt and stickers, which editors write to.</summary>
    public SpriteRenderer decalm = null!, decalDirt = null!;
    public SpriteRenderer[] DecalLayers = [];

    /// <summary>A parked car has none.</summary>
    public decalmanagerM? decalmanager;

    public ref bodyPartControler Controller(BodySlot slot) => ref controllers[(int)slot];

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

    partial void DrawWheels()
    {
        FrontWheel.Show(frim_preset, ftire_preset, fbrake_preset);
        RearWheel.Show(rrim_preset, rtire_preset, rbrake_preset);
        FrontWheel.Resize(fwheelsize, frimSize, ftire_preset);
        RearWheel.Resize(rwheelsize, rrimSize, rtire_preset);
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
