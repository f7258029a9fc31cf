namespace Dandeh.Engine.Timing;

/// <summary>
/// For rules whose amounts are counted per frame at 60 frames a second: how much of such a frame this one is, so that any frame
/// rate gives the same per second.
/// </summary>
public static class PerFrame
{
    /// <summary>The frame rate at which an amount per frame holds as it stands.</summary>
    public const float TunedRate = 60;

    /// <summary>How many tuned frames this frame's time stands for: 1 at 60 frames a second, 0 while the game is paused.</summary>
    public static float Frames => Clock.Delta * TunedRate;
}
