namespace Dandeh.Game.Meeting;

/// <summary>Stands a piece of interface, anchored at its canvas's bottom, on a point of the world.</summary>
public sealed class WorldLabel : Component
{
    public required Node Target;

    /// <summary>Metres above the target's origin.</summary>
    public float Height;

    /// <summary>Labels that must not cover each other.</summary>
    public LabelStack? Stack;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var pixel = camera.WorldToScreen(Target.Position + Vector3.UnitY * Height).AsVector2();
        var offset = (pixel - new Vector2(Screen.Width / 2f, 0)) / Screen.PixelsPerPoint;
        Node.Box.Offset = Stack is null ? offset : Stack.Place(offset, Node.Box.Size);
    }
}
