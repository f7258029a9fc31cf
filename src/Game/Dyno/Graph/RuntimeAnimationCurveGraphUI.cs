/*
 * Keeps two peak curves and all that is derived from them: samples, axis ranges, grid values and
 * marker positions. Methods that alter the curves or ranges end in Refresh, which rebuilds the
 * derived data for RuntimeCurveGraphic to read. Live input waits in public fields that OnFrame
 * compares with the last point taken; a new one goes through SubmitLivePoint, which raises the
 * curves and refits their tangents. Public fields such as showSecondCurve or sampleCount show
 * their effect on the samples only at the next Refresh.
 */
namespace Dandeh.Game.Dyno;

/// <summary>
/// Two curves over one x axis that can follow a live input, keeping the highest value seen at every x, with their maxima and two
/// critical values of x marked. A <see cref="RuntimeCurveGraphic"/> draws it.
/// </summary>
public sealed class RuntimeAnimationCurveGraphUI : Component
{
    public bool showSecondCurve = true;
    public int sampleCount = 500, verticalGridLines = 10, horizontalGridLines = 5;
    public bool autoXRange = true, autoYRange = true;
    public float autoYRangePadding = 0.1f;

    public bool liveCurveEnabled;
    public float liveInputX, liveInputY, liveInputY2, liveInputXMergeTolerance = 0.0001f;
    public LiveCurveInterpolationMode liveCurveInterpolation;

    public readonly GraphMarker Critical1 = new() { ShowsLine = true }, Critical2 = new() { ShowsLine = true };
    public readonly GraphMarker Maximum = new() { ShowsLine = true, ShowsPoint = true };
    public readonly GraphMarker Maximum2 = new() { ShowsLine = true, ShowsPoint = true };

    /// <summary>The line of a live point is its pair of guide lines.</summary>
    public readonly GraphMarker Live = new() { ShowsLine = true, ShowsPoint = true }, Live2 = new() { ShowsLine = true, ShowsPoint = true };

    internal readonly List<Vector2> Samples = [], Samples2 = [];
    internal readonly List<float> GridX = [], GridY = [];
    /// <summary>
    /// The live x, y1 and y2 last taken. Null makes TakeLiveInput submit the current fields
    /// whatever they hold.
    /// </summary>
    Vector3? lastProcessed;

    public PeakCurve curve { get; private set; } = new(new(0, 0), new(0.25f, 0.8f), new(0.6f, 0.3f), new(1, 1));

    public PeakCurve secondCurve { get; private set; } = new();

    public GraphRange XRange { get; private set; } = new(0, 1);

    public GraphRange YRange { get; private set; } = new(0, 1);

    public Vector2 MaximumPoint => Maximum.Point;

    public Vector2 MaximumPoint2 => Maximum2.Point;

    public bool HasCurrentInputPoint => Live.Exists;

    bool HasSecondCurve => showSecondCurve && secondCurve.Keys.Count > 0;

    /// <summary>
    /// Only stores the values, which OnFrame takes while the live curve is on. Leaving out y2 keeps
    /// the one before.
    /// </summary>
    public void SetLiveInput(float x, float y1, float? y2 = null) => (liveInputX, liveInputY, liveInputY2) = (x, y1, y2 ?? liveInputY2);

    /// <summary>Takes a point at once, even if it is the same as the last.</summary>
    public void SubmitLivePoint(float x, float y1, float? y2 = null)
    {
        SetLiveInput(x, y1, y2);
        // If a value is not finite, the curves, the markers and lastProcessed stay as they were.
        if (!float.IsFinite(x) || !float.IsFinite(y1) || !float.IsFinite(liveInputY2))
            return;
        (lastProcessed, Live.Point, Live2.Point, Live.Exists) = (new(x, y1, liveInputY2), new(x, y1), new(x, liveInputY2), true);
        // The single | runs both calls; with || a change to the first curve would keep the point
        // from the second.
        var changed = Raise(curve, Live.Point) | Raise(secondCurve, Live2.Point);
        // A point that raises nothing can still move an automatic range, since the live point
        // counts towards it.
        if (changed || autoXRange || autoYRange)
            Refresh();
    }

    /// <summary>
    /// Clearing the last point makes the current input count at once when switched on, even if it
    /// has not changed.
    /// </summary>
    public void SetLiveCurveEnabled(bool on)
    {
        (liveCurveEnabled, lastProcessed) = (on, null);
        TakeLiveInput();
    }

    public void SetCurve(PeakCurve replacement) => Change(() => curve = replacement);

    public void SetSecondCurve(PeakCurve replacement) => Change(() => secondCurve = replacement);

    public void InsertOrUpdateMaximumPoint(float x, float y) => Change(() => Raise(curve, new(x, y)));

    public void InsertOrUpdateSecondMaximumPoint(float x, float y) => Change(() => Raise(secondCurve, new(x, y)));

    public void AddKeyframe(Keyframe key) => Change(() => curve.Add(key));

    public void RemoveKeyframe(int index) => Change(() => curve.RemoveAt(index));

    /// <summary>
    /// Removing and adding puts the key where its new x belongs in the sorted list, so it may end
    /// up at another index.
    /// </summary>
    public void SetKeyframe(int index, Keyframe key)
    {
        curve.RemoveAt(index);
        AddKeyframe(key);
    }

    /// <summary>
    /// Tangents go to 0 along with the heights, so both curves lie level until a point raises them.
    /// </summary>
    public void ResetCurveYValues()
    {
        curve.Flatten();
        secondCurve.Flatten();
        Refresh();
    }

    public void RebuildCurveWithSafeTangents()
    {
        curve.FitTangents(liveCurveInterpolation);
        secondCurve.FitTangents(liveCurveInterpolation);
        Refresh();
    }

    /// <summary>
    /// Only x is given: Refresh sets each y from the first curve through OnCurve, and does so again
    /// whenever that curve changes.
    /// </summary>
    public void SetCriticalPoints(float first, float second) => Change(() =>
        (Critical1.Point, Critical2.Point, Critical1.Exists, Critical2.Exists) = (new(first, 0), new(second, 0), true, true));

    /// <summary>
    /// Automatic fitting has to go off in the same step, or Refresh would overwrite the range. Ends
    /// may come in either order: 5 and 2 give 2 to 5.
    /// </summary>
    public void SetXRange(float min, float max) => Change(() => (XRange, autoXRange) = (new GraphRange(min, max).Normalized, false));

    public void SetYRange(float min, float max) => Change(() => (YRange, autoYRange) = (new GraphRange(min, max).Normalized, false));

    public void SetAutomaticRange(bool x, bool y) => Change(() => (autoXRange, autoYRange) = (x, y));

    public (float X, float Y, float Slope) GetPointInformation(float x) => (x, curve.Evaluate(x), GetSlopeAt(x));

    public float GetSlopeAt(float x) => SlopeOf(curve, x);

    internal float SlopeOf(PeakCurve of, float x)
    {
        // About one sample interval: a range of 0 to 1 with 500 samples gives 1 / 499, or 0.002.
        // The floor keeps the step above 0 on a very narrow range.
        var step = MathF.Max(MathF.Max(XRange.Span * 1e-4f, XRange.Span / Math.Max(sampleCount - 1, 10)), 1e-5f);
        // At an edge of the range the difference becomes one-sided. For an x more than a step
        // outside, the ends cross and the slope is 0.
        var (from, to) = (MathF.Max(x - step, XRange.Min), MathF.Min(x + step, XRange.Max));
        return to > from ? (of.Evaluate(to) - of.Evaluate(from)) / (to - from) : 0;
    }

    protected override void OnEnable()
    {
        if (liveCurveEnabled)
            RebuildCurveWithSafeTangents();
        Refresh();
    }

    protected override void OnFrame() => TakeLiveInput();

    /// <summary>
    /// Input that matches the last point is skipped, which spares a refit and a refresh on frames
    /// where nothing moved.
    /// </summary>
    void TakeLiveInput()
    {
        if (!liveCurveEnabled)
            lastProcessed = null;
        else if (lastProcessed is not { } last || !Maths.Approximately(last.X, liveInputX) || !Maths.Approximately(last.Y, liveInputY)
            || !Maths.Approximately(last.Z, liveInputY2))
            SubmitLivePoint(liveInputX, liveInputY, liveInputY2);
    }

    void Change(Action change)
    {
        change();
        Refresh();
    }

    /// <summary>
    /// Returns whether the curve gained a point or a greater height. Only then are tangents
    /// refitted, as an inserted key starts with tangents of 0.
    /// </summary>
    bool Raise(PeakCurve raised, Vector2 point)
    {
        var changed = raised.InsertOrUpdate(point.X, point.Y, liveInputXMergeTolerance);
        if (changed)
            raised.FitTangents(liveCurveInterpolation);
        return changed;
    }

    /// <summary>
    /// The order matters: samples are spread over XRange, the y range is fitted to those samples
    /// and to the live markers that exist, and the grid needs both final ranges.
    /// </summary>
    void Refresh()
    {
        if (autoXRange)
            FitXRange();
        Sample(curve, curve.Keys.Count > 0, Samples, Maximum);
        Sample(secondCurve, HasSecondCurve, Samples2, Maximum2);
        (Live2.Exists, Critical1.Point, Critical2.Point) = (Live.Exists && HasSecondCurve, OnCurve(Critical1), OnCurve(Critical2));
        if (autoYRange)
            FitYRange();
        XRange.FillGrid(GridX, verticalGridLines);
        YRange.FillGrid(GridY, horizontalGridLines);
    }

    Vector2 OnCurve(GraphMarker marker) => marker.Point with { Y = curve.Evaluate(marker.Point.X) };

    void FitXRange()
    {
        // The empty range has infinite ends, so the first value included sets both. If nothing is
        // included, the span is not finite and 0 to 1 is used.
        var range = Live.Exists ? GraphRange.Empty.Including(Live.Point.X) : GraphRange.Empty;
        if (curve.Keys.Count > 0)
            range = range.Including(curve.Keys[0].X).Including(curve.Keys[^1].X);
        if (HasSecondCurve)
            range = range.Including(secondCurve.Keys[0].X).Including(secondCurve.Keys[^1].X);
        XRange = float.IsFinite(range.Span) ? range.Normalized : new(0, 1);
    }

    void FitYRange()
    {
        var range = GraphRange.Empty;
        foreach (var sample in Samples)
            range = range.Including(sample.Y);
        foreach (var sample in Samples2)
            range = range.Including(sample.Y);
        // A live point can lie below the curves, which keep only the highest values, so it has to
        // widen the range itself.
        foreach (var live in (ReadOnlySpan<GraphMarker>)[Live, Live2])
            range = live is { Exists: true, ShowsPoint: true } ? range.Including(live.Point.Y) : range;
        // The fallback is padded too: 0 to 1 with a padding of 0.1 becomes -0.1 to 1.1.
        YRange = (float.IsFinite(range.Span) ? range : new(0, 1)).Padded(autoYRangePadding);
    }

    void Sample(PeakCurve sampled, bool isShown, List<Vector2> into, GraphMarker maximum)
    {
        into.Clear();
        maximum.Exists = isShown;
        // At least 10 samples are taken, which also keeps the divisor count - 1 above 0.
        for (int i = 0, count = Math.Max(sampleCount, 10); isShown && i < count; i++)
        {
            var x = float.Lerp(XRange.Min, XRange.Max, i / (count - 1f));
            into.Add(new(x, sampled.Evaluate(x)));
            // The first sample replaces the maximum of the previous refresh, which might be higher
            // than anything now on the curve. Between equal heights the leftmost stays.
            if (i == 0 || into[i].Y > maximum.Point.Y)
                maximum.Point = into[i];
        }
    }
}
