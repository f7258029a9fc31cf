/*
 * Samples the speed in physics steps and keeps a sliding window of points in the graph's own list.
 * The ranges are set before AddPoint, whose refresh passes them on.
 */
namespace Dandeh.Game.DevTools.Overlays;

/// <summary>Feeds a graph with a body's speed in km/h over the last seconds.</summary>
public sealed class SpeedPlot : Component
{
    const float Interval = 0.25f, Seconds = 10, KmhStep = 50;

    public required RuntimeGraphUI Graph;
    public required RigidBody Body;

    float elapsed, nextSample;

    protected override void OnEnable()
    {
        elapsed = nextSample = 0;
        Graph.points.Clear();
    }

    protected override void OnStep()
    {
        if ((elapsed += Clock.Step) < nextSample)
            return;
        // Counts from the planned time, not from elapsed, so late steps do not add up to a drift.
        nextSample += Interval;
        var (start, kmh) = (MathF.Max(elapsed - Seconds, 0), Body.Speed * 3.6f);
        Graph.points.RemoveAll(point => point.X < start);
        // The top is the next multiple of 50 above the fastest point: 120 gives 150, 100 also
        // gives 150, and standing still gives 50.
        var fastest = Graph.points.Select(point => point.Y).Append(kmh).Max();
        (Graph.xRange, Graph.yRange) = (new(start, start + Seconds), new(0, (MathF.Floor(fastest / KmhStep) + 1) * KmhStep));
        Graph.AddPoint(new(elapsed, kmh));
    }
}
