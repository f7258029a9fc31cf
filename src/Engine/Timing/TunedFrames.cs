namespace Dandeh.Engine.Timing;

/// <summary>
/// Counts whole tuned frames (<see cref="PerFrame"/>) for a rule that draws a chance once in each: one in every frame at 60 frames
/// a second, two in each at 30, and one in about five of every twelve at 144.
/// </summary>
public struct TunedFrames
{
    /// <summary>Lets a frame of exactly a sixtieth of a second count as one whatever its rounding.</summary>
    const float Slack = 1e-3f;

    float owed;

    /// <summary>The tuned frames that this frame completes.</summary>
    public int Take()
    {
        owed += PerFrame.Frames;
        var whole = (int)(owed + Slack);
        owed -= whole;
        return whole;
    }
}
