/*
 * Builds the motion page, where buttons start animations on pictures inside the panels. A panel
 * creates its animating component first, attaches it to the node that it moves or to the panel,
 * and gives the component's methods to the buttons. Movers is the exception: its pictures run
 * without any button. The shutter and the save panel also show how one component drives others.
 */
namespace Dandeh.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    /// <summary>
    /// Reach is the jump's distance, the bolt's limit on either side and the width of the zooming
    /// card, so a change shows in three panels.
    /// </summary>
    const float Reach = 110, Orbit = 56, TweenSeconds = 0.35f;

    static Node MotionPage() => Board([Tweens(), Movers()], [Skyline(), Shutter()], [SaveOrBack(), Zoom()]);

    /// <summary>
    /// The three buttons share one Transformer on one picture. The pulse gets half of TweenSeconds,
    /// 0.175.
    /// </summary>
    static Node Tweens()
    {
        var tween = new Transformer();
        return Demo("جهش", "Transformer",
            Well(Kit.Picture("items/box_gold").Sized(PictureHeight, PictureHeight).Anchored(Anchor.Centre).With(tween)),
            Kit.EvenRow(
                Kit.Button("بپر", () => tween.MoveUIImpulse(new(-Reach, 0), TweenSeconds, 2)),
                Kit.Button("بچرخ", () => tween.Rotate(new(0, 0, 90), 1)),
                Kit.Button("بتپ", () => tween.ScaleImpulse(new(1.5f), TweenSeconds / 2, 3))));
    }

    /// <summary>
    /// The bolt's speed equals the width of its path, from -110 to 110, so both grow together when
    /// Reach changes.
    /// </summary>
    static Node Movers() => Demo("گردش", "ObjectMover", Well(
        Mover("wheel", Theme.Text, new() { moveType = MoveType.RotateZ, speed = -180 }),
        Mover("star", Theme.Accent, new() { moveType = MoveType.Circular, radius = Orbit }),
        Mover("bolt", Theme.Info, new()
        {
            moveType = MoveType.PingPongX, speed = 2 * Reach, minDistance = -Reach, maxDistance = Reach, useRandomDelay = true,
        })));

    static Node Mover(string icon, Color color, ObjectMover mover) =>
        Kit.Icon(icon, Theme.LargeIcon).Tinted(color).Anchored(Anchor.Centre).With(mover);

    static Node Skyline()
    {
        // The picture is built just for its Image, which the band takes as its pattern; the
        // picture's own node is not added to the panel.
        var tile = Kit.Picture("brand/skyline").Tinted(Theme.Info.Faded(0.35f)).Require<Image>();
        var band = new CustomInfiniteBackground { backgroundPrefab = tile, scrollSpeed = 60 };
        return Demo("پس‌زمینه", "CustomInfiniteBackground",
            Well(
                Kit.Layers().With(band).Sized(height: PictureHeight).Anchored(Anchor.BottomEdge),
                Kit.Picture(CarPicture("hatch")).Sized(height: Theme.ControlHeight).Anchored(Anchor.Bottom)),
            Kit.Button("تغییر جهت", () => band.moveRight = !band.moveRight, "swap"));
    }

    static Node Shutter()
    {
        var padlock = Kit.Icon("lock", Theme.LargeIcon).Tinted(Theme.Accent).Anchored(Anchor.Centre);
        var door = Kit.Layers(padlock).On(Look.Plain.Fill.WithAlpha(1));
        // Two full swings of 18 degrees fit in one run: progress 1/8 gives the first peak, and
        // progress 1 brings the sine back to 0, so the padlock ends upright.
        var rattle = new Timeline(0.4f, progress => padlock.LocalEuler = new(0, 0, 18 * MathF.Sin(2 * MathF.Tau * progress)));
        // The door's size is read at every step, so the lift fits whatever height the layout gave
        // it. At progress 0.5 the smooth step is also 0.5 and the door has moved by half its
        // height.
        var lift = new Timeline(0.6f, progress => door.Box.Offset = new(0, door.Box.Size.Y * Maths.SmoothStep(progress)));
        var shutter = new AdvancedAnimationController { director = rattle, animator = lift };
        return Demo("کرکره", "AdvancedAnimationController",
            Well(Kit.Picture(CarPicture("sport")).Margin(Theme.Gap), door).With(rattle, lift, shutter),
            Kit.EvenRow(
                Kit.Button("باز کن", shutter.Open, "chevron-up").EnabledWhen(() => !shutter.isOpened),
                Kit.Button("ببند", shutter.Close, "chevron-down").EnabledWhen(() => shutter.isOpened)));
    }

    static Node SaveOrBack()
    {
        var (untouched, changed) = (Kit.Placeholder("check", "چیزی تغییر نکرده است."), Kit.Placeholder("save", "تغییرها باید ذخیره شوند."));
        var opener = new savePanelOpenerWR { backOnly = untouched };
        // The opener knows just the first placeholder. The second follows it through
        // activateMatcher with reverse set, so code that shows or hides one need not touch the
        // other.
        return Demo("تغییر", "savePanelOpenerWR", Well(untouched, changed), Kit.Button("ویرایش", opener.turnOn, "edit"))
            .With(opener, new activateMatcher { master = untouched, target = changed, reverse = true });
    }

    /// <summary>It is the last panel of its page, so that its picture flies over the others.</summary>
    static Node Zoom()
    {
        // The open scale triples the card, from 110 to 330 wide, which is more than its layout
        // size reserves.
        var zoom = new ImageAnimator { openScale = new(3, 3, 1), moveDuration = 0.3f, scaleDuration = 0.3f, delayBetweenSteps = 0.1f };
        var card = Kit.Picture("gallery/card", ImageFit.Sliced).Sized(Reach, PictureHeight).Anchored(Anchor.Centre).With(zoom);
        return Demo("بزرگ‌نمایی", "ImageAnimator",
            Kit.Layers(card).On(Theme.Sunken).Grow(),
            Kit.Button("باز و بسته", zoom.openClose, "eye"));
    }
}
