namespace Dandeh.Game.Scenes;

/// <summary>Does something each time its node stops being active.</summary>
public sealed class OnHidden(Action action) : Component
{
    protected override void OnDisable() => action();
}
