/*
 * Holds the laying of the road, the drivers' lane choices and the locked lane lines to worked
 * positions and distances. Only the road test runs a world over frames, with a road maker and an
 * origin shifter that share one player body; the others pass plain numbers straight to the
 * decision methods. Lanes count from 0, and distances and lane flags stand in the order far,
 * middle, near.
 */
using Dandeh.Game.Roam;

namespace Dandeh.Game.Tests.Roam;

public sealed class RoadTests
{
    [Fact]
    public void A_special_stretch_is_laid_once_and_the_road_goes_on_from_its_end_after_a_shift()
    {
        using var world = new TestWorld();
        var body = new RigidBody { UseGravity = false };
        var player = new Node().With(body);
        var road = new RoadMaker { roadPrefab = Chunk("plain", 10), player = player, aheadDistance = 60, behindDistance = 30 };
        var origin = new moveTheaWorld { moveWorldInmeter = 50, carplayer = body, roadmakers = [road], OtherObjs = [body.Node] };
        Stage.Add(new Node().With(road, origin).Add(body.Node));
        road.startList([Chunk("long", 20), Chunk("short", 4)]);
        world.Frames(30);
        // Positions are the middles of chunks, so neighbours stand half of both lengths apart: 0 +
        // 5 + 10 = 15, then 15 + 10 + 2 = 27. The chunk at 54 ends at 59, short of the 60 m wanted
        // ahead, so one more follows at 64.
        Assert.Equal(["plain 0", "long 15", "short 27", "plain 34", "plain 44", "plain 54", "plain 64"], Laid());

        // 52 is beyond the 50 m limit, so the car and the road go back by 50 together. Behind the
        // car at 2, the first plain chunk would end at -45, over 30 m back, and is gone; the long
        // one ends at -25 and stays.
        body.Position = new(0, 0, 52);
        world.Frames(30);
        Assert.Equal(2, body.Position.Z);
        Assert.Equal(["long -35", "short -23", .. Enumerable.Range(0, 9).Select(i => $"plain {i * 10 - 16}")], Laid());

        List<string> Laid() => road.spawnedRoads.ConvertAll(chunk => $"{chunk.Name} {chunk.Position.Z:F0}");

        static Template Chunk(string name, float length) => new(name, () => new Node().With(new RoadChunk { chunkLength = length }));
    }

    /// <summary>
    /// A reading of -1 outranks every distance here. From the middle lane the driver brakes in each
    /// case, and equal distances on both sides give no target, though two readings of -1 give lane
    /// 0. From an outer lane only the middle is a target: 160 against 110 gains 50, above the
    /// threshold of 30, so no braking; 120 against 110 gains 10, so it brakes too.
    /// </summary>
    [Theory]
    [InlineData(1, 160, 110, 100, 0, true)]
    [InlineData(1, 100, 110, 160, 2, true)]
    [InlineData(1, 120, 110, 120, null, true)]
    [InlineData(0, 110, 160, -1, 1, false)]
    [InlineData(2, -1, 120, 110, 1, true)]
    [InlineData(2, 200, 105, 110, null, true)]
    [InlineData(0, 110, -1, 150, 1, false)]
    [InlineData(2, 150, -1, 110, 1, false)]
    [InlineData(1, -1, 110, 150, 0, true)]
    [InlineData(1, 115, 110, -1, 2, true)]
    [InlineData(1, -1, 110, -1, 0, true)]
    public void A_blocked_driver_makes_for_the_freer_lane(int lane, float far, float middle, float near, int? target, bool brakes) =>
        Assert.Equal((target, brakes), autoDriver.Evade(lane, [far, middle, near], [true, true, true], threshold: 30));

    /// <summary>
    /// Each mark in the string is one lane, 1 for free. With "011" the far lane has the longest
    /// distance but is taken, so the driver settles for lane 2.
    /// </summary>
    [Theory]
    [InlineData(0, "101", 110, 160, -1, null, true)]
    [InlineData(1, "011", 160, 110, 150, 2, true)]
    [InlineData(1, "010", 160, 110, 150, null, true)]
    [InlineData(1, "110", 100, 110, 160, null, true)]
    [InlineData(2, "100", -1, 120, 110, null, true)]
    public void A_blocked_driver_brakes_in_its_lane_rather_than_pull_into_a_taken_one(
        int lane, string free, float far, float middle, float near, int? target, bool brakes)
    {
        var lanes = free.Select(mark => mark == '1').ToArray();
        Assert.Equal((target, brakes), autoDriver.Evade(lane, [far, middle, near], lanes, threshold: 30));
    }

    /// <summary>Lanes 4 m apart, a player 5 m either side of level always counts, and 6 m/s faster from behind counts 18 m more.</summary>
    [Theory]
    [InlineData(751, 751, 0, 0, true)]
    [InlineData(751, 755, 0, 0, false)]
    [InlineData(751, 753, 0, 0, true)]
    [InlineData(751, 749.2f, -4, 0, true)]
    [InlineData(751, 751, 4.9f, 0, true)]
    [InlineData(751, 751, 5.1f, 0, false)]
    [InlineData(751, 751, -6, 0, false)]
    [InlineData(751, 751, -22, 6, true)]
    [InlineData(751, 751, -24, 6, false)]
    [InlineData(751, 751, -22, -6, false)]
    public void A_driver_keeps_out_of_a_lane_that_the_player_reaches_into_beside_it_or_closing_from_behind(
        float laneX, float playerX, float playerAhead, float closing, bool keepsOut) =>
        Assert.Equal(keepsOut, freeMapManager.KeepsOut(laneX, playerX, playerAhead, freeMapManager.WatchedBehind(5, closing), ahead: 5));

    /// <summary>
    /// The line between lanes 1 and 2 is locked both ways. It binds only cars in those two lanes:
    /// from 0 even lane 3 is allowed, while from 1 only 0 and 1 are.
    /// </summary>
    [Theory]
    [InlineData(0, "0123")]
    [InlineData(1, "01")]
    [InlineData(2, "23")]
    [InlineData(3, "0123")]
    public void A_solid_line_holds_the_cars_beside_it(int from, string allowed)
    {
        var zone = new lineChangeLockTag("Lock12") { lock1To2 = true, lock2To1 = true };
        Assert.Equal(allowed, string.Concat(Enumerable.Range(0, 4).Where(to => zone.Allows(from, to))));
    }
}
