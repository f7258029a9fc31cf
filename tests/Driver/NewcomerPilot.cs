using System.Globalization;
using System.Runtime.CompilerServices;

namespace Dandeh.Driver;

/// <summary>
/// Drives the highway with the keys as a newcomer would: it goes only by what the screen shows, the speedometer, the lane signs and
/// the warning of a car ahead, and it acts on what it saw a moment before.
/// </summary>
public sealed class NewcomerPilot(Journey game)
{
    /// <summary>The words that warn of a car ahead in the own lane, and those of the signs that ask for 100 at most.</summary>
    const string Warning = "خودرو جلوی شما", Limited = "حداکثر 100";

    /// <summary>Km/h that it keeps under a limit of 100.</summary>
    const float WithinLimit = 92;

    /// <summary>Metres ahead in the own lane at which it brakes whether warned or not, and by which another lane must be freer.</summary>
    const float TooClose = 14, FreerBy = 25;

    /// <summary>Frames between the two readings of a gap that tell how fast it shrinks.</summary>
    const int ClosingOver = 12;

    /// <summary>Frames that it waits for a lane change before it counts it refused.</summary>
    const int ChangeFrames = 45;

    readonly HashSet<Key> held = [];
    readonly Queue<Sight> seen = [];
    readonly List<Sight> acted = [];
    int frame, changeAsked = -ChangeFrames, lastLane = -1;

    /// <summary>Seconds from seeing to acting.</summary>
    public float Reaction { get; init; } = 0.4f;

    public float Kmh { get; set; } = 120;

    /// <summary>The lane changes that it has made, as the mark of its own lane showed them.</summary>
    public int LaneChanges { get; private set; }

    /// <summary>How often the warning of a car ahead came up.</summary>
    public int Warnings { get; private set; }

    /// <summary>What it made of one frame: its speed, the gap ahead in each lane (none when free), its lane and the warning.</summary>
    /// <param name="Gaps">By lane from the nearest, 0, to the farthest, 2.</param>
    sealed record Sight(int Frame, float? Kmh, float?[] Gaps, int? Lane, bool IsWarned, bool IsLimited);

    /// <summary>Drives until a condition holds, for at most that much game time.</summary>
    public void DriveUntil(Func<bool> condition, float seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        game.Until(() =>
        {
            Steer();
            return condition();
        }, seconds, $"the end of the drive: {what}");
        foreach (var key in held)
            InputQueue.Post(new(InputKind.KeyUp, Key: key));
        held.Clear();
    }

    /// <summary>Looks, and works the keys by what it saw <see cref="Reaction"/> seconds ago.</summary>
    public void Steer()
    {
        frame++;
        Set(Key.W, false);
        Set(Key.S, false);
        seen.Enqueue(Look());
        var late = Maths.RoundToInt(Reaction / Journey.FrameTime);
        while (seen.Count > late + 1)
            seen.Dequeue();
        if (seen.Count <= late)
            return;
        var sight = seen.Peek();
        acted.Add(sight);
        if (acted.Count > ClosingOver + 1)
            acted.RemoveAt(0);
        if (sight.IsWarned && acted is [.., var previous, _] && !(previous.IsWarned && previous.Lane == sight.Lane))
            Warnings++;
        Act(sight, acted[0]);
    }

    Sight Look()
    {
        var texts = game.PlacedTexts.ToList();
        var rows = game.PlacesOf("Lane sign").OrderBy(row => row.Centre.Y).ToList();
        var gaps = new float?[3];
        int? lane = null;
        if (rows.Count == 3)
        {
            // The signs stand on their lanes, the farthest at the top.
            for (var row = 0; row < 3; row++)
                gaps[2 - row] = texts.Where(text => rows[row].Contains(text.Place.Centre)).Select(text => Metres(text.Text)).Max();
            var mark = game.PlacesOf("Own lane").Select(place => rows.FindIndex(row => row.Contains(place.Centre))).FirstOrDefault(-1);
            lane = mark < 0 ? null : 2 - mark;
        }
        return new(frame, Speedometer(texts), gaps, lane, texts.Any(text => text.Text.Contains(Warning)),
            texts.Any(text => text.Text.Contains(Limited)));
    }

    /// <summary>The figure in the middle of the dial that says km/h.</summary>
    static float? Speedometer(List<(string Text, Rect Place)> texts)
    {
        var unit = texts.Where(text => text.Text == "km/h").Select(text => text.Place).FirstOrDefault();
        return texts.Where(text => MathF.Abs(text.Place.Centre.X - unit.Centre.X) < 8 && text.Text.All(char.IsAsciiDigit))
            .OrderBy(text => Vector2.Distance(text.Place.Centre, unit.Centre))
            .Select(text => (float?)float.Parse(text.Text, CultureInfo.InvariantCulture)).FirstOrDefault();
    }

    static float? Metres(string text) =>
        text.EndsWith(" m", StringComparison.Ordinal) && int.TryParse(text[..^2], CultureInfo.InvariantCulture, out var metres)
            ? metres : null;

    void Act(Sight sight, Sight before)
    {
        if (sight.Lane is { } lane && lane != lastLane)
        {
            if (lastLane >= 0)
                LaneChanges++;
            (lastLane, changeAsked) = (lane, -ChangeFrames);
        }
        var isChanging = sight.Frame - changeAsked < ChangeFrames;
        var ahead = sight.Lane is { } own ? sight.Gaps[own] : null;
        var closing = ahead is { } now && before.Lane == sight.Lane && before.Lane is { } was && before.Gaps[was] is { } then
            ? (then - now) / ((sight.Frame - before.Frame) * Journey.FrameTime) : 0;
        var isThreatened = sight.IsWarned || ahead < TooClose;

        if (isThreatened && !isChanging && sight.Lane is { } from && FreerLane(sight, from) is { } to)
        {
            Set(to > from ? Key.W : Key.S, true);
            changeAsked = sight.Frame;
            isChanging = true;
        }
        var limit = sight.IsLimited ? MathF.Min(Kmh, WithinLimit) : Kmh;
        // It brakes until the car has left the lane: a lane change that a car beside blocks leaves it where it was.
        var brakes = (isThreatened && closing > 0) || ahead < TooClose / 2 || sight.Kmh > limit + 3;
        Set(Key.A, brakes);
        Set(Key.D, !brakes && !isThreatened && sight.Kmh < limit);
    }

    /// <summary>A lane beside that its sign shows free, or with the car ahead clearly further off; the freer of two.</summary>
    static int? FreerLane(Sight sight, int lane)
    {
        var own = sight.Gaps[lane] ?? float.MaxValue;
        return new[] { lane - 1, lane + 1 }.Where(next => next is >= 0 and < 3)
            .Select(next => (Lane: next, Gap: sight.Gaps[next] ?? float.MaxValue))
            .Where(next => next.Gap == float.MaxValue || next.Gap > own + FreerBy)
            .OrderByDescending(next => next.Gap).Select(next => (int?)next.Lane).FirstOrDefault();
    }

    void Set(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            InputQueue.Post(new(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
    }
}
