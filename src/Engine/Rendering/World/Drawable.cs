namespace Dandeh.Engine.Rendering;

/// <summary>Something that cameras show. Derive from it to draw quads or a pass of one's own, sorted among the sprites.</summary>
public abstract class Drawable : Component
{
    /// <summary>Higher draws later, among the others of its sorting group.</summary>
    public int Order;

    /// <summary>Keeps it from being drawn without disabling it.</summary>
    public bool Hidden;

    /// <summary>True when there is nothing to draw, which saves sorting it.</summary>
    protected internal virtual bool IsEmpty => false;

    protected internal abstract void Draw(WorldPainter painter);
}
