using Dandeh.Server.Rules;

namespace Dandeh.Bench;

/// <summary>The garage with a dirty car in it, which shows more layers than a clean one.</summary>
static class GarageFigures
{
    public static IEnumerable<Figure> Measure()
    {
        using var journey = new Journey().StartSignedIn(prepare: player => player.Park(1, "saloon").cleanliness = 0.5f);
        yield return new("garage.frame_ms_p50", Timings.OfFrames(journey, 300).Median, "ms");
    }
}
