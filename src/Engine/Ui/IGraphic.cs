namespace Dandeh.Engine.Ui;

/// <summary>A component that draws into its node's <see cref="Box"/>, in the order the components were put on.</summary>
public interface IGraphic
{
    /// <summary>Draws beneath the children; <paramref name="rect"/> is the whole box in its own space.</summary>
    void Draw(Painter painter, Rect rect);

    /// <summary>Draws above the children.</summary>
    void DrawOver(Painter painter, Rect rect) { }
}

/// <summary>A component whose content gives its box a size.</summary>
public interface IMeasured
{
    Extent MeasureWidth();

    Extent MeasureHeight(float width);
}
