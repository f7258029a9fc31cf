/*
 * Gives a box its rectangle and divides the space inside its padding among its children. Arrange
 * picks a method by the viewport or the flow, and that method cuts a slot for each child. Place
 * then sizes the child with the measuring methods, aligns it in its slot and calls Arrange on it,
 * so the layout runs down the tree.
 */
namespace Dandeh.Engine.Ui;

public sealed partial class Box
{
    /// <summary>Whether its content needs more room than it got, so that something is cut off or sticks out.</summary>
    public bool Overflows => !Clips && (ContentWidth().Least > Rect.Width + 1 || ContentHeight(Rect.Width).Least > Rect.Height + 1);

    /// <summary>Lays its canvas out at once instead of at the end of the frame.</summary>
    public void LayOutNow() => Node.GetInParents<Canvas>()?.LayOut();

    internal void Arrange(Rect rect)
    {
        // Children are placed in this box's own space, so they stay right when it merely moves.
        // Invalidate clears isArranged on a changed box and on those around it, so the pass still
        // gets down to it.
        var unchanged = isArranged && rect.Size == Rect.Size;
        Rect = rect;
        if (unchanged)
            return;
        isArranged = true;
        var room = Padding.Inside(Local);
        if (Node.Get<Viewport>() is { } viewport)
            ArrangeViewport(viewport, room);
        else if (Flow is Flow.Row or Flow.Column)
            ArrangeLine(room);
        else if (Flow == Flow.Grid)
            ArrangeGrid(room);
        else
            PlaceAll(InFlow, room);
        foreach (var child in Shown)
        {
            if (child.Floating)
                Place(child, Local);
        }
    }

    void PlaceAll(ReadOnlySpan<Box> children, Rect room)
    {
        foreach (var child in children)
            Place(child, room);
    }

    void ArrangeLine(Rect room)
    {
        var isRow = Flow == Flow.Row;
        var spare = ShareOut(isRow ? room.Width : room.Height, room.Width);
        var along = Justify switch { Justify.Centre => spare / 2, Justify.End => spare, _ => 0 };
        // With 100 points, three children of 20 and a Gap of 5, spare is 30, so each gap becomes 5
        // + 15 = 20. A shortage leaves the plain Gap.
        var gap = Gap + (Justify == Justify.SpaceBetween && spare > 0 && InFlow.Length > 1 ? spare / (InFlow.Length - 1) : 0);
        foreach (var child in InFlow)
        {
            Place(child, isRow ? Cell(room, along, child.share) : room with { Y = room.Y + along, Height = child.share });
            along += child.share + gap;
        }
    }

    /// <summary>Centred, a short last line has its cells in the middle.</summary>
    void ArrangeGrid(Rect room)
    {
        var width = CellWidth(room.Width);
        // Starts one gap above the room with no height, so that the first line lands on room.Y.
        var line = room with { Y = room.Y - Gap, Height = 0 };
        var lead = 0f;
        for (var i = 0; i < InFlow.Length; i++)
        {
            if (i % Columns == 0)
            {
                line = line with { Y = line.Bottom + Gap, Height = LineHeight(i, width) };
                // Five children in three columns leave one cell missing in the last line, which
                // then starts half a cell and half a gap further in.
                var missing = Justify == Justify.Centre ? Math.Max(Columns - (InFlow.Length - i), 0) : 0;
                lead = missing * (width + Gap) / 2;
            }
            Place(InFlow[i], Cell(line, lead + i % Columns * (width + Gap), width));
        }
    }

    /// <summary>The content takes all it would like along the axis that scrolls.</summary>
    void ArrangeViewport(Viewport viewport, Rect room)
    {
        viewport.Resized(room.Size);
        foreach (var child in InFlow)
        {
            Place(child, viewport.Horizontal
                ? Cell(room, 0, MathF.Max(child.OuterWidth().Preferred, room.Width))
                : room with { Height = MathF.Max(child.OuterHeight(WidthOf(child, room.Width)).Preferred, room.Height) });
        }
        viewport.Arranged();
    }

    /// <summary>
    /// The distance counts from the right edge unless LeftToRight is set: in a line from 0 to 100,
    /// a cell 30 wide at 0 gets X = 70.
    /// </summary>
    Rect Cell(Rect line, float along, float width) =>
        line with { X = LeftToRight ? line.X + along : line.Right - along - width, Width = width };

    void Place(Box child, Rect room)
    {
        var width = WidthOf(child, room.Width);
        var height = HeightOf(child, width, room.Height);
        var outer = new Rect(room.X + Lead(AlignXOf(child), room.Width - width), room.Y + Lead(AlignYOf(child), room.Height - height),
            width, height);
        child.Arrange(child.Margin.Inside(outer));
    }

    /// <summary>
    /// Stretch is centred too, which shows when a maximum keeps the child smaller than its room.
    /// </summary>
    static float Lead(Align align, float spare) => align switch { Align.Left => 0, Align.Right => spare, _ => MathF.Round(spare / 2) };
}
