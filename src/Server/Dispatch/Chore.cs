namespace Dandeh.Server.Dispatch;

/// <summary>Work that is done when the server starts and then again and again.</summary>
internal sealed class Chore(TimeSpan interval, Action<World> work)
{
    DateTimeOffset next;

    public Action<World> Work => work;

    public bool TakeTurn(DateTimeOffset now)
    {
        if (now < next)
            return false;
        next = now + interval;
        return true;
    }
}
