namespace Dandeh.Engine.Timing;

/// <summary>Game time, real time and the calendar, in seconds. The runtime advances the first two and is given the third.</summary>
public static class Clock
{
    public const float DefaultStep = 0.02f;

    /// <summary>A longer frame slows the game down instead of making it catch up.</summary>
    const float LongestFrame = 0.1f;

    static readonly PriorityQueue<TaskCompletionSource, (double Due, long Order)> delays = new();
    static long delaysMade;
    static double unstepped;
    static float frameDelta;

    /// <summary>Game time of this frame, or of one physics step while a step runs.</summary>
    public static float Delta => InStep ? Step : frameDelta;

    /// <summary>Real time of this frame, whatever the <see cref="Scale"/>.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)Elapsed;

    /// <summary>Real time since the start.</summary>
    public static float RealNow => (float)RealElapsed;

    /// <summary>Game time of one physics step.</summary>
    public static float Step { get; set; } = DefaultStep;

    /// <summary>Game seconds per real second; 0 pauses.</summary>
    public static float Scale { get; set; } = 1;

    public static long Frame { get; private set; }

    public static bool InStep { get; internal set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float StepFraction => Maths.Clamp01((float)(unstepped / Step));

    public static TimeProvider Calendar { get; private set; } = TimeProvider.System;

    public static DateTimeOffset UtcNow => Calendar.GetUtcNow();

    public static DateTimeOffset LocalNow => Calendar.GetLocalNow();

    internal static double Elapsed { get; private set; }

    internal static double RealElapsed { get; private set; }

    /// <summary>Completes in the first frame after that much real time. Main thread only.</summary>
    public static Task Delay(TimeSpan time, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource();
        delays.Enqueue(done, (RealElapsed + Math.Max(time.TotalSeconds, 1e-9), delaysMade++));
        return cancel.CanBeCanceled ? done.Task.WaitAsync(cancel) : done.Task;
    }

    /// <inheritdoc cref="Delay(TimeSpan, CancellationToken)"/>
    public static Task Delay(int milliseconds, CancellationToken cancel = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancel);

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        RealElapsed += realSeconds;
        frameDelta = MathF.Min(realSeconds, LongestFrame) * Scale;
        Elapsed += frameDelta;
        unstepped += frameDelta;
    }

    internal static bool TakeStep()
    {
        if (Step <= 0 || unstepped < Step - 1e-6)
            return false;
        unstepped -= Step;
        return true;
    }

    internal static void CompleteDelays()
    {
        while (delays.TryPeek(out _, out var next) && next.Due <= RealElapsed)
            delays.Dequeue().SetResult();
    }

    internal static void Reset(TimeProvider calendar)
    {
        delays.Clear();
        (Calendar, Step, Scale, Frame, InStep) = (calendar, DefaultStep, 1, 0, false);
        Elapsed = RealElapsed = unstepped = frameDelta = RealDelta = 0;
    }
}
