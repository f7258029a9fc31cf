namespace Dandeh.Game.Widgets;

/// <summary>Turns being enabled and disabled into signals.</summary>
public sealed class onenableInvoke : Component
{
    public readonly Signal onEnableEvent = new(), onDisableEvent = new();

    protected override void OnEnable() => onEnableEvent.Fire();

    protected override void OnDisable() => onDisableEvent.Fire();
}
