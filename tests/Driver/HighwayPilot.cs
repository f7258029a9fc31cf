/*
 * Plays the highway by posting key events, with its decisions taken from the road's state.
 * DriveUntil calls Steer before each test of its condition; Steer measures the gaps, sets speed
 * and lane, and sends changes through Set. Gaps and held keys carry over between calls, so Steer
 * has to run once per frame for its closing speed to be right.
 */
using System.Runtime.CompilerServices;
using Dandeh.Game.Roam;

namespace Dandeh.Driver;

/// <summary>Drives the highway with the keys, going by what its indicators tell a player.</summary>
public sealed class HighwayPilot(Journey game)
{
    const float OpenRoad = 200;

    readonly freeMapManager road = game.Find<freeMapManager>();
    readonly HashSet<Key> held = [];
    readonly float[] gaps = new float[freeMapManager.LaneCount];
    float closing;

    public float Kmh { get; set; } = 120;

    /// <summary>Off, it keeps its lane and its speed whatever is ahead.</summary>
    public bool Dodges { get; set; } = true;

    /// <summary>Slows to the limit for cameras and police.</summary>
    public bool ObeysLaw { get; set; } = true;

    /// <summary>A lane that it keeps out of, in the director's numbers.</summary>
    public int? Avoids { get; set; }

    /// <summary>Drives until a condition holds, for at most that much game time.</summary>
    public void DriveUntil(Func<bool> condition, float seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        game.Until(() =>
        {
            Steer();
            return condition();
        }, seconds, $"the end of the drive: {what}");
        game.Release([.. held]);
        held.Clear();
    }

    /// <summary>Works the keys for the next frame.</summary>
    public void Steer()
    {
        // Lanes here count opposite to currentLane, hence 2 - n, also when indexing LinesAreFree.
        var lane = Math.Max(2 - road.FR.currentLane, 0);
        var gapBefore = gaps[lane];
        for (var i = 0; i < gaps.Length; i++)
            gaps[i] = road.closestCars[i] == freeMapManager.None ? OpenRoad : road.closestCars[i] - road.carZ;
        // Read before the loop overwrites it, the old gap gives the closing speed. The clamp drops
        // a widening gap and caps the jump when a car newly appears.
        closing = Maths.Clamp((gapBefore - gaps[lane]) / Journey.FrameTime, 0, road.Speed);

        var gap = MathF.Min(gaps[lane], road.carLane == freeMapManager.BetweenLanes ? GapOfLaneLeft() : OpenRoad);
        // The braking distance grows with the closing speed: at 20 it is 11 + 8 + 36.4, about 55.
        var isBlocked = Dodges && gap < 11 + closing * 0.4f + closing * closing / 11;
        var limit = (ObeysLaw && IsWatched() ? MathF.Min(Kmh, 92) : Kmh) / 3.6f;
        Set(Key.D, !isBlocked && road.Speed < limit);
        // Up to 1.5 above the limit neither key is down, so the two don't alternate.
        Set(Key.A, isBlocked || road.Speed > limit + 1.5f);

        var wanted = Dodges && road.carLane == lane ? BestLane(lane) : lane;
        // A key held since the last call is let go, so a lasting wish gives repeated presses, not
        // one long one.
        Set(Key.W, wanted > lane && !held.Contains(Key.W));
        Set(Key.S, wanted < lane && !held.Contains(Key.S));
    }

    float GapOfLaneLeft()
    {
        // Rounds the position to a lane: 0 at poseL, 1 at poseM.
        var nearest = Maths.Clamp(Maths.RoundToInt((road.poseL - road.FR.x) / (road.poseL - road.poseM)), 0, 2);
        return gaps[nearest];
    }

    bool IsWatched() => (!road.photoTaken && road.camPose - road.carZ is > -2 and < 100 && road.camPose != freeMapManager.None)
        || (road is { policeCar: not null, inChase: false } && road.policez - road.carZ is > -10 and < 100);

    int BestLane(int lane)
    {
        // The bonus of 6 stops swerving for small gains; an avoided lane counts 0.
        var (best, bestGap) = (lane, lane == Avoids ? 0 : gaps[lane] + 6);
        for (var next = Math.Max(lane - 1, 0); next <= Math.Min(lane + 1, 2); next++)
        {
            var isOpen = next != Avoids && road.FR.LinesAreFree[2 - next] && road.FR.LinesAreFree2[2 - next];
            // From an outer lane the middle also counts as a way to the far one. At speed 30 it
            // needs a gap above 31; a far gap of 200 then counts as 190.
            var beyond = next == 1 && gaps[1] > 16 + MathF.Max(road.Speed - 20, 0) * 1.5f ? gaps[2 - lane] - 10 : 0;
            if (next != lane && isOpen && MathF.Max(gaps[next], beyond) is var gap && gap > bestGap)
                (best, bestGap) = (next, gap);
        }
        return best;
    }

    void Set(Key key, bool down)
    {
        // Posts only when the key's state changes.
        if (down ? held.Add(key) : held.Remove(key))
            InputQueue.Post(new(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
    }
}
