namespace Dandeh.Game.Core;

/// <summary>Tells its scene of every change that <see cref="interActionSave"/> completes.</summary>
public sealed class interactionsaveEvewnt : Component
{
    public readonly Signal event_ = new();

    protected override void OnStart() => interActionSave.Instance.endInter.Subscribe(event_.Fire);

    protected override void OnDestroy() => interActionSave.Instance?.endInter.Unsubscribe(event_.Fire);
}
