using Dandeh.Game.Meeting;

namespace Dandeh.Game.Tests.Meeting;

public sealed class WorldLabelTests
{
    const float Screen = 1280, Margin = 8, Length = 200;

    [Theory]
    [InlineData(500, 600, 500)] // well inside: where its point puts it
    [InlineData(1200, 1270, Screen - Margin - Length)] // its end would be cut at the right: pushed in
    [InlineData(-50, 50, Margin)] // its start would be cut at the left: pushed in
    [InlineData(1180, 1280, Screen - Margin - Length)] // its point on the very edge
    [InlineData(1210, 1310, Screen + Margin)] // its point beyond the right edge: wholly beyond it
    [InlineData(-130, -30, -Length - Margin)] // and beyond the left edge
    public void A_label_stays_whole_on_the_screen_while_its_point_does_and_leaves_it_whole(float start, float point, float expected) =>
        Assert.Equal(expected, WorldLabel.Inside(start, Length, point, Screen, Margin), 0.001f);

    [Fact]
    public void A_label_longer_than_the_screen_stands_in_its_middle() =>
        Assert.Equal(-10, WorldLabel.Inside(0, Screen + 20, Screen / 2, Screen, Margin), 0.001f);
}
