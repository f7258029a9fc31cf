/*
 * Holds keys in ascending x and evaluates a cubic through them. Adding, raising and evaluating all
 * find their place with the binary search in FirstFrom, which relies on that order. Adding,
 * raising or removing a key leaves the other tangents as they were, so FitTangents has to run
 * afterwards for the slopes to suit the new heights.
 */
namespace Dandeh.Game.Dyno;

/// <summary>A curve through keys sorted by x, which can keep the highest value seen at every x.</summary>
public sealed class PeakCurve
{
    readonly List<Keyframe> keys = [];

    public PeakCurve(params IEnumerable<Keyframe> initial)
    {
        foreach (var key in initial)
            Add(key);
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>
    /// A key whose x or y is not finite is dropped silently; one whose x is already held goes in
    /// before its equal.
    /// </summary>
    public void Add(Keyframe key)
    {
        if (float.IsFinite(key.X) && float.IsFinite(key.Y))
            keys.Insert(FirstFrom(key.X), key);
    }

    public void RemoveAt(int index) => keys.RemoveAt(index);

    /// <summary>Adds a point, or raises the nearest one within the tolerance. False if nothing changed.</summary>
    public bool InsertOrUpdate(float x, float y, float tolerance)
    {
        var next = FirstFrom(x);
        // With keys at 0 and 10, x = 4 gives next = 1 and picks key 0, as 4 <= 6; a tie goes left.
        // Without keys this is -1, which forces an insertion.
        var nearest = next == keys.Count || next > 0 && x - keys[next - 1].X <= keys[next].X - x ? next - 1 : next;
        if (nearest < 0 || MathF.Abs(keys[nearest].X - x) > tolerance && !Maths.Approximately(keys[nearest].X, x))
            keys.Insert(next, new(x, y));
        else if (y > keys[nearest].Y)
            keys[nearest] = keys[nearest] with { Y = y };
        else
            return false;
        return true;
    }

    /// <summary>Keeps every x, at a height of 0.</summary>
    public void Flatten()
    {
        for (var i = 0; i < keys.Count; i++)
            keys[i] = new(keys[i].X, 0);
    }

    public void FitTangents(LiveCurveInterpolationMode mode)
    {
        // Slopes are worked out from X and Y alone, so replacing tangents on the way does not
        // disturb the keys still to come.
        for (var i = 0; i < keys.Count; i++)
        {
            var (before, after) = keys.Count < 2 || mode == LiveCurveInterpolationMode.Flat ? (0, 0)
                : mode == LiveCurveInterpolationMode.Linear ? (Slope(Math.Max(i - 1, 0)), Slope(Math.Min(i, keys.Count - 2)))
                : (SmoothTangent(i), SmoothTangent(i));
            keys[i] = keys[i] with { InTangent = before, OutTangent = after };
        }
    }

    /// <summary>Level before the first key and after the last; 0 without keys.</summary>
    public float Evaluate(float x)
    {
        var next = FirstFrom(x);
        if (next == 0 || next == keys.Count)
            return keys.Count == 0 ? 0 : keys[next == 0 ? 0 : ^1].Y;
        var (from, to, width) = (keys[next - 1], keys[next], Width(next - 1));
        var t = (x - from.X) / width;
        // A cubic Hermite segment: the tangent term is 0 at t = 0 and t = 1, so the curve meets
        // both keys exactly.
        return float.Lerp(from.Y, to.Y, Maths.SmoothStep(t)) + width * t * (1 - t) * (from.OutTangent * (1 - t) - to.InTangent * t);
    }

    int FirstFrom(float x)
    {
        var (low, high) = (0, keys.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = keys[middle].X < x ? (middle + 1, high) : (low, middle);
        }
        return low;
    }

    /// <summary>
    /// The floor keeps slopes finite where two keys share an x.
    /// </summary>
    float Width(int segment) => MathF.Max(keys[segment + 1].X - keys[segment].X, 1e-6f);

    float Slope(int segment) => (keys[segment + 1].Y - keys[segment].Y) / Width(segment);

    /// <summary>A weighted harmonic mean of the slopes beside the key, so that the curve never overshoots its points.</summary>
    float SmoothTangent(int i)
    {
        if (keys.Count == 2)
            return Slope(0);
        if (i == 0 || i == keys.Count - 1)
            return i == 0 ? EndTangent(0, 1) : EndTangent(i - 1, i - 2);
        var (left, right, before, after) = (Width(i - 1), Width(i), Slope(i - 1), Slope(i));
        // Slopes of opposite sign, or a level one, give 0, so a peak stays at its key. Equal
        // widths with slopes 1 and 3 give 6 / (3 + 1) = 1.5, nearer the gentler side.
        return before * after <= 0 ? 0 : 3 * (left + right) / ((2 * right + left) / before + (right + 2 * left) / after);
    }

    float EndTangent(int outer, int inner)
    {
        var (width, nextWidth, slope, nextSlope) = (Width(outer), Width(inner), Slope(outer), Slope(inner));
        var tangent = ((2 * width + nextWidth) * slope - width * nextSlope) / (width + nextWidth);
        // The three-point estimate becomes 0 if it runs against the end segment, and is capped at
        // three times that segment's slope if the curve turns next to it.
        return tangent * slope <= 0 ? 0 : slope * nextSlope < 0 && MathF.Abs(tangent) > MathF.Abs(3 * slope) ? 3 * slope : tangent;
    }
}
