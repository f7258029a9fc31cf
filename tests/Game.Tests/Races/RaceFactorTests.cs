/*
 * Checks how cleanliness changes a car's looks, including a value of 0.81 that changes nothing,
 * and the exact uneven spacing of the announced text.
 */
namespace Dandeh.Game.Tests.Races;

public sealed class RaceFactorTests
{
    [Theory]
    [InlineData(1.2f, 12)]
    [InlineData(0.81f, 0)]
    [InlineData(0.5f, -30)]
    public void Polish_adds_to_a_cars_looks_and_dirt_takes_from_them(float cleanliness, float change) =>
        Assert.Equal(change, RaceFactors.Shine(cleanliness, attractiveness: 100), tolerance: 0.001f);

    [Fact]
    public void The_announcement_is_spaced_as_servers_expect_it() =>
        Assert.Equal("12 , 0 , 340  ,  1.2 , 0.5 , 1  ,1.2", new RaceFactors(12, 0, 340, 1.2f, 0.5f, 1, 1.2f).Write());
}
