/*
 * Places a gate with a given player level in the world, runs a frame so that it compares the two,
 * and reads which of its objects are active. Reaching the required level exactly is enough to open
 * it.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Garage;
using Dandeh.Game.Races;

namespace Dandeh.Game.Tests.Races;

/// <summary>The locks that compare against the working level, which a read wallet opens for good.</summary>
public sealed class LevelGateTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(PlayerData.OpenLevel, false)]
    public void A_locked_object_shows_its_lock_below_the_level_and_its_content_from_it(int level, bool locked)
    {
        var gate = world.Add(new LevelLockerObj { pd = new() { level = level }, ifLock = new(), ifUnlock = new(), unlock = 10 });
        world.Frames();
        Assert.Equal((locked, !locked), (gate.ifLock.Active, gate.ifUnlock.Active));
    }

    [Theory]
    [InlineData(5, "unlock at lv.8")]
    [InlineData(8, "select a car")]
    public void A_destination_names_the_level_that_opens_it_before_asking_for_a_car(int level, string reason)
    {
        var place = world.Add(new mapLabLocker
        {
            cv = new carValues(), pd = new() { level = level }, isUnlock = new(), isLock = new(), error = new(),
            labLevel = 8, needCarToVisit = true,
        });
        // At level 5 the level is the reason shown; at level 8 that check passes, but the place
        // stays locked because no car is selected.
        world.Frames();
        Assert.Equal((true, false, reason), (place.isLock.Active, place.isUnlock.Active, place.error.Text));
    }
}
