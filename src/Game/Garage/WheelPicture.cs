using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Garage;

/// <summary>The layers of the wheel that is seen on one axle. Its sprites are drawn for a tyre radius of one metre.</summary>
public sealed class WheelPicture
{
    /// <summary>A drag tyre needs its tall sidewall.</summary>
    const float SmallestDragRim = 0.85f, LargestDragRim = 0.95f;

    /// <summary>Lies at the wheel's centre, in the car's axes.</summary>
    public required Node Root;
    public required SpriteRenderer BrakeDiscSr, BrakeCalSr, TireStaticSr, TireSpiningSr, RimStaticSr, RimSpiningSr;

    /// <summary>Rivals have none.</summary>
    public SpriteRenderer? RimShadowSr;

    /// <summary>Adds the shadow that the rim casts into the wheel. It lies under the rim and doesn't turn with it.</summary>
    public void AddRimShadow()
    {
        if (RimShadowSr is not null)
            return;
        var shadow = RimStaticSr.Node.Clone().With(new fixRotationSimple());
        (shadow.Parent, shadow.LocalPosition, shadow.LocalScale) = (RimSpiningSr.Node, Vector3.Zero, Vector3.One);
        shadow.MoveToFirst();
        RimShadowSr = shadow.Require<SpriteRenderer>();
    }

    public void Show(partsPreset rim, partsPreset tyre, partsPreset brake)
    {
        var still = CarAtlases.StaticRims;
        (BrakeDiscSr.Sprite, BrakeCalSr.Sprite) = (Content.Find<Sprite>(brake.BrakeDisc), Content.Find<Sprite>(brake.BrakeCal));
        (TireStaticSr.Sprite, TireSpiningSr.Sprite) = (Content.Find<Sprite>(tyre.TireStatic), Content.Find<Sprite>(tyre.TireSpining));
        (RimStaticSr.Sprite, RimSpiningSr.Sprite) = (still?.Find(rim.RimStaticString), CarAtlases.SpinningRims?.Find(rim.RimSpiningString));
        if (RimShadowSr is null)
            return;
        RimShadowSr.Sprite = still?.Find(rim.RimShadowspritestring is { Length: > 0 } name ? name : rim.RimStaticString + "-SH");
        RimShadowSr.Color = Color.White.WithAlpha(rim.rimShadowIntencity);
        RimShadowSr.Node.Active = RimShadowSr.Sprite is not null;
    }

    public void Resize(float radius, float rimSize, partsPreset tyre)
    {
        var scale = tyre.wtdrag ? Maths.Clamp(rimSize, SmallestDragRim, LargestDragRim) : rimSize;
        Root.LocalScale = new(1, radius, radius);
        RimStaticSr.Node.LocalScale = RimSpiningSr.Node.LocalScale = new(scale, scale, 1);
    }
}
