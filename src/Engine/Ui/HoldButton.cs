namespace Dandeh.Engine.Ui;

/// <summary>A button that counts while it is held, by the pointer or by its shortcut: a pedal, a pump.</summary>
public sealed class HoldButton : Control
{
    public Signal Down { get; } = new();

    /// <summary>Follows every <see cref="Down"/>, also when the button is hidden meanwhile.</summary>
    public Signal Up { get; } = new();

    public bool IsHeld { get; private set; }

    protected internal override void OnPress(Vector2 point) => Follow();

    protected internal override void OnShortcut() => Follow();

    protected internal override void OnRelease() => Follow();

    protected internal override bool TakesDrag(Vector2 movement) => true;

    void Follow()
    {
        if (IsHeld == IsPressed)
            return;
        IsHeld = IsPressed;
        (IsHeld ? Down : Up).Fire();
    }
}
