namespace Dandeh.Server.Api;

/// <summary>Counts what each key did within a window, so that one that did too much can be held back. Kept in memory: it needs no
/// other process, and a restart that forgets it is no help to whoever is held back.</summary>
internal sealed class Tally<TKey>(TimeSpan window) where TKey : notnull
{
    const int SweepEvery = 1024;

    readonly Lock gate = new();
    readonly Dictionary<TKey, List<DateTimeOffset>> times = [];
    int sinceSweep;

    /// <summary>Counts one more for the key, unless it already has <paramref name="most"/> within the window.</summary>
    public bool TryCount(TKey key, int most, DateTimeOffset now)
    {
        lock (gate)
        {
            if (++sinceSweep >= SweepEvery)
                Sweep(now);
            var counted = times.TryGetValue(key, out var list) ? list : times[key] = [];
            counted.RemoveAll(time => time <= now - window);
            if (counted.Count >= most)
                return false;
            counted.Add(now);
            return true;
        }
    }

    /// <summary>Gives back the newest count, for something that was counted and then did not happen.</summary>
    public void Uncount(TKey key)
    {
        lock (gate)
            if (times.TryGetValue(key, out var counted) && counted.Count > 0)
                counted.RemoveAt(counted.Count - 1);
    }

    public void Forget(TKey key)
    {
        lock (gate)
            times.Remove(key);
    }

    void Sweep(DateTimeOffset now)
    {
        sinceSweep = 0;
        foreach (var (key, counted) in times.ToList())
            if (counted.Count == 0 || counted[^1] <= now - window)
                times.Remove(key);
    }
}
