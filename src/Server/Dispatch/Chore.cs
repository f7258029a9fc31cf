namespace Dandeh.Server.Dispatch;

/// <summary>Work that is done when the server starts and then again and again.</summary>
internal sealed class Chore(TimeSpan interval, Action<World> work)
{
    long next = DateTimeOffset.MinValue.UtcTicks;

    public Action<World> Work => work;

    /// <summary>May be asked from any thread.</summary>
    public bool IsDue(DateTimeOffset now) => now.UtcTicks >= Volatile.Read(ref next);

    public bool TakeTurn(DateTimeOffset now)
    {
        if (!IsDue(now))
            return false;
        Volatile.Write(ref next, (now + interval).UtcTicks);
        return true;
    }
}
