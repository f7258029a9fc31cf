using System.Collections;

namespace Dandeh.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="Scenes.Node"/>. An exception in a callback is logged and the frame goes on.</summary>
public abstract partial class Component
{
    bool enabled = true;
    bool hasRoutines;

    /// <summary>The node it was put on.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a node that is active in the scene: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Once, when its node first becomes active, before any component activated with it is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first step or frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before every physics step.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's <see cref="OnFrame"/> and the routines.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>A direct child of its node was added or removed.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The game is ending; everything is destroyed afterwards.</summary>
    protected virtual void OnQuit() { }

    /// <summary>
    /// What stands for it on a <see cref="Node.Clone"/> of its node. Components that only show something return a copy;
    /// behaviour is wired to its own scene and comes from a <see cref="Template"/> instead.
    /// </summary>
    protected internal virtual Component? Copy() => null;

    /// <summary>
    /// Runs the iterator up to its first yield. It ends when the node is deactivated, and never begins on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => Begin(Node is { ActiveInScene: true } ? body : null, isDelayedCall: false);

    public void StopAllRoutines() => Routine.StopAll(this, delayedCalls: false);

    /// <summary>Calls the action after that much game time, also if the node is inactive by then, but not once it is destroyed.</summary>
    public Routine After(float seconds, Action action) => Begin(CallLater(seconds, action), isDelayedCall: true);

    public void CancelDelayedCalls() => Routine.StopAll(this, delayedCalls: true);

    /// <summary>Takes it off its node at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    Routine Begin(IEnumerator? body, bool isDelayedCall)
    {
        hasRoutines = true;
        return Routine.Start(this, IsDestroyed ? null : body, isDelayedCall);
    }

    static IEnumerator CallLater(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
