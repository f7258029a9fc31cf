namespace Dandeh.Game.DevTools.Overlays;

/// <summary>The lines and colours of a graph; widths are in the graph's own units.</summary>
public sealed record GraphStyle
{
    public Color gridColor = Color.Grey(1, 0.09f), axisColor = Color.Grey(1, 0.65f), graphColor = new(0.1f, 0.75f, 1);
    public float graphLineThickness = 5, gridLineThickness = 1, axisLineThickness = 2.5f, pointMarkerSize = 10;
    public int verticalGridLines = 10, horizontalGridLines = 5;
    public bool showPointMarkers = true;

    /// <summary>A copy in which nothing is too thin to see.</summary>
    public GraphStyle Drawable() => this with
    {
        graphLineThickness = MathF.Max(graphLineThickness, 0.5f),
        gridLineThickness = MathF.Max(gridLineThickness, 0.5f),
        axisLineThickness = MathF.Max(axisLineThickness, 0.5f),
        pointMarkerSize = MathF.Max(pointMarkerSize, 1),
        verticalGridLines = Math.Max(verticalGridLines, 1),
        horizontalGridLines = Math.Max(horizontalGridLines, 1),
    };
}
