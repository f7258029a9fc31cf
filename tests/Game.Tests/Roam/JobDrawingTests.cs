using Dandeh.Game.Roam;

namespace Dandeh.Game.Tests.Roam;

public sealed class JobDrawingTests
{
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(17, 0.675f)]
    [InlineData(45, 1)]
    public void The_server_accepts_every_job_that_a_board_draws_in_every_car_that_holds_it_also_after_a_level_up(int level, float factor)
    {
        using var world = new TestWorld();
        Assert.Equal(factor, deliveryJob.lvCoef(level), tolerance: 1e-6);
        for (var i = 0; i < 20000; i++)
        {
            var drawn = deliveryInfo.Draw(deliveryJob.lvCoef(level));
            var job = drawn.ForServer();
            Assert.True(DeliveryTerms.CouldBeDrawn(job, level + i % 2), job.ToString());
            Assert.InRange(drawn.timeInSec, 0.3 * 0.1 * factor * drawn.distance - 1, 0.1 * factor * drawn.distance);
            Assert.True(DeliveryTerms.LeastSpace(job, level + i % 2) <= drawn.space, $"{job} needs {drawn.space} of space.");
        }
    }
}
