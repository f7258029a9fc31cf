using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.CityMap;

public static partial class CityMapScene
{
    static readonly Vector2 PinRoom = new(220, 150);

    /// <summary>How high the chosen pin's label bobs this frame, in points.</summary>
    sealed class Bob
    {
        public float Height;
    }

    /// <summary>A first click turns to the place's card, a second one goes in.</summary>
    static Node Pin(GameScreen screen, Destination place, mapLabLocker locker, SwipeList pages, int page, out Bob bob)
    {
        void Click()
        {
            if (pages.Current != page)
                pages.GoTo(page);
            else if (locker.Verdict == Admission.Open)
                screen.Go(place.Scene);
        }

        var (openIcon, lockIcon, lift) = (Kit.IconSprite(place.Icon), Kit.IconSprite("lock"), new Bob());
        bob = lift;
        Node marker = null!;
        marker = Kit.Button(place.Title, Click, place.Icon, Look.Card).ChosenWhen(() => pages.Current == page).Out(out Image icon)
            .Padded(Edges.Of(Theme.Gap, 0)).Anchored(Anchor.Top)
                .EveryFrame(() =>
                {
                    icon.Sprite = locker.Verdict == Admission.Open ? openIcon : lockIcon;
                    lift.Height = pages.Current == page ? lift.Height : 0;
                    KeepInView(marker.Box, lift.Height);
                });
        marker.Require<Skin>().ChosenLook = Look.Accent;
        var stem = Kit.Painted((painter, rect) => PaintStem(painter, rect, pages.Current == page ? Theme.Accent : Theme.Text));
        return Kit.Layers(stem, marker).Sized(PinRoom.X, PinRoom.Y).Anchored(Anchor.TopLeft)
            .Margin(new(Left: place.Spot.X - PinRoom.X / 2, Top: place.Spot.Y - PinRoom.Y));
    }

    /// <summary>Slides a pin's label along its stem so that the window's edges and the top bar never cut it.</summary>
    static void KeepInView(Box label, float lift)
    {
        var (offset, foot, view) = (label.Offset, Foot(label.Node.Parent!.Box.ScreenRect), ViewForPins());
        var laidOut = label.ScreenRect.Moved(new(-offset.X, offset.Y));
        var shift = IntoView(laidOut, foot, view);
        label.Offset = new(shift.X, lift - shift.Y);
        // A place above the view has its label under the top bar, where it would only show through as a smudge.
        label.Opacity = foot.Y < view.Y ? 0 : 1;
    }

    /// <summary>The part of the window where a pin's label is wholly seen: inside the margins and below the top bar.</summary>
    static Rect ViewForPins()
    {
        var window = Screen.SizeInPoints;
        return Rect.FromEdges(Theme.Margin, Theme.TopBarHeight + Theme.SmallGap, window.X - Theme.Margin, window.Y);
    }

    /// <summary>Where the stem stands on the city, in a pin's rectangle.</summary>
    static Vector2 Foot(Rect pin) => pin.Centre + new Vector2(0, Theme.Gap);

    /// <summary>
    /// The least shift, in screen points (y down), that brings a label inside the view, but never so far that it leaves its stem:
    /// sideways the stem stays under its flat middle, and downwards its top comes at most level with the foot.
    /// </summary>
    public static Vector2 IntoView(Rect label, Vector2 foot, Rect view)
    {
        var x = label.X < view.X ? view.X - label.X : label.Right > view.Right ? view.Right - label.Right : 0;
        var y = label.Y < view.Y ? view.Y - label.Y : 0;
        var (left, right) = (foot.X - (label.Right - Theme.Gap), foot.X - (label.X + Theme.Gap));
        return new(Math.Clamp(x, MathF.Min(left, 0), MathF.Max(right, 0)), Math.Clamp(y, 0, MathF.Max(foot.Y - label.Y, 0)));
    }

    static void PaintStem(Painter painter, Rect rect, Color color)
    {
        var foot = new Vector2(rect.Centre.X, rect.Centre.Y + Theme.Gap);
        painter.Line(foot with { Y = Theme.ControlHeight - Theme.SmallGap }, foot, 2, color);
        painter.RoundedRect(Rect.Around(foot, new(Theme.Gap)), Theme.Gap, color, 2, Theme.Ground);
    }
}
