namespace Dandeh.Game.Core;

/// <summary>Fires a while after each start; an earlier start is not cancelled.</summary>
public sealed class invokeTimer : Component
{
    public readonly Signal eventt = new();

    /// <summary>Seconds of game time.</summary>
    public float time;

    int running;

    /// <summary>Whether a start has yet to fire.</summary>
    public bool IsWaiting => running > 0;

    public void startTimer()
    {
        running++;
        After(time, () =>
        {
            running--;
            eventt.Fire();
        });
    }
}
