namespace Dandeh.Game.Scenes;

/// <summary>Keeps something on screen in step with the game by running an action late in every frame.</summary>
public sealed class Binding(Action update) : Component
{
    protected override void OnLateFrame() => update();
}
