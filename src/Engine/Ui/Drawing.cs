namespace Dandeh.Engine.Ui;

/// <summary>Draws whatever its function paints: a gauge, a graph, a gradient.</summary>
public sealed class Drawing(Action<Painter, Rect> paint) : Element, IGraphic
{
    public void Draw(Painter painter, Rect rect) => paint(painter, rect);
}
