namespace Dandeh.Engine.Ui;

/// <summary>A text, held in logical order. It wraps when its box is too narrow; assigning the same text again costs nothing.</summary>
public sealed class Label : Graphic, IMeasured
{
    /// <summary>A text may be squeezed to about this many letters' width, and no further.</summary>
    const float LeastEms = 4;

    readonly TextLayout layout = new();
    char[] letters = [];
    int length;
    string? text = "";
    Vector2? unwrappedSize;

    public string Text
    {
        get => text ??= new(Letters);
        set
        {
            SetText(value);
            text = value ?? "";
        }
    }

    /// <summary>With <see cref="TextAlign.Start"/>, a text sits at the right of a wider box whatever its own direction.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed();
        }
    } = new(16);

    /// <summary>Off, the text stays on one line and its box is never narrower than it.</summary>
    public bool Wraps { get; set; } = true;

    ReadOnlySpan<char> Letters => letters.AsSpan(0, length);

    Vector2 UnwrappedSize => unwrappedSize ??= Shape(float.PositiveInfinity).Size;

    /// <summary>Sets the text without allocating: <c>label.Set($"{rpm:F0} rpm")</c>.</summary>
    public void Set(ref TextBuffer value)
    {
        SetText(value.Letters);
        value.Dispose();
    }

    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Letters))
            return;
        if (letters.Length < value.Length)
            letters = new char[value.Length + 8];
        value.CopyTo(letters);
        (length, text) = (value.Length, null);
        Changed();
    }

    public Extent MeasureWidth()
    {
        var width = MathF.Ceiling(UnwrappedSize.X);
        return new(Wraps ? MathF.Min(width, Style.Size * LeastEms) : width, width);
    }

    public Extent MeasureHeight(float width) => MathF.Ceiling(IsWrappedAt(width) ? Shape(width).Size.Y : UnwrappedSize.Y);

    public override void Draw(Painter painter, Rect rect)
    {
        if (length == 0)
            return;
        rect = Box.Padding.Inside(rect);
        var spare = rect.Size - Shape(IsWrappedAt(rect.Width) ? rect.Width : float.PositiveInfinity).Size;
        var lead = Style.Align switch { TextAlign.Centre => 0.5f, TextAlign.Left or TextAlign.End => 0, _ => 1 };
        painter.Text(layout, rect.Position + spare * new Vector2(lead, 0.5f), Color);
    }

    protected internal override Component Copy() => new Label { Text = Text, Style = Style, Color = Color, Wraps = Wraps };

    bool IsWrappedAt(float width) => Wraps && width < UnwrappedSize.X - 0.5f;

    TextLayout Shape(float width)
    {
        layout.Set(Letters, Style, MathF.Max(width, 1));
        return layout;
    }

    void Changed()
    {
        unwrappedSize = null;
        InvalidateLayout();
    }
}
