using Dandeh.Game.Roam;
using Dandeh.Game.Tests.Vehicle;

namespace Dandeh.Game.Tests.Balance;

/// <summary>What the cargo board offers a player who has just bought a car at the junkyard.</summary>
public sealed class CargoBoardTests : IDisposable
{
    const int Boards = 1000, JobsPerBoard = DeliveryBoard.Slots;

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    /// <summary>
    /// The first car of a new player is driven flat out from a standstill up to the speed camera's limit and held there, losing
    /// no time in traffic: the best that a newcomer who is not fined can do. A job is within its reach when its cargo fits and
    /// that drive arrives within the job's time. Up to level 10 a job allows half of the time that it does from level 30, so the
    /// pace asked for is 72 km/h at the least: about four jobs of a board can be made in time, and one and a half of them fit
    /// the hatchback (1.53 in a run of 1000 boards).
    /// </summary>
    [Fact]
    public void A_first_car_can_finish_more_than_one_job_of_an_average_board_at_the_first_level()
    {
        var car = track.Car("hatch");
        var start = car.vc.Odometer;
        var taken = track.Accelerate(car, freeMapManager.CameraLimit * 3.6f);
        var (run, pace) = (car.vc.Odometer - start, freeMapManager.CameraLimit);
        float Drive(int metres) => taken + (metres - run) / pace;

        var (reachable, inTime) = (0, 0);
        for (var i = 0; i < Boards * JobsPerBoard; i++)
        {
            var day = new DateOnly(2030, 1, 1).AddDays(i / JobsPerBoard % 365);
            var job = deliveryInfo.From(DeliveryBoard.Draw($"player {i / JobsPerBoard / 365}", day, i % JobsPerBoard, deliveryJob.lvCoef(1)));
            var arrives = Drive(job.distance) <= job.timeInSec;
            inTime += arrives ? 1 : 0;
            reachable += arrives && job.space <= car.cargoSpace ? 1 : 0;
        }
        var perBoard = (float)reachable / Boards;
        Assert.True(perBoard >= 1.4f, $"An average board has {perBoard:F2} jobs within a first car's reach ({(float)inTime / Boards:F2} in time).");
    }
}
