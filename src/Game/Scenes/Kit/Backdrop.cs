namespace Dandeh.Game.Scenes;

/// <summary>
/// A flat place: a picture that covers the window, and a camera under which things of the world stay on their spot of the picture
/// whatever the window's shape.
/// </summary>
public sealed class Backdrop : Component
{
    public required Camera Camera;

    /// <summary>Points of the 1280×720 picture per metre of the world.</summary>
    public required float Zoom;

    /// <summary>Points from the picture's centre to the world's origin, y down.</summary>
    public required Vector2 Origin;

    /// <summary>
    /// A narrow window crops the picture's sides. With this, the world shrinks about its origin instead, and a car
    /// stays whole.
    /// </summary>
    public bool KeepsWidth;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var heightAtFullWidth = Screen.DesignSize.X / Camera.Aspect;
        var shownHeight = MathF.Min(Screen.DesignSize.Y, heightAtFullWidth);
        var metresPerPoint = (KeepsWidth ? heightAtFullWidth / shownHeight : 1) / Zoom;
        Camera.OrthographicSize = shownHeight / 2 * metresPerPoint;
        Node.LocalPosition = Node.LocalPosition with { Y = Origin.Y * metresPerPoint, Z = -Origin.X * metresPerPoint };
    }
}
