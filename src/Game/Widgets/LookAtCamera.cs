namespace Dandeh.Game.Widgets;

/// <summary>Turns its node the way the main camera looks, so that a sprite is never seen edge on.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
            Node.Forward = camera.Node.Forward;
    }
}
