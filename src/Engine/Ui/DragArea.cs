namespace Dandeh.Engine.Ui;

/// <summary>A box that reports presses, drags and the wheel as they are: a colour square, a handle, a pad.</summary>
public sealed class DragArea : Control
{
    /// <summary>The pointer at the press and after every move, from (0, 0) at the top left to (1, 1), limited to the box.</summary>
    public Signal<Vector2> Pointed { get; } = new();

    /// <summary>The movement in points, y down.</summary>
    public Signal<Vector2> Dragged { get; } = new();

    public Signal Released { get; } = new();

    /// <summary>Notches away from the player.</summary>
    public Signal<float> Wheeled { get; } = new();

    protected internal override CursorShape Cursor => CursorShape.Move;

    protected internal override void OnPress(Vector2 point) => Pointed.Fire(Vector2.Clamp(point / Box.Size, Vector2.Zero, Vector2.One));

    protected internal override bool TakesDrag(Vector2 movement) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 movement)
    {
        OnPress(point);
        Dragged.Fire(movement);
    }

    protected internal override void OnRelease() => Released.Fire();

    protected internal override bool OnWheel(Vector2 notches)
    {
        Wheeled.Fire(notches.Y);
        return Wheeled.HasHandlers;
    }
}
