/*
 * Checks two static rules of the dashboard, the shift light's colour for an engine speed and the
 * text of a run's time.
 */
using Dandeh.Game.Driving;

namespace Dandeh.Game.Tests.Vehicle;

public sealed class DashboardTests
{
    [Fact]
    public void The_shift_light_turns_yellow_green_and_red_towards_the_limiter()
    {
        // With a cutoff of 4000, 3400 (85%) is still dark and 3401 yellow, while 3960 (99%) is
        // still green and 3961 red.
        Color[] expected = [dashManager2.blackcolor, dashManager2.yellowcolor, dashManager2.greencolor, dashManager2.greencolor, Color.Red];
        Assert.Equal(expected, new[] { 3400, 3401, 3800, 3960, 3961 }.Select(rpm => dashManager2.ShiftLight(rpm, cutoff: 4000)));
    }

    [Theory]
    [InlineData(7.256, "0:7.26")]
    [InlineData(65.5, "1:5.50")]
    public void A_run_is_timed_in_minutes_and_seconds(float seconds, string expected)
    {
        var label = new Label();
        label.ShowTime(seconds);
        Assert.Equal(expected, label.Text);
    }
}
