namespace Dandeh.Engine.Ui;

/// <summary>An element that only shows something, in a colour.</summary>
public abstract class Graphic : Element, IGraphic
{
    public Color Color { get; set; } = Color.White;

    public abstract void Draw(Painter painter, Rect rect);
}
