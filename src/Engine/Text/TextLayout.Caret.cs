namespace Dandeh.Engine.Text;

// Carets and selections. An index counts characters in logical order, from 0 to the text's length.
public sealed partial class TextLayout
{
    /// <summary>The caret before the character at an index: a line high and without width.</summary>
    public Rect CaretRect(int index)
    {
        if (lines.Count == 0)
            return default;
        index = Math.Clamp(index, 0, lines[^1].End);
        var line = lines.Count - 1;
        while (line > 0 && index < lines[line].Start)
            line--;
        return new Rect(CaretX(lines[line], index), line * LineHeight, 0, LineHeight);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        if (lines.Count == 0)
            return 0;
        var number = Math.Clamp((int)MathF.Floor(point.Y / LineHeight), 0, lines.Count - 1);
        var line = lines[number];
        var last = number == lines.Count - 1 ? line.End : line.End - 1;
        var (nearest, distance) = (line.Start, float.MaxValue);
        for (var i = line.Start; i <= last; i++)
        {
            var away = MathF.Abs(CaretX(line, i) - point.X);
            if (IsStop(i) && away <= distance)
                (nearest, distance) = (i, away);
        }
        return nearest;
    }

    /// <summary>The next (+1) or previous (-1) caret position in logical order; a letter and its marks are one step.</summary>
    public int NextCaret(int index, int direction)
    {
        do
            index += direction < 0 ? -1 : 1;
        while (!IsStop(index));
        return Math.Clamp(index, 0, cells.Count);
    }

    /// <summary>Fills a list with the rectangles that cover a range; text of mixed direction takes several to a line.</summary>
    public void SelectionRects(int from, int to, List<Rect> into)
    {
        into.Clear();
        var end = Math.Min(Math.Max(from, to), lines.Count > 0 ? lines[^1].End : 0);
        for (var i = Math.Max(Math.Min(from, to), 0); i < end; i++)
        {
            var cell = cells[i];
            var (left, right) = (MathF.Min(cell.Leading, cell.Trailing), MathF.Max(cell.Leading, cell.Trailing));
            var top = cell.Line * LineHeight;
            if (into is [.., var last] && last.Y == top && left <= last.X + last.Width + Slack && right >= last.X - Slack)
            {
                (left, right) = (MathF.Min(left, last.X), MathF.Max(right, last.X + last.Width));
                into.RemoveAt(into.Count - 1);
            }
            into.Add(new Rect(left, top, right - left, LineHeight));
        }
    }

    bool IsStop(int index) => index <= 0 || index >= cells.Count || cells[index].IsStop;

    /// <summary>Where directions meet, the caret stays with the character before it: the one that was typed last.</summary>
    float CaretX(Line line, int index)
    {
        if (index > line.Start && text[index - 1] != '\n')
            return cells[index - 1].Trailing;
        return index < line.End && text[index] != '\n' ? cells[index].Leading : line.Left;
    }
}
