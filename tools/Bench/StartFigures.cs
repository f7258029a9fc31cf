namespace Dandeh.Bench;

/// <summary>How long the built game takes, as a new process with no saved data, to show its first screen.</summary>
static class StartFigures
{
    const int Starts = 5;

    public static IEnumerable<Figure> Measure()
    {
        yield return new("start.login_s", new Timings(Enumerable.Range(0, Starts).Select(_ => TimeStart())).Median / 1000, "s");
    }

    static double TimeStart()
    {
        using var game = new GameProcess { Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen" } };
        return Timings.Once(() => game.Start().AwaitFirstFrame());
    }
}
