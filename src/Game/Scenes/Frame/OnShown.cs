namespace Dandeh.Game.Scenes;

/// <summary>Does something each time its node becomes active.</summary>
public sealed class OnShown(Action action) : Component
{
    protected override void OnEnable() => action();
}
