/*
 * Times how long the pointer stays on one control and, past half a second, shows that control's
 * hint in a single shared bubble. Build puts the component on the canvas, not on the bubble it
 * hides. OnLateFrame keeps the time, and PlaceBeside refills and moves the bubble on each frame it
 * shows.
 */
namespace Dandeh.Game.Scenes;

/// <summary>Shows the hint of the control that the pointer rests on.</summary>
public sealed class Tooltip : Component
{
    const float RestSeconds = 0.5f;

    public required Node Bubble;
    public required Label Words;

    Control? resting;
    float restedFor;

    public static Node Build()
    {
        var bubble = Kit.Layers(Kit.Figure("", Theme.CaptionSize).Out(out Label words))
            .On(Theme.Ground, Theme.Track, Theme.SmallGap).Padded(Edges.Of(Theme.Gap, Theme.SmallGap)).Anchored(Anchor.TopLeft).Hidden();
        return Kit.Canvas(Layer.Toast, bubble).With(new Tooltip { Bubble = bubble, Words = words });
    }

    protected override void OnLateFrame()
    {
        var restarts = UiInput.Hovered != resting || UiInput.Pressed is not null;
        // Adding time to negative infinity changes nothing, so after a release the hint stays away
        // until another control is hovered or a press sets 0.
        restedFor = Pointer.Released() ? float.NegativeInfinity : restarts ? 0 : restedFor + Clock.RealDelta;
        resting = UiInput.Hovered;
        Bubble.Active = resting?.Hint is not null && restedFor > RestSeconds;
        if (Bubble.Active)
            PlaceBeside(resting!);
    }

    void PlaceBeside(Control control)
    {
        Words.Text = control.Hint!;
        Bubble.Box.LayOutNow();
        var (target, half, screen) = (control.Box.ScreenRect, Bubble.Box.Size / 2 + new Vector2(Theme.SmallGap), Screen.SizeInPoints);
        // half includes a 6 point gap, so a bubble 28 high needs 40 below the target, or else it
        // goes above.
        var y = target.Bottom + 2 * half.Y < screen.Y ? target.Bottom + half.Y : target.Y - half.Y;
        Bubble.Box.ScreenCentre = new(Maths.Clamp(target.Centre.X, half.X, screen.X - half.X), y);
    }
}
