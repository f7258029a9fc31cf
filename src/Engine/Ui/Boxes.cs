namespace Dandeh.Engine.Ui;

/// <summary>Where a box sits in its parent. The edges stretch along their side.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight, TopEdge, BottomEdge, LeftEdge, RightEdge,
    Fill }

/// <summary>Layout settings that chain on a node, so that a screen can be written as one expression.</summary>
public static class Boxes
{
    extension(Node node)
    {
        /// <summary>The node's box, added if it has none.</summary>
        public Box Box => node.BoxSlot ?? node.Attach(new Box());

        public Node Sized(float? width = null, float? height = null) =>
            node.Boxed(box => (box.Width, box.Height) = (width ?? box.Width, height ?? box.Height));

        public Node AtLeast(float width = 0, float height = 0) => node.Boxed(box => (box.MinWidth, box.MinHeight) = (width, height));

        public Node AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            node.Boxed(box => (box.MaxWidth, box.MaxHeight) = (width, height));

        public Node Grow(float share = 1) => node.Boxed(box => box.Grow = share);

        public Node Padded(Edges padding) => node.Boxed(box => box.Padding = padding);

        public Node Margin(Edges margin) => node.Boxed(box => box.Margin = margin);

        public Node Gap(float gap) => node.Boxed(box => box.Gap = gap);

        public Node Justified(Justify justify) => node.Boxed(box => box.Justify = justify);

        /// <summary>Aligns the children across a row or a column.</summary>
        public Node Items(Align align) => node.Boxed(box => box.Items = align);

        public Node LeftToRight() => node.Boxed(box => box.LeftToRight = true);

        public Node Clipped() => node.Boxed(box => box.Clips = true);

        public Node Blocking() => node.Boxed(box => box.BlocksPointer = true);

        public Node Anchored(Anchor anchor) => node.Boxed(box => (box.AlignX, box.AlignY) = AlignmentOf(anchor));

        /// <summary>Takes it out of its parent's flow and anchors it over the parent.</summary>
        public Node Floating(Anchor anchor) => node.Anchored(anchor).Boxed(box => box.Floating = true);

        public Node Boxed(Action<Box> adjust)
        {
            adjust(node.Box);
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Starts it inactive.</summary>
        public Node Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Hands the node out in the middle of an expression.</summary>
        public Node As(out Node same) => same = node;

        /// <summary>Hands out its first component of a type, on it or below it, in the middle of an expression.</summary>
        public Node Out<T>(out T component) where T : Component?
        {
            component = node.GetAllInChildren<Component>().OfType<T>().FirstOrDefault()
                ?? throw new InvalidOperationException($"There is no {typeof(T).Name} under \"{node}\".");
            return node;
        }
    }

    static (Align X, Align Y) AlignmentOf(Anchor anchor) => anchor switch
    {
        Anchor.TopEdge => (Align.Stretch, Align.Top),
        Anchor.BottomEdge => (Align.Stretch, Align.Bottom),
        Anchor.LeftEdge => (Align.Left, Align.Stretch),
        Anchor.RightEdge => (Align.Right, Align.Stretch),
        Anchor.Fill => (Align.Stretch, Align.Stretch),
        _ => (Align.Left + (int)anchor % 3, Align.Top + (int)anchor / 3),
    };
}
