using System.Globalization;
using System.Runtime.InteropServices;
using Topten.RichTextKit;

namespace Dandeh.Engine.Text;

/// <summary>A text set in lines, ready to draw. It is shaped once per change; positions are in points from its top left.</summary>
public sealed partial class TextLayout
{
    /// <summary>A line's height as a share of the text's size.</summary>
    public const float LineSpacing = 1.45f;

    /// <summary>How far the baseline lies under the middle of its line, as a share of the size.</summary>
    const float BaselineDrop = 0.3f;

    /// <summary>Points by which a line may pass the limit, so that a text still fits the width it was measured at.</summary>
    const float Slack = 0.25f;

    readonly List<char> text = [];
    readonly List<PlacedGlyph> glyphs = [];
    readonly List<Cell> cells = [];
    readonly List<Line> lines = [];
    float maxWidth = float.NaN;
    bool limitedByWidth;

    public TextStyle Style { get; private set; }

    /// <summary>The width of the widest line and the height of all; an empty text is one line high.</summary>
    public Vector2 Size { get; private set; }

    public bool RightToLeft { get; private set; }

    public int LineCount => lines.Count;

    public float LineHeight => Style.Size * LineSpacing;

    /// <summary>Whether lines were left out to keep to the style's limit.</summary>
    public bool IsCut { get; private set; }

    /// <summary>The glyphs, each at its origin on the baseline.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>Sets the text, and tells whether that changed the layout.</summary>
    public bool Set(ReadOnlySpan<char> text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        var sameWidth = maxWidth == this.maxWidth || (!limitedByWidth && Size.X <= maxWidth + Slack);
        if (lines.Count > 0 && sameWidth && style == Style && text.SequenceEqual(CollectionsMarshal.AsSpan(this.text)))
            return false;

        this.text.Clear();
        this.text.AddRange(text);
        this.maxWidth = maxWidth;
        Style = style;
        RightToLeft = style.Direction == TextDirection.Auto ? HasPersianLetter(text) : style.Direction == TextDirection.RightToLeft;
        if (!TrySetPlain(text))
            SetShaped(text);
        Align();
        return true;
    }

    public static bool HasPersianLetter(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is (>= '\u0600' and <= '\u06FF') or (>= '\uFB50' and <= '\uFEFC') && char.IsLetter(c))
                return true;
        }
        return false;
    }

    void Clear()
    {
        glyphs.Clear();
        cells.Clear();
        lines.Clear();
        IsCut = limitedByWidth = false;
    }

    float Baseline(int line) => (line + 0.5f) * LineHeight + Style.Size * BaselineDrop;

    /// <summary>Sets one line of figures or Latin letters from a table. Gauges change such texts every frame.</summary>
    bool TrySetPlain(ReadOnlySpan<char> text)
    {
        Clear();
        var font = Font.Of(Style.Bold);
        var x = 0f;
        foreach (var c in text)
        {
            if (RightToLeft || !Font.IsPlain(c))
                return false;
            var (glyph, advance) = font.Plain(c);
            glyphs.Add(new PlacedGlyph(glyph, new Vector2(x, Baseline(0))));
            cells.Add(new Cell(0, x, x += advance * Style.Size, IsStop: true));
        }
        lines.Add(new Line(0, text.Length, glyphs.Count, 0, x));
        return text.IsEmpty || x <= maxWidth + Slack;
    }

    void SetShaped(ReadOnlySpan<char> text)
    {
        Clear();
        lock (Shaper.Gate)
        {
            var block = Shaper.Shape(text, Style, RightToLeft, maxWidth + Slack);
            CollectionsMarshal.SetCount(cells, text.Length);
            CollectionsMarshal.AsSpan(cells).Clear();
            for (var i = 0; i < block.Lines.Count; i++)
                AddLine(block, block.Lines[i], isLast: i == block.Lines.Count - 1);
            MarkCaretStops();
            IsCut = block.Truncated;
        }
        limitedByWidth = IsCut || lines.Count > text.TrimEnd('\n').Count('\n') + 1 || text[^1] == ' ';
        if (lines.Count == 0 || (text[^1] == '\n' && !IsCut && lines.Count != Style.MaxLines))
            lines.Add(new Line(text.Length, text.Length, glyphs.Count, 0, 0));
    }

    void AddLine(TextBlock block, TextLine line, bool isLast)
    {
        float left = float.MaxValue, right = float.MinValue;
        int start = int.MaxValue, end = 0;
        for (var i = 0; i < line.Runs.Count; i++)
        {
            var run = line.Runs[i];
            var blank = run.RunKind == FontRunKind.TrailingWhitespace;
            if (!blank)
                AddGlyphs(run, line.YCoord + line.BaseLine);
            if (run.RunKind != FontRunKind.Ellipsis)
            {
                AddCells(block, run);
                (start, end) = (Math.Min(start, CharIndex(block, run.Start)), Math.Max(end, CharIndex(block, run.End)));
            }

            // Spaces that were just typed count, so that the caret after them stays inside the text.
            if (!blank || (isLast && text[^1] == ' ' && line.Width + run.Width <= maxWidth + Slack))
                (left, right) = (MathF.Min(left, run.XCoord), MathF.Max(right, run.XCoord + run.Width));
        }
        lines.Add(new Line(Math.Min(start, end), end, glyphs.Count, left <= right ? left : 0, MathF.Max(right - left, 0)));
    }

    void AddGlyphs(FontRun run, float shapedBaseline)
    {
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            var at = run.GlyphPositions[i];
            glyphs.Add(new PlacedGlyph(run.Glyphs[i], new Vector2(at.X, at.Y - shapedBaseline + Baseline(lines.Count))));
        }
    }

    void AddCells(TextBlock block, FontRun run)
    {
        for (var point = run.Start; point < run.End; point++)
        {
            var cell = new Cell(lines.Count, run.GetXCoordOfCodePointIndex(point), run.GetXCoordOfCodePointIndex(point + 1), IsStop: false);
            for (int i = CharIndex(block, point), end = CharIndex(block, point + 1); i < end; i++)
                cells[i] = cell;
        }
    }

    void MarkCaretStops()
    {
        var shown = lines.Count > 0 ? lines[^1].End : 0;
        var characters = CollectionsMarshal.AsSpan(text);
        for (var i = 0; i < shown; i += StringInfo.GetNextTextElementLength(characters[i..]))
        {
            cells[i] = cells[i] with { IsStop = true };
            if (i > 0 && cells[i].Leading == cells[i].Trailing && cells[i - 1].Line == cells[i].Line && char.IsLetter(text[i]))
                ShareLigature(i);
        }
    }

    /// <summary>Gives a letter that was drawn as one shape with the one before it, as in «لا», half of that shape.</summary>
    void ShareLigature(int second)
    {
        var first = cells[second - 1];
        var middle = (first.Leading + first.Trailing) / 2;
        (cells[second - 1], cells[second]) = (first with { Trailing = middle }, cells[second] with { Leading = middle });
    }

    int CharIndex(TextBlock block, int codePoint) =>
        Math.Min(block.Length == text.Count ? codePoint : block.CodePointToCharacterIndex(codePoint), text.Count);

    /// <summary>Measures the whole and moves every line to its place inside it.</summary>
    void Align()
    {
        var width = 0f;
        foreach (var line in lines)
            width = MathF.Max(width, line.Width);
        Size = new Vector2(width, lines.Count * LineHeight);

        var share = Style.Align switch
        {
            TextAlign.Centre => 0.5f,
            TextAlign.Start => RightToLeft ? 1 : 0,
            TextAlign.End => RightToLeft ? 0 : 1,
            _ => Style.Align == TextAlign.Right ? 1 : 0,
        };
        var glyph = 0;
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            var shift = (width - line.Width) * share - line.Left;
            line = line with { Left = line.Left + shift };
            for (; glyph < line.GlyphEnd; glyph++)
                glyphs[glyph] = glyphs[glyph] with { Origin = glyphs[glyph].Origin + new Vector2(shift, 0) };
            for (var i = line.Start; i < line.End; i++)
                cells[i] = cells[i] with { Leading = cells[i].Leading + shift, Trailing = cells[i].Trailing + shift };
        }
    }

    /// <summary>Where one character lies: the edge that reading enters it by, and the one it leaves by.</summary>
    readonly record struct Cell(int Line, float Leading, float Trailing, bool IsStop);

    readonly record struct Line(int Start, int End, int GlyphEnd, float Left, float Width);
}
