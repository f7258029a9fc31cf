namespace Dandeh.Game.Dyno;

/// <summary>A place that a graph points out, with a line, a dot and a label as it chooses.</summary>
public sealed class GraphMarker
{
    public Color Color = Color.White;
    public bool ShowsLine, ShowsPoint;
    public MarkerTextSettings Text = new();

    /// <summary>In the data's units.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>There is something at <see cref="Point"/> to mark.</summary>
    public bool Exists { get; internal set; }
}
