using System.Collections.Concurrent;

namespace Dandeh.Engine.Timing;

/// <summary>Brings work from other threads, and whatever follows an <c>await</c>, into the frame loop.</summary>
public static class MainThread
{
    static Inbox inbox = new();

    /// <summary>Whether tracked work is still running elsewhere, or its result waits to be picked up.</summary>
    public static bool Busy => Volatile.Read(ref inbox.Tracked) > 0 || !inbox.Work.IsEmpty;

    internal static SynchronizationContext Context => inbox;

    /// <summary>
    /// Marks a task that runs outside the frame loop, such as a request, so that a virtual clock can stand still until it ends.
    /// </summary>
    public static async Task<T> Track<T>(Task<T> task)
    {
        await Track((Task)task);
        return await task;
    }

    /// <inheritdoc cref="Track{T}(Task{T})"/>
    public static async Task Track(Task task)
    {
        var owner = inbox;
        Interlocked.Increment(ref owner.Tracked);
        try
        {
            await task;
        }
        finally
        {
            Interlocked.Decrement(ref owner.Tracked);
        }
    }

    /// <summary>Lets a task run unobserved, logging its failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next call.</summary>
    internal static void Drain()
    {
        for (var count = inbox.Work.Count; count > 0 && inbox.Work.TryDequeue(out var action); count--)
            Log.Guard(action);
    }

    /// <summary>A fresh inbox, so that late replies to an earlier runtime are never run.</summary>
    internal static void Reset() => inbox = new();

    sealed class Inbox : SynchronizationContext
    {
        public readonly ConcurrentQueue<Action> Work = new();
        public int Tracked;

        public override void Post(SendOrPostCallback callback, object? state) => Work.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
