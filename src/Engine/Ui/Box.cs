namespace Dandeh.Engine.Ui;

/// <summary>
/// A node's rectangle in the interface, in points, and how it lays out its children. Without a size of its own a box fits its content.
/// The node's local position (y up), rotation and scale then move the box from its laid-out place without disturbing the others.
/// </summary>
public sealed partial class Box : Component
{
    static Box() => Node.Rearranged += OnRearranged;

    public float? Width { get; set => Set(ref field, value); }
    public float? Height { get; set => Set(ref field, value); }
    public float MinWidth { get; set => Set(ref field, value); }
    public float MinHeight { get; set => Set(ref field, value); }
    public float MaxWidth { get; set => Set(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => Set(ref field, value); } = float.PositiveInfinity;

    /// <summary>Its share of the room left over in its row or column.</summary>
    public float Grow { get; set => Set(ref field, value); }

    public Align AlignX { get; set => Set(ref field, value); }
    public Align AlignY { get; set => Set(ref field, value); }
    public Edges Margin { get; set => Set(ref field, value); }
    public Edges Padding { get; set => Set(ref field, value); }

    /// <summary>Lies over its parent's whole rectangle, outside the flow, and adds nothing to its size: a badge, say.</summary>
    public bool Floating { get; set => Set(ref field, value); }

    public Flow Flow { get; set => Set(ref field, value); }
    public float Gap { get; set => Set(ref field, value); }
    public Justify Justify { get; set => Set(ref field, value); }

    /// <summary>Children's alignment across a row or a column. By default a row centres them and a column stretches them.</summary>
    public Align Items { get; set => Set(ref field, value); }

    /// <summary>For a row or a grid that keeps its natural direction, as gauges do.</summary>
    public bool LeftToRight { get; set => Set(ref field, value); }

    /// <summary>A grid's cells per line.</summary>
    public int Columns { get; set => Set(ref field, value); } = 1;

    /// <summary>Multiplies into everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Hides what its children draw outside it, also from the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>Keeps the pointer from what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Off, it disables every control on and below it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The point it turns and scales about, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Its laid-out place in its parent, y down.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>Its rectangle in its own space.</summary>
    public Rect Local => new(Vector2.Zero, Rect.Size);

    /// <summary>How far it is moved from its laid-out place, y up.</summary>
    public Vector2 Offset
    {
        get => Node.LocalPosition.AsVector2();
        set => Node.LocalPosition = new(value, 0);
    }

    /// <summary>From its own space to the screen's points.</summary>
    public Matrix3x2 ToScreen => ParentBox is { } outer ? ToParent * outer.ToScreen : ToParent;

    /// <summary>In the screen's points, y down.</summary>
    public Rect ScreenRect => Local.Transformed(ToScreen);

    /// <summary>Its centre in the screen's points, y down; setting it changes the <see cref="Offset"/>.</summary>
    public Vector2 ScreenCentre
    {
        get => ScreenRect.Centre;
        set
        {
            var shift = ParentBox is { } outer ? outer.FromScreen(value) - outer.FromScreen(ScreenCentre) : value - ScreenCentre;
            Offset += shift with { Y = -shift.Y };
        }
    }

    internal Box? ParentBox => Node.Get<Canvas>() is null ? Node.Parent?.BoxSlot : null;

    internal Matrix3x2 ToParent
    {
        get
        {
            var (rotation, scale, offset) = (Node.LocalRotation, Node.LocalScale, Node.LocalPosition);
            var place = Rect.Position + new Vector2(offset.X, -offset.Y);
            if (rotation.IsIdentity && scale == Vector3.One)
                return Matrix3x2.CreateTranslation(place);
            var (m, pivot) = (Matrix4x4.CreateFromQuaternion(rotation), Pivot * Size);
            var turned = new Matrix3x2(m.M11 * scale.X, -m.M12 * scale.X, -m.M21 * scale.Y, m.M22 * scale.Y, 0, 0);
            return Matrix3x2.CreateTranslation(-pivot) * turned * Matrix3x2.CreateTranslation(place + pivot);
        }
    }

    /// <summary>A point of the screen in its own space.</summary>
    public Vector2 FromScreen(Vector2 point) => Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : default;

    protected internal override Component Copy() => new Box
    {
        Width = Width, Height = Height, MinWidth = MinWidth, MinHeight = MinHeight, MaxWidth = MaxWidth, MaxHeight = MaxHeight,
        Grow = Grow, AlignX = AlignX, AlignY = AlignY, Margin = Margin, Padding = Padding, Floating = Floating,
        Flow = Flow, Gap = Gap, Justify = Justify, Items = Items, LeftToRight = LeftToRight, Columns = Columns,
        Opacity = Opacity, Clips = Clips, BlocksPointer = BlocksPointer, Interactable = Interactable, Pivot = Pivot,
    };

    static void OnRearranged(Node node)
    {
        node.BoxSlot?.Invalidate();
        node.Parent?.BoxSlot?.Invalidate();
    }

    void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }
}
