/*
 * Works out how much room a box asks for and how a row or column divides what it gets. OuterWidth
 * and OuterHeight recurse through the content methods into the children, and their results are
 * cached until Invalidate drops them. ShareOut leaves its results in the children's share fields,
 * where the next call on the same box overwrites them. Arranging uses the same ShareOut, WidthOf
 * and HeightOf, so placing follows the rules of measuring.
 */
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Ui;

// Widths are settled first, then heights for those widths, so that wrapped text gets the lines it needs.
public sealed partial class Box
{
    readonly List<Box> shown = [];
    readonly List<Box> inFlow = [];
    bool childrenAreKnown;
    bool isArranged;
    /// <summary>
    /// Both caches leave the margins out, and the height holds just for the width stored with it.
    /// </summary>
    Extent? widthExtent;
    (float Width, Extent Height)? heightExtent;

    /// <summary>Scratch: its size along its parent's row or column, margins included.</summary>
    float share;

    /// <summary>The height its content asks for at its present width, whatever its own <see cref="Height"/>.</summary>
    public float PreferredHeight => ContentHeight(Rect.Width).Preferred;

    /// <summary>The active children that are part of the interface, back to front.</summary>
    internal ReadOnlySpan<Box> Shown
    {
        get
        {
            FindChildren();
            return CollectionsMarshal.AsSpan(shown);
        }
    }

    internal bool IsArranged => isArranged;

    /// <summary>
    /// The span reads the list's own storage, so don't keep it past an Invalidate, after which
    /// FindChildren refills the list.
    /// </summary>
    ReadOnlySpan<Box> InFlow
    {
        get
        {
            FindChildren();
            return CollectionsMarshal.AsSpan(inFlow);
        }
    }

    float Gaps => Gap * Math.Max(InFlow.Length - 1, 0);

    /// <summary>Has it, and the boxes around it, laid out again.</summary>
    public void Invalidate()
    {
        // A box can get its settings before it has a node, as in Copy, hence the test for null.
        // The walk ends at the first parent without a box.
        for (var box = this; box is not null; box = box.Node?.Parent?.BoxSlot)
            (box.childrenAreKnown, box.isArranged, box.widthExtent, box.heightExtent) = (false, false, null, null);
    }

    void FindChildren()
    {
        if (childrenAreKnown)
            return;
        shown.Clear();
        inFlow.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            // A child with its own Canvas is the root of a separate layout; ParentBox stops there
            // too.
            if (!child.Active || !IsInterface(child) || child.Get<Canvas>() is not null)
                continue;
            // A plain node with boxes somewhere below it is given a box here, so that the layout
            // can reach them.
            shown.Add(child.Box);
            if (!child.Box.Floating)
                inFlow.Add(child.Box);
        }
        childrenAreKnown = true;
    }

    static bool IsInterface(Node node) => node.BoxSlot is not null || node.GetInChildren<Box>() is not null;

    /// <summary>A list can be shorter than its content along the axis it scrolls; any other box that clips, along both.</summary>
    bool CanCut(bool horizontally) => Node.Get<Viewport>() is { } viewport ? viewport.Horizontal == horizontally : Clips;

    Extent OuterWidth() => (widthExtent ??= (Width ?? ContentWidth()).Limited(MinWidth, MaxWidth)) + Margin.Horizontal;

    Extent OuterHeight(float outerWidth)
    {
        var width = outerWidth - Margin.Horizontal;
        if (heightExtent?.Width != width)
            heightExtent = (width, (Height ?? ContentHeight(width)).Limited(MinHeight, MaxHeight));
        return heightExtent.Value.Height + Margin.Vertical;
    }

    Extent ContentWidth()
    {
        Extent widest = 0;
        foreach (var child in InFlow)
            widest = Extent.Max(widest, child.OuterWidth());
        var content = Flow switch
        {
            Flow.Row => RowWidth(),
            Flow.Grid => new Extent(widest.Least * Columns, widest.Preferred * Columns) + Gap * (Columns - 1),
            _ => widest,
        };
        if (Node.Get<IMeasured>() is { } measured)
            content = Extent.Max(content, measured.MeasureWidth());
        // Content that can be cut may shrink to nothing, but the padding, added afterwards, stays.
        return (CanCut(horizontally: true) ? content with { Least = 0 } : content) + Padding.Horizontal;
    }

    /// <summary>Wide enough that each growing child's share covers what it would like.</summary>
    Extent RowWidth()
    {
        Extent total = Gaps;
        float growth = 0, perShare = 0;
        foreach (var child in InFlow)
        {
            var width = child.OuterWidth();
            total += child.Grow > 0 ? width with { Preferred = 0 } : width;
            growth += child.Grow;
            // If Grow 1 would like 50 and Grow 2 would like 60, one unit needs max(50, 30) = 50,
            // so together they ask for 3 * 50 = 150.
            perShare = child.Grow > 0 ? MathF.Max(perShare, width.Preferred / child.Grow) : perShare;
        }
        return total with { Preferred = total.Preferred + growth * perShare };
    }

    Extent ContentHeight(float width)
    {
        var room = width - Padding.Horizontal;
        var viewport = Node.Get<Viewport>();
        // A child's height depends on its width, so a row must set the shares before the loop
        // below reads them.
        if (Flow == Flow.Row)
            ShareOut(room, across: 0);
        Extent content = Flow == Flow.Column ? Gaps : Flow == Flow.Grid ? GridHeight(room) : 0;
        // A column adds up its children's heights, a row or an overlay takes the tallest, and a
        // grid has been counted already.
        foreach (var child in Flow == Flow.Grid ? [] : InFlow)
        {
            var childWidth = Flow == Flow.Row ? child.share : viewport is { Horizontal: true }
                ? child.OuterWidth().Preferred : WidthOf(child, room);
            content = Flow == Flow.Column ? content + child.OuterHeight(childWidth) : Extent.Max(content, child.OuterHeight(childWidth));
        }
        if (Node.Get<IMeasured>() is { } measured)
            content = Extent.Max(content, measured.MeasureHeight(room));
        return (CanCut(horizontally: false) ? content with { Least = 0 } : content) + Padding.Vertical;
    }

    float CellWidth(float room) => (room - Gap * (Columns - 1)) / Columns;

    float GridHeight(float room)
    {
        var height = 0f;
        for (var first = 0; first < InFlow.Length; first += Columns)
            height += LineHeight(first, CellWidth(room)) + (first > 0 ? Gap : 0);
        return height;
    }

    float LineHeight(int first, float cellWidth)
    {
        var height = 0f;
        foreach (var child in InFlow[first..Math.Min(first + Columns, InFlow.Length)])
            height = MathF.Max(height, child.OuterHeight(WidthOf(child, cellWidth)).Preferred);
        return height;
    }

    /// <summary>Sets each child's <see cref="share"/> of a row or a column, and returns the room left over (negative if short).</summary>
    float ShareOut(float room, float across)
    {
        Extent wanted = Gaps;
        float growth = 0, growingLeast = 0;
        foreach (var child in InFlow)
        {
            var extent = MainExtent(child, across);
            if (child.Grow > 0)
                (growth, growingLeast) = (growth + child.Grow, growingLeast + extent.Least);
            else
                wanted += extent;
        }
        // How far the children that don't grow get from least to preferred, once the least of the
        // growing ones is set aside. In 100 points without gaps, children of 40 to 80 and 20 to 60
        // need 60 to 140, so kept is 0.5 and they get 60 and 40.
        var kept = wanted.Preferred > wanted.Least ? Maths.InverseLerp(wanted.Least, wanted.Preferred, room - growingLeast) : 1;
        var left = room - Gaps;
        foreach (var child in InFlow)
        {
            var extent = MainExtent(child, across);
            // The -1 marks a growing child until ShareAmongGrowing replaces it; the next line
            // counts it as 0.
            child.share = child.Grow > 0 ? -1 : kept < 1 ? Maths.Lerp(extent.Least, extent.Preferred, kept) : extent.Preferred;
            left -= MathF.Max(child.share, 0);
        }
        return growth > 0 ? ShareAmongGrowing(left, growth, across) : left;
    }

    float ShareAmongGrowing(float room, float growth, float across)
    {
        // Those whose share would be under their least are served first.
        foreach (var child in InFlow)
        {
            // Take 100 points and two children of Grow 1 with leasts of 70 and 0: the first takes
            // 70 instead of an even 50, and the second gets the remaining 30.
            if (child.Grow > 0 && MainExtent(child, across).Least is var least && least > room * child.Grow / growth)
                (child.share, room, growth) = (least, room - least, growth - child.Grow);
        }
        foreach (var child in InFlow)
        {
            if (child.share < 0)
                child.share = MathF.Max(room * child.Grow / growth, 0);
        }
        // Children that grew have used up the room, so only a shortfall is reported. If each was
        // given its least instead, the room is what remains: -20 for a least of 120 in 100. The
        // threshold absorbs rounding left in growth.
        return growth > 1e-4f ? MathF.Min(room, 0) : room;
    }

    Extent MainExtent(Box child, float across) => Flow == Flow.Row ? child.OuterWidth() : child.OuterHeight(WidthOf(child, across));

    /// <summary>
    /// The result includes the margins. A child with a Width of its own is not stretched.
    /// </summary>
    float WidthOf(Box child, float room) => child.Width is null && AlignXOf(child) == Align.Stretch
        ? Maths.Clamp(room, child.MinWidth + child.Margin.Horizontal, child.MaxWidth + child.Margin.Horizontal)
        : child.OuterWidth().In(room);

    float HeightOf(Box child, float width, float room) => child.Height is null && AlignYOf(child) == Align.Stretch
        ? Maths.Clamp(room, child.MinHeight + child.Margin.Vertical, child.MaxHeight + child.Margin.Vertical)
        : child.OuterHeight(width).In(room);

    /// <summary>
    /// The child's own setting wins. Items counts only across a column here, or across a row in
    /// AlignYOf, and never for a floating child.
    /// </summary>
    Align AlignXOf(Box child) =>
        child.AlignX != Align.Auto ? child.AlignX : Flow == Flow.Column && !child.Floating && Items != Align.Auto ? Items : Align.Stretch;

    Align AlignYOf(Box child) =>
        child.AlignY != Align.Auto ? child.AlignY : Flow != Flow.Row || child.Floating ? Align.Stretch : Items != Align.Auto
            ? Items : Align.Centre;
}
