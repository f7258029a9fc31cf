using Dandeh.Contracts.Cars;

namespace Dandeh.Contracts;

/// <summary>The drag strip's own clock, which a race on it can't beat however it is driven.</summary>
public static class DragStrip
{
    /// <summary>The seconds that the lights count down from, and those left when a car may move without a jump start.</summary>
    public const float LightsFrom = 15, WatchedUntil = 7.2f;

    /// <summary>Metres that a car may roll from its place on the line before the lights let it go.</summary>
    public const float Creep = 1.5f;

    /// <summary>The seconds left when the green light comes on, and metres per second at which a car counts as moving before it.</summary>
    public const float GreenAt = 7, JumpSpeed = 0.5f;

    /// <summary>Seconds after the green light by which the strip's driver has let the clutch go.</summary>
    public const float SlowestReaction = 0.5f;

    /// <summary>
    /// Metres that a car can be ahead of the line at the green light: it may roll slowly while the lights still note its place,
    /// and then by <see cref="Creep"/>.
    /// </summary>
    public const float MostCreep = Creep + JumpSpeed * 1.5f;

    /// <summary>Seconds from the line to the winner's panel, which reports the win.</summary>
    public const float Applause = 1.2f;

    /// <summary>
    /// Seconds that a race takes besides its drive, from the start that the strip announces as it loads: the warm-up can be cut
    /// short, the lights and the applause can't.
    /// </summary>
    public const float FixedSeconds = LightsFrom - WatchedUntil + Applause;

    /// <summary>Metres that a car covers at least after the lights let it go.</summary>
    public static float Driven(int length) => MathF.Max(length - Creep, 0);

    /// <summary>
    /// Whether a car of this pace can win at all against an opponent that the strip's driver drives: even driven perfectly, off
    /// before the green light and rolling, it must get to the line sooner than the opponent at its slowest.
    /// </summary>
    /// <param name="opponentSeconds">The most that the opponent's drive takes from its launch.</param>
    public static bool CanBeat(Pace own, int length, double opponentSeconds) =>
        own.StandingSecondsInAir(MathF.Max(length - MostCreep, 0), JumpSpeed) - (WatchedUntil - GreenAt)
        < SlowestReaction + opponentSeconds;
}
