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

    protected override void OnEnable() => OnLateFrame();

    // A window wider than the picture crops its top and bottom.
    protected override void OnLateFrame() =>
        Camera.OrthographicSize = MathF.Min(Screen.DesignSize.Y, Screen.DesignSize.X / Camera.Aspect) / 2 / Zoom;
}
