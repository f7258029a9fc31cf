namespace Dandeh.Engine.Ui;

/// <summary>An element that answers the pointer. Points handed to it are in its box's own space, y down.</summary>
public abstract class Control : Element
{
    public bool Interactable { get; set; } = true;

    /// <summary>A key that works it while it is in view and nothing covers it.</summary>
    public Key Shortcut { get; set; }

    /// <summary>Of several controls with one shortcut the highest rank gets it, and then the one in front.</summary>
    public int ShortcutRank { get; set; }

    /// <summary>A few words on what it does, for a control that shows only a picture.</summary>
    public string? Hint { get; set; }

    public bool IsHovered => UiInput.Hovered == this;

    /// <summary>Held down by the pointer or by its shortcut.</summary>
    public bool IsPressed => UiInput.Pressed == this || IsKeyHeld;

    /// <summary>Running and interactable, in boxes that are all interactable.</summary>
    public bool IsUsable
    {
        get
        {
            var node = Node;
            while (node is { BoxSlot: null or { Interactable: true } })
                node = node.Parent;
            return IsRunning && Interactable && node is null;
        }
    }

    /// <summary>Whether a click on its centre would reach it.</summary>
    public bool IsReachable => IsUsable && new Rect(Vector2.Zero, Screen.SizeInPoints).Contains(Box.ScreenCentre)
        && Canvas.BoxAt(Box.ScreenCentre)?.Node.IsUnder(Node) == true;

    protected internal virtual CursorShape Cursor => CursorShape.Hand;

    internal bool IsKeyHeld { get; set; }

    protected internal virtual void OnPress(Vector2 point) { }

    /// <summary>Follows every press, also one that a drag took over or that the control didn't survive.</summary>
    protected internal virtual void OnRelease() { }

    /// <summary>Released on the control it was pressed on.</summary>
    protected internal virtual void OnClick() { }

    /// <summary>Asked of the pressed control, then of those around it, once the pointer has moved a little.</summary>
    protected internal virtual bool TakesDrag(Vector2 movement) => false;

    protected internal virtual void OnDrag(Vector2 point, Vector2 movement) { }

    /// <summary>True if it used the wheel; otherwise the controls around it are asked.</summary>
    protected internal virtual bool OnWheel(Vector2 notches) => false;

    /// <summary>Its shortcut went down.</summary>
    protected internal virtual void OnShortcut() => OnClick();
}
