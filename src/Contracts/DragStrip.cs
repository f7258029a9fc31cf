namespace Dandeh.Contracts;

/// <summary>The drag strip's own clock, which a race on it can't beat however it is driven.</summary>
public static class DragStrip
{
    /// <summary>The seconds that the lights count down from, and those left when a car may move without a jump start.</summary>
    public const float LightsFrom = 15, WatchedUntil = 7.2f;

    /// <summary>Metres that a car may roll from its place on the line before the lights let it go.</summary>
    public const float Creep = 1.5f;

    /// <summary>Seconds from the line to the winner's panel, which reports the win.</summary>
    public const float Applause = 1.2f;

    /// <summary>
    /// Seconds that a race takes besides its drive, from the start that the strip announces as it loads: the warm-up can be cut
    /// short, the lights and the applause can't.
    /// </summary>
    public const float FixedSeconds = LightsFrom - WatchedUntil + Applause;

    /// <summary>Metres that a car covers at least after the lights let it go.</summary>
    public static float Driven(int length) => MathF.Max(length - Creep, 0);
}
