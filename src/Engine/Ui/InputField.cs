namespace Dandeh.Engine.Ui;

/// <summary>What a field lets the player type. Persian digits typed into a number become Latin ones.</summary>
public enum InputContent { Any, Integer, Decimal }

/// <summary>An editable text with a caret and a selection, in either direction.</summary>
public sealed partial class InputField : Control, IGraphic, IMeasured
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidth = 1.5f;

    readonly TextLayout layout = new();
    readonly TextLayout placeholderLayout = new();
    readonly List<Rect> selectionRects = [];
    string text = "";
    string shownText = "";
    Vector2 scroll;
    float caretMovedAt;

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed. In a field of several lines Shift+Enter does the same.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>It lost the keys.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Setting another text puts the caret at its end and fires <see cref="Changed"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            if (SetSilently(value))
                Changed.Fire(text);
        }
    }

    public string Placeholder { get; set; } = "";

    /// <summary>Shows dots, and keeps the text from the clipboard.</summary>
    public bool Masked
    {
        get;
        set
        {
            field = value;
            Store(text);
        }
    }

    /// <summary>In UTF-16 units.</summary>
    public int MaxLength { get; set; } = 2000;

    /// <summary>Its height in lines; with more than one, the text wraps and Enter breaks the line.</summary>
    public int Lines { get; set; } = 1;

    public InputContent Content { get; set; }
    public TextStyle Style { get; set; } = new(16);
    public Color TextColor { get; set; } = Color.White;
    public Color PlaceholderColor { get; set; } = Color.Grey(0.6f);
    public Color CaretColor { get; set; } = Color.White;

    /// <summary>What the player sees: the text or its dots.</summary>
    public string ShownText => shownText;

    public bool IsFocused => UiInput.Focused == this;

    protected internal override CursorShape Cursor => CursorShape.Text;

    Rect Room => Box.Padding.Inside(Box.Local);

    TextLayout Layout
    {
        get
        {
            layout.Set(shownText, Style, Lines > 1 ? MathF.Max(Room.Width, 1) : float.PositiveInfinity);
            return layout;
        }
    }

    /// <summary>Where the text's top left corner lies. An empty or Persian text starts at the right.</summary>
    Vector2 Origin
    {
        get
        {
            var spare = Room.Size - Layout.Size;
            var lead = Style.Align == TextAlign.Centre ? 0.5f : layout.RightToLeft || text.Length == 0 ? 1 : 0;
            return Room.Position + spare * new Vector2(lead, Lines > 1 ? 0 : 0.5f) - scroll;
        }
    }

    public void Focus() => UiInput.Focus(this);

    /// <summary>True if the text changed.</summary>
    public bool SetSilently(string? value)
    {
        if ((value ??= "") == text)
            return false;
        Store(value);
        Select(text.Length, text.Length);
        return true;
    }

    /// <summary>Where the caret would stand at an index, in the box's own space.</summary>
    public Vector2 PointAt(int index) => Origin + Layout.CaretRect(index).Centre;

    public Extent MeasureWidth() => new(Style.Size * 2, Style.Size * 12);

    public Extent MeasureHeight(float width) => MathF.Ceiling(Style.Size * 1.45f * Lines);

    public void Draw(Painter painter, Rect rect)
    {
        KeepCaretInView();
        painter.PushClip(Room.Inset(-CaretWidth));
        var origin = Origin;
        if (text.Length == 0)
            DrawPlaceholder(painter);
        if (IsFocused)
            DrawSelection(painter, origin);
        painter.Text(layout, origin, TextColor);
        painter.PopClip();
    }

    protected internal override void OnPress(Vector2 point)
    {
        var index = Layout.IndexAt(point - Origin);
        var isDoubleClick = index == caret && caret == anchor && Clock.RealNow - pressedAt < DoubleClickSeconds;
        pressedAt = Clock.RealNow;
        if (isDoubleClick)
            Select(WordEdge(Math.Min(index + 1, text.Length), -1), WordEdge(index, 1));
        else
            Select(UiInput.Shift ? anchor : index, index);
    }

    protected internal override bool TakesDrag(Vector2 movement) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 movement) => Select(anchor, Layout.IndexAt(point - Origin));

    protected internal override void OnShortcut() => Focus();

    void Store(string value) => (text, shownText) = (value, Masked ? new('•', value.Length) : value);

    void DrawPlaceholder(Painter painter)
    {
        placeholderLayout.Set(Placeholder, Style with { MaxLines = Lines, Direction = TextDirection.Auto }, MathF.Max(Room.Width, 1));
        var lead = new Vector2(Style.Align == TextAlign.Centre ? 0.5f : 1, Lines > 1 ? 0 : 0.5f);
        painter.Text(placeholderLayout, Room.Position + (Room.Size - placeholderLayout.Size) * lead, PlaceholderColor);
    }

    void DrawSelection(Painter painter, Vector2 origin)
    {
        selectionRects.Clear();
        if (caret != anchor)
            layout.SelectionRects(SelectionStart, SelectionEnd, selectionRects);
        foreach (var rect in selectionRects)
            painter.Fill(rect.Moved(origin), CaretColor.Faded(0.35f));
        if ((Clock.RealNow - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds)
            painter.Fill(Rect.Around(PointAt(caret), new(CaretWidth, Style.Size * 1.3f)), CaretColor);
    }

    void KeepCaretInView()
    {
        if (!IsFocused || Layout.Size.X <= Room.Width && layout.Size.Y <= Room.Height + 1)
        {
            scroll = default;
            return;
        }
        var (at, room) = (layout.CaretRect(caret).Moved(Origin), Room);
        if (Lines > 1)
            scroll.Y += MathF.Max(at.Bottom - room.Bottom, 0) + MathF.Min(at.Y - room.Y, 0);
        else
            scroll.X += MathF.Max(at.X - room.Right, 0) + MathF.Min(at.X - room.X, 0);
    }
}
