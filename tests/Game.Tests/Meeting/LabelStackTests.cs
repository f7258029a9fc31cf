using Dandeh.Game.Meeting;

namespace Dandeh.Game.Tests.Meeting;

public sealed class LabelStackTests
{
    const float Gap = 2;

    static readonly Rect[] Standing = [new(0, 100, 60, 20), new(10, 122, 60, 20)];

    [Theory]
    [InlineData(100, 100, 100)] // clear of both to the right
    [InlineData(30, 90, 144)] // under the first, then on the second: above both
    [InlineData(30, 144, 144)] // already above both
    [InlineData(-60, 100, 100)] // edge to edge with the first
    public void A_label_rises_just_above_those_it_would_cover(float x, float y, float expectedY)
    {
        var lifted = LabelStack.Lifted(Standing, new(x, y, 60, 20), Gap);
        Assert.Equal((x, expectedY), (lifted.X, lifted.Y));
        Assert.DoesNotContain(Standing, other => other.Overlaps(lifted));
    }
}
