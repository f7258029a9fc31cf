/*
 * Advances the whole game from one call per frame, driving static subsystems that are shared by
 * the process. The constructor resets them for a new game, `Frame` then runs them in a fixed
 * order, and `Dispose` tears the scenes down. Within a frame, posted work and scene changes come
 * first, then zero or more fixed steps, then per-frame callbacks, destructions and layout.
 */
namespace Dandeh.Engine.Scenes;

/// <summary>The frame loop. A process runs one at a time; disposing it ends the game and lets another begin.</summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>The calling thread becomes the main thread.</summary>
    public Runtime(RuntimeOptions options)
    {
        // The old game must end first: its disposal still saves preferences and clears the stage,
        // which would otherwise hit the new game's state.
        current?.Dispose();
        current = this;
        Directory.CreateDirectory(options.DataFolder);
        App.Reset(options);
        Prefs.Open(options.DataFolder);
        Clock.Reset(options.Calendar);
        Rng.Source = options.Random;
        MainThread.Reset();
        InputQueue.Reset();
        UiInput.Reset();
        PhysicsWorld.Reset();
        Mixer.Reset();
        Quality.Reset();
        Screen.Resize((int)Screen.DesignSize.X, (int)Screen.DesignSize.Y);
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time. Drawing is the host's.</summary>
    public void Frame(float seconds)
    {
        Clock.BeginFrame(seconds);
        InputQueue.BeginFrame();
        RunPostedWork();
        Clock.CompleteDelays();
        // A scene built here gets its starts run before the first step.
        Stage.AdvanceLoad();
        Lifecycle.RunStarts();
        UiInput.Dispatch();
        while (Clock.TakeStep())
            Step();
        PhysicsWorld.Interpolate(Clock.StepFraction);
        Lifecycle.RunStarts();
        Lifecycle.Frame.Run();
        Routine.ResumeAll(null);
        Lifecycle.RunStarts();
        Lifecycle.LateFrame.Run();
        Routine.ResumeAll(Wait.EndOfFrame);
        Lifecycle.RunDestructions();
        Mixer.EndFrame(seconds);
        Canvas.LayOutAll();
        Prefs.Save();
    }

    /// <summary>Picks up what other threads have finished, without letting time pass.</summary>
    public void RunPostedWork()
    {
        // Set again on each call, since the host may have changed it between frames; awaits in the
        // drained work capture it.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        MainThread.Drain();
    }

    public void Dispose()
    {
        // A second call, or one on a replaced runtime, does nothing.
        if (current != this)
            return;
        current = null;
        // The list is a snapshot, so quit callbacks may change the tree.
        foreach (var component in Stage.Roots.SelectMany(root => root.GetAllInChildren<Component>()).ToList())
        {
            if (component.IsRunning)
                component.Call(Callback.Quit);
        }
        Stage.Clear();
        Routine.Reset();
        // Comes after the callbacks and teardown, to include preferences they set.
        Prefs.Save();
        if (SynchronizationContext.Current == MainThread.Context)
            SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    static void Step()
    {
        Clock.InStep = true;
        Lifecycle.RunStarts();
        PhysicsWorld.BeginStep();
        Lifecycle.Step.Run();
        PhysicsWorld.Simulate(Clock.Step);
        // Still inside the step, so resumed routines see `InStep` as true.
        Routine.ResumeAll(Wait.Step);
        Clock.InStep = false;
    }
}
