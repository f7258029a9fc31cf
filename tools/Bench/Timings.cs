using System.Diagnostics;

namespace Dandeh.Bench;

/// <summary>The milliseconds that many runs of one piece of work took.</summary>
sealed class Timings(IEnumerable<double> milliseconds)
{
    const int WarmUpRuns = 60;

    readonly double[] sorted = [.. milliseconds.Order()];

    public double Median => Percentile(50);

    public static double Once(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Times work after letting the compilers and caches settle.</summary>
    public static Timings Of(int runs, Action work) =>
        new(Enumerable.Range(0, WarmUpRuns + runs).Select(_ => Once(work)).ToList().Skip(WarmUpRuns));

    /// <summary>Times whole frames of a journey: the game's work and the drawing, until the last pixel is done.</summary>
    public static Timings OfFrames(Journey journey, int frames) => Of(frames, () => PlayFrame(journey));

    public static void PlayFrame(Journey journey)
    {
        journey.Frames();
        journey.Draw();
        Journey.Renderer.Finish();
    }

    public double Percentile(int percent) => sorted[Math.Min(sorted.Length * percent / 100, sorted.Length - 1)];
}
