namespace Dandeh.Game.Scenes;

/// <summary>Does something once, when the whole scene has been created and enabled.</summary>
public sealed class OnSceneStart(Action action) : Component
{
    protected override void OnStart() => action();
}
