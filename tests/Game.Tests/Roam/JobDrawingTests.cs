using Dandeh.Game.Roam;
using Dandeh.Server.Rules;

namespace Dandeh.Game.Tests.Roam;

public sealed class JobDrawingTests
{
    /// <summary>The published check values of 64-bit FNV-1a, and of SplitMix64 from the state 1234567.</summary>
    [Fact]
    public void A_board_is_drawn_by_the_documented_algorithms_on_every_runtime()
    {
        Assert.Equal((0xcbf29ce484222325, 0xaf63dc4c8601ec8c, 0x85944171f73967e8), (BoardDraws.Hash(""), BoardDraws.Hash("a"), BoardDraws.Hash("foobar")));
        var draws = new BoardDraws(1234567);
        ulong[] expected = [6457827717110365317, 3203168211198807973, 9817491932198370423, 4593380528125082431, 16408922859458223821];
        Assert.Equal(expected, expected.Select(_ => draws.Next()));
    }

    /// <summary>Each draw within the board's ranges, and every end of a range reached: the same draws in the same order.</summary>
    [Fact]
    public void Every_term_of_a_job_keeps_to_its_range()
    {
        var jobs = (from player in Enumerable.Range(0, 300)
                    from slot in Enumerable.Range(0, DeliveryBoard.Slots)
                    select DeliveryBoard.Draw($"player {player}", new DateOnly(2030, 3, 21), slot, levelFactor: 1)).ToList();
        foreach (var job in jobs)
        {
            Assert.InRange(job.Weight, 100, 999);
            Assert.InRange(job.Space, (int)(0.3f * job.Weight) - 1, job.Weight);
            Assert.InRange(job.Distance, 5000, 49999);
            Assert.InRange(job.TimeInSec, (int)(0.3 * 0.1 * job.Distance) - 1, (int)(0.1 * job.Distance));
            Assert.InRange(job.Traffic, 1, 4);
        }
        Assert.Equal([1, 2, 3, 4], jobs.Select(job => job.Traffic).Distinct().Order());
        Assert.Equal([false, true], jobs.Select(job => job.Chase).Distinct().Order());
        Assert.Equal([false, true], jobs.Select(job => job.SpecialReward).Distinct().Order());
        Assert.InRange(jobs.Min(job => job.Weight), 100, 110);
        Assert.InRange(jobs.Max(job => job.Weight), 990, 999);
    }

    /// <summary>
    /// The board as the game draws it for each level from 1 to 45, on a day of its own: the server takes every job in a car that
    /// holds any cargo, also when the player has gone up a level since the board was drawn in the morning.
    /// </summary>
    [Fact]
    public async Task The_server_takes_every_job_of_every_board_drawn_at_levels_1_to_45_also_after_a_level_up()
    {
        await using var server = await DeliveryServer.Start(player =>
        {
            player.Wallet.Money = 100_000_000;
            player.Park(1, "pickup");
            player.Profile.Select(1);
        });
        for (var level = 1; level <= 45; level++)
        {
            await server.MoveTo(server.Now.UtcDateTime.Date.AddDays(1).AddHours(8));
            server.Edit(player => player.Wallet.Level = level);
            var board = Enumerable.Range(0, DeliveryBoard.Slots)
                .Select(slot => deliveryInfo.From(DeliveryBoard.Draw(server.PlayerId, server.Today, slot, deliveryJob.lvCoef(level))))
                .ToList();
            var raised = level + level % 3;
            server.Edit(player => player.Wallet.Level = raised);
            foreach (var job in board)
            {
                Assert.True(job.space <= 1100, $"{Json.Write(job)} outgrows the pickup.");
                var start = new DeliveryStartRequest(Json.Write(job.ForServer()), Ezm: false, Guid.NewGuid().ToString());
                Assert.True(await server.ErrorOf(RpcNames.DeliveryStart, start) is null, $"At level {level}, then {raised}: {Json.Write(job)}");
            }
        }
    }
}
