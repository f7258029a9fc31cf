/*
 * Moves a component through creation, running, start and destruction. Create must come before
 * Refresh, which treats an uncreated component as not running. Refresh compares the wanted state
 * with IsRunning and hands each change to Lifecycle, whose queue leads back to Start. Call catches
 * what a callback throws, so the transition around it still completes.
 */
namespace Dandeh.Engine.Scenes;

/// <summary>
/// The first three values must stay 0 to 2, because CallbackList uses them as indices into the
/// three Places.
/// </summary>
enum Callback { Step, Frame, LateFrame, Create, Enable, Start, ChildrenChanged, Disable, Destroy, Quit }

public abstract partial class Component
{
    bool created;
    bool started;

    /// <summary>Its place on each of the three repeating callback lists.</summary>
    internal CallbackList.Places Places;

    internal void Create()
    {
        if (created || IsDestroyed || !Node.ActiveInScene)
            return;
        created = true;
        Call(Callback.Create);
    }

    /// <summary>Enables or disables it to match its own flag and its node.</summary>
    internal void Refresh()
    {
        if (hasRoutines && Node is { ActiveInScene: false })
            StopAllRoutines();
        var shouldRun = created && enabled && !IsDestroyed && Node.ActiveInScene;
        if (shouldRun == IsRunning)
            return;
        // Set before the calls below, since Lifecycle reads it. If OnEnable sets Enabled to false,
        // the nested Refresh sees a running component and calls OnDisable.
        IsRunning = shouldRun;
        Lifecycle.SetRunning(this, started);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    /// <summary>True when this was its start.</summary>
    internal bool Start()
    {
        // A component enabled, disabled and enabled again before its start is queued twice; the
        // second entry ends here.
        if (started || !IsRunning)
            return false;
        started = true;
        Call(Callback.Start);
        return true;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Set first, so that Refresh finds it should not run, takes it off the lists and calls
        // OnDisable before OnDestroy.
        IsDestroyed = true;
        Refresh();
        if (created)
            Call(Callback.Destroy);
        if (!hasRoutines)
            return;
        StopAllRoutines();
        CancelDelayedCalls();
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Step: OnStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
