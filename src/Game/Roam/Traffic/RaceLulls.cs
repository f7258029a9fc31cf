namespace Dandeh.Game.Roam;

/// <summary>
/// Lets the traffic stop for a while in a long race. A rival is held up by traffic more than a player is,
/// so without open road a faster one could neither be shaken off nor get away.
/// </summary>
public sealed class RaceLulls : Component
{
    public required freeMapManager Director;

    /// <summary>A race has traffic for the first of these, then none for the second, in turn.</summary>
    public float BusySeconds = 35, OpenSeconds = 35;

    float racing;
    int? usualTraffic;

    protected override void OnFrame()
    {
        racing = Director.inracee ? racing + Clock.Delta : 0;
        var isOpen = racing % (BusySeconds + OpenSeconds) > BusySeconds;
        if (isOpen == usualTraffic.HasValue)
            return;
        var before = Director.traffic;
        Director.setTraffic(usualTraffic ?? 0);
        usualTraffic = isOpen ? before : null;
    }
}
