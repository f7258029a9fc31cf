using System.Collections.Concurrent;

namespace Dandeh.Server;

/// <summary>
/// A bad network on demand, for tests in the server's process; nothing served can reach it.
/// An operation is a remote call's name, in any case, or one of <see cref="Api.Operations"/>.
/// </summary>
public sealed class WireFaults
{
    readonly ConcurrentDictionary<string, int> counts = new(StringComparer.OrdinalIgnoreCase);
    readonly ConcurrentDictionary<string, int> failures = new(StringComparer.OrdinalIgnoreCase);
    readonly ConcurrentDictionary<string, int> drops = new(StringComparer.OrdinalIgnoreCase);
    readonly ConcurrentDictionary<string, TaskCompletionSource> holds = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The operation of reading one stored object, which fails, holds or drops on its own while other reads go on.</summary>
    public static string ReadOf(string collection, string key) => $"{Api.Operations.ReadStorage} {collection}/{key}";

    /// <summary>Real time that every request waits before it is served.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>
    /// Whether a fault has been set on the read of one stored object (<see cref="ReadOf"/>), since when those reads are told apart
    /// and counted; until then a read's body isn't looked into for them.
    /// </summary>
    public bool WatchesObjects { get; private set; }

    /// <summary>How many requests for an operation have arrived.</summary>
    public int Count(string operation) => counts.GetValueOrDefault(operation);

    /// <summary>Answers the next requests with HTTP 503 and without serving them; 0 ends that.</summary>
    public void Fail(string operation, int times = 1) => failures[Watched(operation)] = times;

    /// <summary>Serves and commits the next requests, then cuts the connection in place of the reply.</summary>
    public void DropReply(string operation, int times = 1) => drops[Watched(operation)] = times;

    /// <summary>Keeps requests waiting, unserved, until <see cref="Release"/>.</summary>
    public void Hold(string operation) => holds.TryAdd(Watched(operation), new(TaskCreationOptions.RunContinuationsAsynchronously));

    string Watched(string operation)
    {
        WatchesObjects |= operation.StartsWith(Api.Operations.ReadStorage + " ", StringComparison.OrdinalIgnoreCase);
        return operation;
    }

    public void Release(string operation)
    {
        if (holds.TryRemove(operation, out var hold))
            hold.SetResult();
    }

    /// <param name="operations">The request's operation, and the narrower ones that it carries out as well.</param>
    internal async Task<bool> Admits(IReadOnlyList<string> operations, CancellationToken aborted)
    {
        var held = operations.Select(operation => holds.GetValueOrDefault(operation)?.Task).OfType<Task>().ToList();
        foreach (var operation in operations)
            counts.AddOrUpdate(operation, 1, (_, count) => count + 1);
        foreach (var hold in held)
            await hold.WaitAsync(aborted);
        if (Latency > TimeSpan.Zero)
            await Task.Delay(Latency, aborted);
        return !operations.Any(operation => UseOne(failures, operation));
    }

    internal bool DropsReply(IReadOnlyList<string> operations) => operations.Any(operation => UseOne(drops, operation));

    static bool UseOne(ConcurrentDictionary<string, int> left, string operation)
    {
        while (left.TryGetValue(operation, out var times) && times > 0)
            if (left.TryUpdate(operation, times - 1, times))
                return true;
        return false;
    }
}
