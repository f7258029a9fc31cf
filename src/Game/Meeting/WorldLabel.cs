namespace Dandeh.Game.Meeting;

/// <summary>Stands a piece of interface, anchored at its canvas's bottom, on a point of the world.</summary>
/// <remarks>While the point is on the screen the whole label is too, pushed in from the edge; once the point has left the screen the
/// label stands wholly beyond that edge, so that no label is ever cut off.</remarks>
public sealed class WorldLabel : Component
{
    public required Node Target;

    /// <summary>Metres above the target's origin.</summary>
    public float Height;

    /// <summary>Points kept between the label and the screen's edge.</summary>
    public float Margin = 8;

    /// <summary>Labels that must not cover each other.</summary>
    public LabelStack? Stack;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var pixel = camera.WorldToScreen(Target.Position + Vector3.UnitY * Height).AsVector2();
        var (point, screen, size) = (pixel / Screen.PixelsPerPoint, Screen.SizeInPoints, Node.Box.Size);
        var x = Inside(point.X - size.X / 2, size.X, point.X, screen.X, Margin) + size.X / 2 - screen.X / 2;
        var offset = new Vector2(x, point.Y);
        if (Stack is not null)
            offset = Stack.Place(offset, size);
        Node.Box.Offset = offset with { Y = Inside(offset.Y, size.Y, point.Y, screen.Y, Margin) };
    }

    /// <summary>
    /// Where a label that starts at that many points and is so long starts, along one axis of a screen so long: no nearer the edge
    /// than the margin while its point is on the screen, and wholly beyond the edge that its point has passed.
    /// </summary>
    public static float Inside(float start, float length, float point, float screen, float margin) => point switch
    {
        < 0 => -length - margin,
        _ when point > screen => screen + margin,
        _ when screen - margin - length < margin => (screen - length) / 2,
        _ => Math.Clamp(start, margin, screen - margin - length),
    };
}
