/*
 * Maps data points into a rectangle and paints in layers: grid, axes, then data, so that the line
 * lies on top. SetGraphData supplies the points, ranges and style together, and Draw only reads
 * them. Until it is called there are no points, and just the grid and axes appear.
 */
namespace Dandeh.Game.DevTools.Overlays;

/// <summary>Draws a grid, two axes through zero, and a line with markers through points in their given order.</summary>
public sealed class RuntimeGraphGraphic : Graphic
{
    Vector2[] graphPoints = [];
    GraphStyle style = new();

    /// <summary>The least (x) and the greatest (y) value of an axis.</summary>
    public Vector2 xRange { get; private set; } = Vector2.UnitY;

    /// <summary>
    /// UnitY is (0, 1), so even before any data the range has a width above zero.
    /// </summary>
    public Vector2 yRange { get; private set; } = Vector2.UnitY;

    /// <summary>
    /// Copies the points, so later changes to the caller's list show only after another call.
    /// </summary>
    public void SetGraphData(IEnumerable<Vector2> points, Vector2 horizontal, Vector2 vertical, GraphStyle look) =>
        (graphPoints, xRange, yRange, style) = ([.. points], Normalised(horizontal), Normalised(vertical), look.Drawable());

    /// <summary>A point outside the ranges lands on the nearest edge.</summary>
    public Vector2 DataToUI(Vector2 point, Rect rect) => new(
        rect.X + rect.Width * Maths.InverseLerp(xRange.X, xRange.Y, point.X),
        rect.Bottom - rect.Height * Maths.InverseLerp(yRange.X, yRange.Y, point.Y));

    public override void Draw(Painter painter, Rect rect)
    {
        if (rect.IsEmpty)
            return;
        void Upright(float x, float width, Color color) => painter.Line(new(x, rect.Y), new(x, rect.Bottom), width, color);
        void Level(float y, float width, Color color) => painter.Line(new(rect.X, y), new(rect.Right, y), width, color);

        // Both ends are included: 10 gives 11 lines, the first and last on the edges. Drawable
        // keeps the count at 1 or more, so the division is never by zero.
        for (var i = 0; i <= style.verticalGridLines; i++)
            Upright(rect.X + rect.Width * i / style.verticalGridLines, style.gridLineThickness, style.gridColor);
        for (var i = 0; i <= style.horizontalGridLines; i++)
            Level(rect.Y + rect.Height * i / style.horizontalGridLines, style.gridLineThickness, style.gridColor);
        var origin = DataToUI(new(AxisAt(xRange), AxisAt(yRange)), rect);
        Upright(origin.X, style.axisLineThickness, style.axisColor);
        Level(origin.Y, style.axisLineThickness, style.axisColor);
        DrawData(painter, rect);
    }

    void DrawData(Painter painter, Rect rect)
    {
        for (var i = 0; i < graphPoints.Length; i++)
        {
            var point = DataToUI(graphPoints[i], rect);
            // Two neighbours that land on the same spot, such as points beyond the same corner,
            // get no line between them, though each still gets its marker.
            if (i > 0 && DataToUI(graphPoints[i - 1], rect) is var before && before != point)
                painter.Line(before, point, style.graphLineThickness, style.graphColor);
            if (style.showPointMarkers)
                painter.RoundedRect(Rect.Around(point, new(style.pointMarkerSize)), style.pointMarkerSize / 2, style.graphColor);
        }
    }

    /// <summary>
    /// Where zero is out of range the axis goes to the least value: -5 to 5 gives 0, 2 to 8 gives
    /// 2, and -8 to -2 gives -8.
    /// </summary>
    static float AxisAt(Vector2 range) => range.X <= 0 && range.Y >= 0 ? 0 : range.X;

    static Vector2 Normalised(Vector2 range)
    {
        // Accepts the ends in either order and widens an empty range: (5, 0) becomes (0, 5), and
        // (3, 3) becomes (3, 4).
        var (min, max) = (MathF.Min(range.X, range.Y), MathF.Max(range.X, range.Y));
        return new(min, Maths.Approximately(min, max) ? min + 1 : max);
    }
}
