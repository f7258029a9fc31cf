using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Garage;

/// <summary>
/// The layers of the wheel that is seen on one axle, as a view for drawing it; whoever built them keeps them. Its sprites are drawn
/// for a tyre radius of one metre.
/// </summary>
public readonly ref struct WheelPicture
{
    /// <summary>A drag tyre needs its tall sidewall.</summary>
    const float SmallestDragRim = 0.85f, LargestDragRim = 0.95f;

    /// <summary>Lies at the wheel's centre, in the car's axes.</summary>
    public required Node Root { get; init; }

    public required SpriteRenderer BrakeDiscSr { get; init; }
    public required SpriteRenderer BrakeCalSr { get; init; }
    public required SpriteRenderer TireStaticSr { get; init; }
    public required SpriteRenderer TireSpiningSr { get; init; }
    public required SpriteRenderer RimStaticSr { get; init; }
    public required SpriteRenderer RimSpiningSr { get; init; }

    /// <summary>Rivals have none.</summary>
    public SpriteRenderer? RimShadowSr { get; init; }

    /// <summary>A new shadow that the rim casts into the wheel. It lies under the rim and doesn't turn with it.</summary>
    public SpriteRenderer NewRimShadow()
    {
        var shadow = RimStaticSr.Node.Clone().With(new fixRotationSimple());
        (shadow.Parent, shadow.LocalPosition, shadow.LocalScale) = (RimSpiningSr.Node, Vector3.Zero, Vector3.One);
        shadow.MoveToFirst();
        return shadow.Require<SpriteRenderer>();
    }

    /// <summary>Shows the sprites at the wheel's size; the rim's shadow, where there is one, only when it has a sprite.</summary>
    public void Draw(in WheelSprites sprites, float radius, float rimSize, partsPreset tyre, partsPreset rim)
    {
        Root.LocalScale = new(1, radius, radius);
        (BrakeDiscSr.Sprite, BrakeCalSr.Sprite) = (sprites.BrakeDisc, sprites.BrakeCal);
        (TireStaticSr.Sprite, TireSpiningSr.Sprite) = (sprites.TireStatic, sprites.TireSpining);
        (RimSpiningSr.Sprite, RimStaticSr.Sprite) = (sprites.RimSpining, sprites.RimStatic);
        if (RimShadowSr is { } shadow)
        {
            shadow.Node.Active = sprites.RimShadow is not null;
            if (sprites.RimShadow is not null)
                (shadow.Sprite, shadow.Color) = (sprites.RimShadow, Color.White.WithAlpha(rim.rimShadowIntencity));
        }
        var scale = tyre.wtdrag ? Maths.Clamp(rimSize, SmallestDragRim, LargestDragRim) : rimSize;
        RimStaticSr.Node.LocalScale = RimSpiningSr.Node.LocalScale = new(scale, scale, 1);
    }
}

/// <summary>What the brake, the tyre and the rim of one axle show.</summary>
public readonly record struct WheelSprites(
    Sprite? BrakeDisc, Sprite? BrakeCal, Sprite? TireStatic, Sprite? TireSpining, Sprite? RimStatic, Sprite? RimSpining, Sprite? RimShadow)
{
    /// <summary>
    /// Rims are found in their two atlases. A rim whose shadow has no name of its own casts the one named after its standing sprite
    /// with "-SH"; a wheel without a shadow layer chooses none.
    /// </summary>
    public static WheelSprites Choose(partsPreset brake, partsPreset tyre, partsPreset rim, Atlas? rims, Atlas? blurredRims, bool shadow) =>
        new(Content.Find<Sprite>(brake.BrakeDisc), Content.Find<Sprite>(brake.BrakeCal),
            Content.Find<Sprite>(tyre.TireStatic), Content.Find<Sprite>(tyre.TireSpining),
            rims?.Find(rim.RimStaticString), blurredRims?.Find(rim.RimSpiningString),
            shadow ? rims?.Find(rim.RimShadowspritestring is { Length: > 0 } name ? name : rim.RimStaticString + "-SH") : null);
}
