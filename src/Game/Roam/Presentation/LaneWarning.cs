namespace Dandeh.Game.Roam;

/// <summary>Calls the eye to a car ahead in the player's own lane a few seconds before the player would reach it, with a chime.</summary>
public sealed class LaneWarning : Component
{
    /// <summary>Seconds before reaching the car ahead from which the warning shows, and from which it is urgent.</summary>
    public const float WarnSeconds = 4, UrgentSeconds = 1.8f;

    /// <summary>Seconds beyond <see cref="WarnSeconds"/> that keep a shown warning up, so that it doesn't flicker at the edge.</summary>
    const float StaysSeconds = 1;

    /// <summary>Metres from one car's middle to the other's: the two half lengths that lie between them beyond the gap.</summary>
    public const float HalfLengths = 4.5f;

    /// <summary>Closing at less than this many m/s is keeping one's distance.</summary>
    const float Keeping = 0.5f;

    /// <summary>Seconds that a warning stays after the danger has passed, so that it doesn't blink off while the player matches speed.</summary>
    const float LingerSeconds = 1;

    /// <summary>Seconds after a chime within which a new warning comes without one.</summary>
    const float QuietSeconds = 2;

    /// <summary>Blinks a second while urgent.</summary>
    const float Blinks = 4;

    public required Label Text;
    public required Surface Frame;
    public required Graphic Symbol;
    public required Color Soon, Urgent, Dim;

    /// <summary>Fires as the warning comes up, for its chime.</summary>
    public readonly Signal Raised = new();

    float lastChime = float.MinValue, lastWarned = float.MinValue;

    /// <summary>
    /// The seconds until the player's bumper reaches the car ahead, <paramref name="metres"/> away from middle to middle,
    /// closing at <paramref name="closing"/> m/s; none when it isn't within the readout's range or isn't being caught up.
    /// </summary>
    public static float? SecondsToReach(float metres, float closing) =>
        closing > Keeping && metres is > 1 and < DistanceSign.Range ? MathF.Max(metres - HalfLengths, 0) / closing : null;

    /// <summary>Whether a warning shows for that many seconds to reach, given whether it showed the frame before.</summary>
    public static bool Warns(float? seconds, bool wasShown) => seconds < WarnSeconds + (wasShown ? StaysSeconds : 0);

    public void Show(float metres, float closing)
    {
        var seconds = SecondsToReach(metres, closing);
        var wasShown = Node.Active;
        if (Warns(seconds, wasShown))
            lastWarned = Clock.Now;
        Node.Active = Clock.Now - lastWarned < LingerSeconds;
        if (!Node.Active)
            return;
        if (!wasShown && Clock.Now - lastChime > QuietSeconds)
        {
            lastChime = Clock.Now;
            Raised.Fire();
        }
        Text.Set($"{(int)metres} m");
        var isUrgent = seconds < UrgentSeconds;
        var isLit = !isUrgent || (int)(Clock.Now * 2 * Blinks) % 2 == 0;
        Symbol.Color = isUrgent ? Urgent : Soon;
        Frame.BorderColor = isLit ? Symbol.Color : Dim;
    }

    /// <summary>Nothing is ahead in the lane, or the car is between lanes: a new lane starts without a warning.</summary>
    public void Hide() => (Node.Active, lastWarned) = (false, float.MinValue);
}
