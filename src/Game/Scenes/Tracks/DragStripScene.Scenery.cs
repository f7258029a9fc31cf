/*
 * Places the strip's scenery, from the stands and the wall to the distance board and the light
 * tree. The distance is not settled when BuildScenery runs, so the finish line, its gantry and its
 * stands are built hidden and moved into place when the warm-up's StartTime fires. The warm-up
 * timer must therefore exist first.
 */
using Dandeh.Game.Scenes.Cars;

namespace Dandeh.Game.Scenes.Tracks;

// The strip at dusk. Places are in metres; x runs towards the camera.
public sealed partial class DragStripScene
{
    /// <summary>A car is timed by its middle, so the painted lines lie a nose further on.</summary>
    const float Nose = 2.7f;
    const float RivalLane = -6.4f, Wall = -10, StandsAtStart = 7, StandsAtFinish = 8;

    void BuildScenery()
    {
        var track = new Trackside(rig, "strip", "infield", fieldFrom: Wall);
        AddStands(track, StandsAtStart).LocalPosition += Vector3.UnitZ * -46;
        var finishStands = AddStands(track, StandsAtFinish);
        track.Endless(track.Standing("mast", x: -15), phase: -10);
        track.Standing("tanker", x: -13.5f, z: -5.5f);
        AddDistanceBoard(track);
        var gantry = track.Standing("gantry", x: Wall - 0.6f).Node;
        track.Endless(track.Lying("track"), phase: -10);
        track.Endless(track.Standing("wall", Wall));
        track.Lying("start", z: Nose);
        var line = track.Lying("finish").Node;
        AddLightTree(track);
        // For 400 metres the line and gantry move by 402.7 and the stands by 310. The shifts are
        // added to the current places, so a second firing would move them again.
        warmup.StartTime.Add(() =>
        {
            line.LocalPosition += Vector3.UnitZ * (pay.Length + Nose);
            gantry.LocalPosition += Vector3.UnitZ * (pay.Length + Nose);
            finishStands.LocalPosition += Vector3.UnitZ * (pay.Length - 90);
            line.Active = gantry.Active = finishStands.Active = true;
        });
        line.Active = gantry.Active = finishStands.Active = false;
    }

    static Node AddStands(Trackside track, float count)
    {
        var stands = track.Standing("stand", x: -21);
        // Widens the sprite's area to count times its own width, so 7 gives seven stands in a row
        // from one renderer.
        stands.TiledSize = stands.Sprite!.Bounds.Size * new Vector2(count, 1);
        return stands.Node;
    }

    void AddDistanceBoard(Trackside track)
    {
        const float TextHeight = 2.13f;
        var board = track.Standing("board", x: Wall - 0.3f);
        // With the camera at z = 260 the board shows 300 and stands at 302.7, since Origin adds
        // the nose. Figures is indexed by digit, so its art must run from 0 to 9.
        board.Node.With(new DistanceBoard
        {
            Viewer = rig.Camera.Node, Origin = Nose,
            Figures = [.. Enumerable.Range(0, 10).Select(figure => track.Art($"digit{figure}"))],
            Digits = [.. Enumerable.Range(0, 4).Select(_ => board.Node.Layer("Digit", board.Order + 1))],
        });
        foreach (var digit in board.Node.Children)
            digit.LocalPosition = Vector3.UnitY * TextHeight;
    }

    /// <summary>It stands between the lanes and repeats the lights of the interface.</summary>
    void AddLightTree(Trackside track)
    {
        const float TopLamp = 2.3f, LampSpacing = 0.3f;
        var tree = track.AmongCars("tree", x: RivalLane / 2, z: Nose + 2.2f).Node.With(new SortingGroup());
        foreach (var (i, color) in LightColors.Index())
        {
            var lamp = tree.Layer("Lamp", order: 1, track.Art("lamp"));
            (lamp.Color, lamp.Additive, lamp.Node.LocalPosition) = (color, true, Vector3.UnitY * (TopLamp - i * LampSpacing));
            // Follows the bulb with the same index on the light bar, so both must be built from
            // LightColors in the same order.
            lamp.Node.EveryFrame(() => lamp.Hidden = !lights.Lights[i].Active);
        }
    }
}
