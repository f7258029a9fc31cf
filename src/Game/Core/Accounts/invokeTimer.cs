namespace Dandeh.Game.Core;

/// <summary>Fires a while after each start; an earlier start is not cancelled.</summary>
public sealed class invokeTimer : Component
{
    public readonly Signal eventt = new();

    /// <summary>Seconds of game time.</summary>
    public float time;

    public void startTimer() => After(time, eventt.Fire);
}
