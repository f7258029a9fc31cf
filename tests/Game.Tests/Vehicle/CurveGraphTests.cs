/*
 * Checks the dyno graph's live curve, tangents, ranges and grid values, and the peaks recorded
 * from a wheel. The graph is given a curve with SetCurve before points are submitted or ranges
 * read; the tangent, grid and wheel tests use their own types directly.
 */
using Dandeh.Game.Dyno;

namespace Dandeh.Game.Tests.Vehicle;

public sealed class CurveGraphTests
{
    [Fact]
    public void A_live_curve_keeps_the_highest_value_at_each_x_until_it_is_reset()
    {
        var graph = new RuntimeAnimationCurveGraphUI { liveInputXMergeTolerance = 50 };
        graph.SetCurve(new());
        foreach (var (x, y) in new[] { (3000f, 40f), (1000, 10), (3040, 60), (2990, 20), (5000, 30), (4000, float.NaN) })
            graph.SubmitLivePoint(x, y, 2 * y);

        // 3040 lies within 50 of 3000, so it raises that key to 60 without moving it; 2990 falls
        // there too but is lower and changes nothing. The point that is not a number adds no key.
        Assert.Equal([(1000, 10), (3000, 60), (5000, 30)], graph.curve.Keys.Select(key => (key.X, key.Y)));
        Assert.Equal(new GraphRange(1000, 5000), graph.XRange);
        Assert.Equal(3000, graph.MaximumPoint.X, tolerance: 10f);
        Assert.Equal(120, graph.MaximumPoint2.Y, tolerance: 0.01f);

        graph.ResetCurveYValues();
        // The reset clears the heights but keeps the keys at their x.
        Assert.Equal([(1000, 0), (3000, 0), (5000, 0)], graph.curve.Keys.Select(key => (key.X, key.Y)));
    }

    [Theory]
    [InlineData(LiveCurveInterpolationMode.Flat, 0, 0, 0, 0)]
    [InlineData(LiveCurveInterpolationMode.Linear, 1, 3, -4, -4)]
    [InlineData(LiveCurveInterpolationMode.ShapePreservingSmooth, 0, 1.5, 0, -7.5)]
    public void Tangents_follow_the_mode(LiveCurveInterpolationMode mode, float first, float second, float top, float last)
    {
        // The slopes between keys are 1, 3 and -4. Smooth takes 2*1*3 / (1+3) = 1.5 at the second
        // key, 0 at the top where the sign turns, and (3*-4 - 3) / 2 = -7.5 at the end. Linear
        // repeats -4 there.
        var curve = new PeakCurve(new(0, 0), new(1, 1), new(2, 4), new(3, 0));
        curve.FitTangents(mode);
        Assert.Equal([first, second, top, last], curve.Keys.Select(key => key.OutTangent));
    }

    /// <summary>
    /// The first range is stepped by 1000, giving 0 to 7000; the second by 25, starting at the
    /// first multiple inside it, -25.
    /// </summary>
    [Theory]
    [InlineData(0, 7300, 10, 0, 7000, 8)]
    [InlineData(-30, 85, 5, -25, 75, 5)]
    public void Grid_values_are_round(float min, float max, int intervals, float first, float last, int count)
    {
        List<float> values = [];
        new GraphRange(min, max).FillGrid(values, intervals);
        Assert.Equal((first, last, count), (values[0], values[^1], values.Count));
    }

    [Fact]
    public void A_level_curve_still_gets_a_range()
    {
        var graph = new RuntimeAnimationCurveGraphUI { autoYRangePadding = 0 };
        graph.SetCurve(new(new(0, 5), new(1, 5)));
        Assert.Equal(new GraphRange(4.5f, 5.5f), graph.YRange);
    }

    [Fact]
    public void A_wheel_records_neither_jolts_nor_reversing()
    {
        var peaks = new WheelPeaks();
        peaks.Record(rpm: 712.7f, torque: 500, mostTorque: 1500, "1");
        // 2000 exceeds the most torque the wheel can have and is dropped as a jolt; the next
        // sample is within its limit but turns backwards.
        peaks.Record(rpm: 100, torque: 2000, mostTorque: 1500, "2");
        peaks.Record(rpm: -900, torque: -900, mostTorque: -1800, "R");
        Assert.Equal((500, "1", "1"), (peaks.MaxTRQ, peaks.TRQG, peaks.RPMG));
        // 500 * 712.7 / 7127 = 50, from the only sample accepted.
        Assert.Equal(50, peaks.MaxPWR, tolerance: 0.01f);
    }
}
