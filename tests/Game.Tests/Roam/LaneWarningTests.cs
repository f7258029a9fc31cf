/*
 * Checks the two steps behind the lane warning separately: the seconds left until the bumpers
 * meet, and whether that time puts the sign up.
 */
using Dandeh.Game.Roam;

namespace Dandeh.Game.Tests.Roam;

public sealed class LaneWarningTests
{
    /// <summary>Metres from middle to middle and the m/s of closing, against the seconds until the bumpers meet.</summary>
    [Theory]
    [InlineData(44.5f, 10, 4f)]
    [InlineData(99, 30, 3.15f)]
    [InlineData(4, 10, 0f)]
    [InlineData(100, 30, null)]
    [InlineData(30, 0.4f, null)]
    [InlineData(30, -5, null)]
    [InlineData(0.5f, 10, null)]
    public void The_seconds_to_reach_a_car_ahead_count_from_bumper_to_bumper_within_the_signs_range(
        float metres, float closing, float? seconds)
    {
        // The expected times take 4.5 m off the distance first: (44.5 - 4.5) / 10 = 4 s. At 4 m
        // the bumpers already overlap, which gives 0, not a negative time.
        var reached = LaneWarning.SecondsToReach(metres, closing);
        Assert.Equal(seconds.HasValue, reached.HasValue);
        if (seconds is { } expected)
            Assert.Equal(expected, reached!.Value, 0.01f);
    }

    /// <summary>
    /// The limit depends on the last state, 4 s to appear and 5 s to stay, so a time wavering
    /// around 4 s can't make the sign flicker.
    /// </summary>
    [Theory]
    [InlineData(3.9f, false, true)]
    [InlineData(4.1f, false, false)]
    [InlineData(4.9f, true, true)]
    [InlineData(5.1f, true, false)]
    [InlineData(null, true, false)]
    public void A_warning_comes_up_four_seconds_ahead_and_stays_a_second_longer(float? seconds, bool wasShown, bool warns) =>
        Assert.Equal(warns, LaneWarning.Warns(seconds, wasShown));
}
