/*
 * Lays out, paints and hit-tests trees of boxes, one tree per canvas. DrawAll rebuilds the shared
 * back-to-front list, arranges each tree and then paints it from parent to child. BoxAt walks that
 * list and the shown children in reverse, so what is painted last is hit first. It reads the list
 * as the last LayOutAll left it, and so checks again that a canvas is running.
 */
namespace Dandeh.Engine.Ui;

/// <summary>The root of a piece of interface. It covers the screen and is drawn after the cameras.</summary>
public sealed class Canvas : Element
{
    /// <summary>A viewport may resize its content while it is arranged, which takes another pass.</summary>
    const int LayoutPasses = 3;

    static readonly List<Canvas> ordered = [];

    /// <summary>A higher order lies on top; ties go to the canvas enabled later.</summary>
    public int Order { get; set; }

    /// <summary>The running canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> All => ordered;

    public static void DrawAll(Painter painter)
    {
        LayOutAll();
        foreach (var canvas in ordered)
            Draw(painter, canvas.Box, Matrix3x2.Identity, 1, new(Vector2.Zero, Screen.SizeInPoints));
        (painter.Transform, painter.Opacity) = (Matrix3x2.Identity, 1);
    }

    /// <summary>The topmost box that stops the pointer at a point of the screen (points, y down).</summary>
    public static Box? BoxAt(Vector2 point)
    {
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            if (ordered[i].IsRunning && Hit(ordered[i].Box, point) is { } box)
                return box;
        }
        return null;
    }

    internal static void LayOutAll()
    {
        ordered.Clear();
        foreach (var canvas in Registry<Canvas>.All)
        {
            // Walks back only past strictly higher orders, so equals keep the registry's sequence:
            // adding 0 to 0, 5 gives 0, 0, 5 with the new one second.
            var place = ordered.Count;
            while (place > 0 && ordered[place - 1].Order > canvas.Order)
                place--;
            ordered.Insert(place, canvas);
        }
        foreach (var canvas in ordered)
            canvas.LayOut();
    }

    internal void LayOut()
    {
        // The first pass runs even when the box already counts as arranged; further ones run only
        // while it doesn't.
        for (var pass = 0; pass == 0 || pass < LayoutPasses && !Box.IsArranged; pass++)
            Box.Arrange(new(Vector2.Zero, Screen.SizeInPoints));
    }

    static void Draw(Painter painter, Box box, in Matrix3x2 outer, float opacity, Rect visible)
    {
        var transform = box.ToParent * outer;
        var bounds = box.Local.Transformed(transform);
        // An outside box skips its own graphics, but its children may overflow into view, so only
        // a clipping one ends the walk here.
        var isOutside = !bounds.Inset(-1).Overlaps(visible);
        // Opacity multiplies down the tree: 0.5 inside 0.5 paints at 0.25, and zero drops the
        // whole branch.
        if ((opacity *= box.Opacity) <= 0 || MathF.Abs(transform.GetDeterminant()) < 1e-6f || isOutside && box.Clips)
            return;
        if (!isOutside)
            DrawGraphics(painter, box, transform, opacity, over: false);
        if (box.Clips)
            painter.PushClip(box.Local);
        foreach (var child in box.Shown)
            Draw(painter, child, transform, opacity, box.Clips ? visible.Intersect(bounds) : visible);
        if (box.Clips)
            painter.PopClip();
        if (!isOutside)
            DrawGraphics(painter, box, transform, opacity, over: true);
    }

    static void DrawGraphics(Painter painter, Box box, in Matrix3x2 transform, float opacity, bool over)
    {
        (painter.Transform, painter.Opacity) = (transform, opacity);
        var components = box.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (IGraphic graphic and Component { IsRunning: true }))
                continue;
            // Caught per graphic, so that one failure stops neither the others nor the PopClip
            // that must match PushClip.
            try
            {
                if (over)
                    graphic.DrawOver(painter, box.Local);
                else
                    graphic.Draw(painter, box.Local);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    static Box? Hit(Box box, Vector2 pointInParent)
    {
        var toParent = box.ToParent;
        if (MathF.Abs(toParent.GetDeterminant()) < 1e-6f || !Matrix3x2.Invert(toParent, out var inverse))
            return null;
        var point = Vector2.Transform(pointInParent, inverse);
        var inside = box.Local.Contains(point);
        // Children cut off by a clip can't be hit; without one, those sticking out of the box
        // still can.
        var children = box.Clips && !inside ? [] : box.Shown;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (Hit(children[i], point) is { } hit)
                return hit;
        }
        // Null lets the search go on to whatever lies behind this box.
        return inside && (box.BlocksPointer || box.Node.Get<Control>() is { IsRunning: true }) ? box : null;
    }
}
