/*
 * Measures both figures in one journey, which stays open until the caller has read the last of
 * them; the crowd's scene is opened only after the editor has been timed.
 */
using Dandeh.Driver;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.Avatars;

namespace Dandeh.Bench;

/// <summary>What avatars cost: the editor's frame, and a frame of nothing but a full room of walkers.</summary>
static class AvatarFigures
{
    const int Walkers = 21, PerRow = 7;

    public static IEnumerable<Figure> Measure()
    {
        using var journey = new Journey().StartSignedIn(SceneNames.Avatar);
        yield return new("avatar.editor_frame_ms_p50", Timings.OfFrames(journey, 120).Median, "ms");
        journey.Open(new Scene("Crowd", root => root
            .Add(new Node().At(0, 2.7f, -10).With(new Camera { Orthographic = true, OrthographicSize = 3, DetailBias = 0 }))
            .Add(Enumerable.Range(0, Walkers).Select(Walker))));
        yield return new("avatar.crowd_frame_ms_p50", Timings.OfFrames(journey, 120).Median, "ms");
    }

    static Node Walker(int number)
    {
        // Columns run from -3 to 3 around the middle and rows go up from 0: walker 9 stands at (2
        // - 3) * 1.4 = -1.4 across and 1.85 up.
        var walker = AvatarFigure.Walker(out _, out var animator).At((number % PerRow - PerRow / 2) * 1.4f, number / PerRow * 1.85f);
        (walker.LocalEuler, animator.Speed) = (new(0, number * 50, 0), AvatarFigure.WalkingPace);
        return walker;
    }
}
