namespace Dandeh.Game.Scenes;

/// <summary>Keeps its node active exactly while a condition holds.</summary>
public sealed class Visibility(Func<bool> condition) : Component
{
    Binding? watcher;

    // An inactive node gets no frames, so the parent does the watching. The node starts hidden until its first frame.
    protected override void OnCreate()
    {
        watcher = Node.Parent!.Attach(new Binding(() => Node.Active = condition()));
        Node.Active = false;
    }

    protected override void OnDestroy() => watcher?.Destroy();
}
