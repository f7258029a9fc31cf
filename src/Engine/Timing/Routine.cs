using System.Collections;

namespace Dandeh.Engine.Timing;

/// <summary>A running iterator that resumes on later frames; see <see cref="Wait"/> for what it may yield.</summary>
public sealed class Routine
{
    /// <summary>Frame times are rounded, so a wait of six frames must not take a seventh.</summary>
    const double Slack = 1e-5;

    static readonly List<Routine> running = [];

    readonly Stack<IEnumerator> calls = new();
    object? awaited;
    double due;
    long yieldedInFrame;

    Routine(Component owner, bool isDelayedCall) => (Owner, IsDelayedCall) = (owner, isDelayedCall);

    public bool IsRunning => calls.Count > 0;

    internal Component Owner { get; }

    /// <summary>A delayed call goes on while its node is inactive.</summary>
    internal bool IsDelayedCall { get; }

    /// <summary>Ends it and the iterators it runs inline, but not the routines it started.</summary>
    public void Stop() => calls.Clear();

    internal static Routine Start(Component owner, IEnumerator? body, bool isDelayedCall)
    {
        var routine = new Routine(owner, isDelayedCall);
        if (body is null)
            return routine;
        routine.calls.Push(body);
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StopAll(Component owner, bool delayedCalls)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner && routine.IsDelayedCall == delayedCalls)
                routine.Stop();
        }
    }

    /// <summary>Resumes those that wait for this moment: a step, the end of the frame or, with null, anything else.</summary>
    internal static void ResumeAll(Wait? moment)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning && running[i].IsReady(moment))
                running[i].Resume();
        }
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => running.Clear();

    bool IsReady(Wait? moment)
    {
        if (moment is not null || awaited == Wait.Step || awaited == Wait.EndOfFrame)
            return awaited == moment;
        return yieldedInFrame != Clock.Frame && awaited switch
        {
            Wait { Condition: { } condition } => Holds(condition),
            Wait wait => (wait.InRealTime ? Clock.RealElapsed : Clock.Elapsed) >= due - Slack,
            Routine other => !other.IsRunning,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    void Resume()
    {
        try
        {
            while (calls.TryPeek(out var call))
            {
                var yielded = call.MoveNext();
                if (!IsRunning)
                    return;
                if (!yielded)
                    calls.Pop();
                else if (call.Current is IEnumerator inner)
                    calls.Push(inner);
                else if (Suspends(call.Current))
                    return;
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    bool Suspends(object? what)
    {
        (awaited, yieldedInFrame) = (what, Clock.Frame);
        if (what is Wait wait)
            due = (wait.InRealTime ? Clock.RealElapsed : Clock.Elapsed) + wait.Duration;
        return what is not Routine { IsRunning: false };
    }

    void Fail(Exception e)
    {
        Stop();
        Log.Exception(e);
    }
}
