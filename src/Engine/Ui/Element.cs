namespace Dandeh.Engine.Ui;

/// <summary>A component of the interface; putting it on a node gives the node a <see cref="Ui.Box"/>.</summary>
public abstract class Element : Component
{
    public Box Box => Node.Box;

    /// <summary>Call when its content's size may have changed.</summary>
    protected void InvalidateLayout() => Node?.BoxSlot?.Invalidate();
}
