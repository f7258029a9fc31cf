namespace Dandeh.Engine.Timing;

/// <summary>
/// What a routine can yield. Besides these: null for the next frame, another iterator to run it inline,
/// and a <see cref="Routine"/> or a <see cref="Task"/> to wait for its end. A wait can be kept and yielded again.
/// </summary>
public sealed class Wait
{
    /// <summary>Resumes after the next physics step.</summary>
    public static readonly Wait Step = new();

    /// <summary>Resumes after this frame's late callbacks.</summary>
    public static readonly Wait EndOfFrame = new();

    Wait() { }

    internal float Duration { get; private init; }
    internal bool InRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
