/*
 * Turns the graph's prepared samples, grid values and markers into painting, without changing its
 * curves or ranges. Draw first sets plot, the area inside the gutter, which Place and the line
 * helpers need to map data to the screen. It then paints from back to front: grid and axes,
 * upright marker lines, curves, points and labels. Every text takes the next layout from a pool,
 * whose counter Draw sets back to 0.
 */
using System.Text;

namespace Dandeh.Game.Dyno;

/// <summary>Draws a graph into its box: grid, axes and their values, curves, markers and their labels.</summary>
public sealed class RuntimeCurveGraphic(RuntimeAnimationCurveGraphUI graph) : Element, IGraphic
{
    const float TextSize = 14, LabelGap = 5;

    /// <summary>The room for the axes' values and units.</summary>
    static readonly Edges Gutter = new(38, 22, 8, 22);

    public required Color CurveColor, SecondCurveColor, GridColor, AxisColor, LabelGround;
    public string XUnit = "", YUnit = "";
    public float graphLineThickness = 3, gridLineThickness = 1, axisLineThickness = 1.5f, markerThickness = 1, pointSize = 9;
    public bool showSamplePoints, showInformationLabels = true, showGridValueLabels = true;

    /// <summary>How far each marker's label lies below the one before it.</summary>
    public float labelPitch = 24;

    public int decimalPlaces;
    public string labelValueSeparator = ":";

    readonly List<TextLayout> texts = [];
    readonly StringBuilder words = new();
    int textsUsed;
    Rect plot;

    public void Draw(Painter painter, Rect rect)
    {
        (plot, textsUsed) = (Gutter.Inside(rect), 0);
        if (plot.IsEmpty)
            return;
        // The positions carry meaning: the first four can have upright lines, those from index 2
        // on can have points, and the index is the label's row. A marker added or moved here has
        // to suit both slices below.
        ReadOnlySpan<GraphMarker> markers = [graph.Critical1, graph.Critical2, graph.Maximum, graph.Maximum2, graph.Live, graph.Live2];
        DrawGrid(painter);
        foreach (var marker in markers[..4])
        {
            if (marker.ShowsLine && IsInView(marker))
                Upright(painter, Place(marker.Point).X, markerThickness, marker.Color.Faded(0.7f));
        }
        DrawCurve(painter, graph.Samples, graph.curve, CurveColor);
        DrawCurve(painter, graph.Samples2, graph.secondCurve, SecondCurveColor);
        foreach (var marker in markers[2..])
            DrawPoint(painter, marker, withGuides: marker.ShowsLine && (marker == graph.Live || marker == graph.Live2));
        // The row is the marker's fixed index, so a label keeps its height when those above it are
        // hidden.
        for (var i = 0; showInformationLabels && i < markers.Length; i++)
            DrawLabel(painter, markers[i], row: i);
    }

    static void Dot(Painter painter, Vector2 centre, float size, Color color) =>
        painter.RoundedRect(Rect.Around(centre, new(size)), size, color);

    bool IsInView(GraphMarker marker) => marker.Exists && graph.XRange.Contains(marker.Point.X);

    /// <summary>
    /// Screen y grows downwards, so heights are taken off the bottom edge: with the bottom at 220,
    /// a height of 200 and a range of 0 to 100, the value 25 lands at 220 - 50 = 170.
    /// </summary>
    Vector2 Place(Vector2 data) => new(
        plot.X + plot.Width * Maths.InverseLerp(graph.XRange.Min, graph.XRange.Max, data.X),
        plot.Bottom - plot.Height * Maths.InverseLerp(graph.YRange.Min, graph.YRange.Max, data.Y));

    /// <summary>Where the axes cross: at 0, or else at the left or bottom edge.</summary>
    Vector2 Origin => Place(new(graph.XRange.Contains(0) ? 0 : graph.XRange.Min, graph.YRange.Contains(0) ? 0 : graph.YRange.Min));

    void Upright(Painter painter, float x, float width, Color color) => painter.Fill(new(x - width / 2, plot.Y, width, plot.Height), color);

    void Level(Painter painter, float y, float width, Color color) => painter.Fill(new(plot.X, y - width / 2, plot.Width, width), color);

    void DrawGrid(Painter painter)
    {
        Span<char> digits = stackalloc char[64];
        foreach (var value in graph.GridX)
        {
            var x = Place(new(value, 0)).X;
            Upright(painter, x, gridLineThickness, GridColor);
            // With value labels off an empty text is still written, so the later texts keep their
            // places in the pool.
            Write(painter, showGridValueLabels ? Numbers.Format(value, 0, digits) : "", new(x, plot.Bottom + 2), new(0.5f, 0));
        }
        foreach (var value in graph.GridY)
        {
            var y = Place(new(0, value)).Y;
            Level(painter, y, gridLineThickness, GridColor);
            Write(painter, showGridValueLabels ? Numbers.Format(value, 0, digits) : "", new(plot.X - LabelGap, y), new(1, 0.5f));
        }
        // The axes come after the grid so that they cover a grid line at the same place.
        Upright(painter, Origin.X, axisLineThickness, AxisColor);
        Level(painter, Origin.Y, axisLineThickness, AxisColor);
        Write(painter, XUnit, new(plot.Right - LabelGap, plot.Bottom - 2), Vector2.One);
        Write(painter, YUnit, plot.Position - Vector2.UnitY * 2, Vector2.UnitY);
    }

    /// <summary>The line runs from the first key to the last, since nothing has been measured beyond them.</summary>
    void DrawCurve(Painter painter, List<Vector2> samples, PeakCurve curve, Color color)
    {
        // Sized for every sample, since the key limits can only drop some; the stack space used
        // grows with sampleCount. The keys are read only inside the loop, and Refresh leaves the
        // samples empty for a curve without keys.
        Span<Vector2> points = stackalloc Vector2[samples.Count];
        var count = 0;
        foreach (var sample in samples)
        {
            if (sample.X >= curve.Keys[0].X && sample.X <= curve.Keys[^1].X)
                points[count++] = Place(sample);
        }
        points = points[..count];
        painter.Polyline(points, graphLineThickness, color);
        foreach (var point in showSamplePoints ? points : [])
            Dot(painter, point, 2 * graphLineThickness, color);
    }

    void DrawPoint(Painter painter, GraphMarker marker, bool withGuides)
    {
        // A point must lie within both ranges, while an upright line needs only its x in view.
        if (!marker.ShowsPoint || !IsInView(marker) || !graph.YRange.Contains(marker.Point.Y))
            return;
        var point = Place(marker.Point);
        if (withGuides)
        {
            painter.Line(point with { Y = Origin.Y }, point, markerThickness, AxisColor.Faded(0.5f));
            painter.Line(point with { X = Origin.X }, point, markerThickness, marker.Color.Faded(0.5f));
        }
        // The larger dot beneath, in the labels' ground colour, leaves a rim that sets the marker
        // off from the curve.
        Dot(painter, point, pointSize + 3, LabelGround);
        Dot(painter, point, pointSize, marker.Color);
    }

    void DrawLabel(Painter painter, GraphMarker marker, int row)
    {
        if (!(marker.ShowsLine || marker.ShowsPoint) || !IsInView(marker) || !marker.Text.HasContent)
            return;
        // Critical markers take their slope from the first curve, the one that Refresh places them
        // on.
        var (point, isSecond) = (marker.Point, marker == graph.Maximum2 || marker == graph.Live2);
        var slope = graph.SlopeOf(isSecond ? graph.secondCurve : graph.curve, point.X);
        marker.Text.Write(words, point.X, point.Y, slope, labelValueSeparator, decimalPlaces);
        // The builder is shared by all labels and cleared by each Write, so its length here is
        // that of this label alone.
        Span<char> letters = stackalloc char[words.Length];
        words.CopyTo(0, letters, letters.Length);
        var (text, x) = (Shape(letters), Place(point).X);
        var size = text.Size + new Vector2(2 * LabelGap, 0);
        // The label goes to the right of its point unless it would pass the plot's edge. At x =
        // 380 with a width of 50 and the edge at 400, 435 is too far, so it starts at 380 - 5 - 50
        // = 325.
        var left = x + LabelGap + size.X <= plot.Right ? x + LabelGap : x - LabelGap - size.X;
        var box = new Rect(new(left, plot.Y + LabelGap + row * labelPitch), size);
        painter.RoundedRect(box, LabelGap, LabelGround);
        painter.Text(text, box.Centre - text.Size / 2, marker.Color);
    }

    /// <summary>
    /// The pivot is the share of the text's size that lies before the given place: (0.5, 0) centres
    /// the text and hangs it below, (1, 0.5) ends it there at mid-height.
    /// </summary>
    void Write(Painter painter, ReadOnlySpan<char> letters, Vector2 at, Vector2 pivot)
    {
        var text = Shape(letters);
        painter.Text(text, at - text.Size * pivot, AxisColor);
    }

    /// <summary>The texts come in the same order in every frame, so each keeps its shaping.</summary>
    TextLayout Shape(ReadOnlySpan<char> letters)
    {
        // The pool grows when a frame needs more texts than any before it, and is never cut back.
        if (textsUsed == texts.Count)
            texts.Add(new());
        texts[textsUsed].Set(letters, new(TextSize));
        return texts[textsUsed++];
    }
}
