using System.Diagnostics;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Bench;

/// <summary>A tour of every scene: the longest wait for a scene's first picture, and the most memory in use on the way.</summary>
static class SceneFigures
{
    public static IEnumerable<Figure> Measure()
    {
        using var journey = new Journey().StartSignedIn(prepare: player => player.Park(1, "saloon").HavePlate = true);
        Timings.PlayFrame(journey);
        var slowest = SceneTable.All.Max(scene => Visit(journey, scene));
        yield return new("scene.load_ms_max", slowest, "ms");
        yield return new("memory.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024), "MB");
    }

    static double Visit(Journey journey, Scene scene)
    {
        Stage.Load(scene.Name);
        var load = Timings.Once(() => Timings.PlayFrame(journey));
        Timings.OfFrames(journey, 30);
        return load;
    }
}
