using Dandeh.Game.Roam;
using Dandeh.Game.Tests.Roam;
using Dandeh.Server.Rules;

namespace Dandeh.Game.Tests.Vehicle;

/// <summary>The server pays a delivery by what the car's own figures allow, so no honest drive may be refused.</summary>
public sealed class HonestDeliveryTests : IDisposable
{
    /// <summary>Metres of the longest job that is driven, to keep the drive short.</summary>
    const int LongestJob = 12000;

    readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    public static TheoryData<string> Cars => ["hatch", "fastest"];

    /// <summary>
    /// The shortest job of the player's board that the car holds, driven flat out from a standstill with the game's own clutch and
    /// shifts and nitrous all the way, as the pace tests drive it. The game's clock and the server's run together, the odometer is
    /// reported as it stands on arrival, and the near misses are every car that the highway can put on the way at the job's
    /// density for a car that tops out at the speed reached.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void A_delivery_driven_flat_out_by_the_games_own_car_is_paid(string which)
    {
        var (model, change) = which == "fastest" ? PaceTests.Fastest : (which, null);
        var record = TestTrack.Record(model, change);
        var room = CarFigures.CargoSpace(FittedCar.Of(record));
        var server = Wait(() => DeliveryServer.Start(player =>
        {
            (player.Wallet.Money, player.Wallet.Level) = (1_000_000, 30);
            player.Park(1, saveCarValues.Parse(Json.Write(record)));
            player.Profile.Select(1);
        }));
        try
        {
            var job = Wait(() => ShortestJob(server, room));
            var car = track.Car(model, change, easy: false);
            car.vc.DrivesItself = true;
            (car.vc.input.Boost, car.vc.input.Throttle) = (true, 1);
            var start = new DeliveryStartRequest(Json.Write(job.ForServer()), Ezm: false, Guid.NewGuid().ToString());
            Assert.Null(Wait(() => server.ErrorOf(RpcNames.DeliveryStart, start)));
            var (began, startedAt, top) = (Clock.Now, server.Now, 0f);
            track.Until(() =>
            {
                top = MathF.Max(top, car.vc.ForwardSpeed);
                return car.vc.Odometer >= job.distance;
            }, within: 900);

            var seconds = Clock.Now - began;
            Assert.True(seconds < job.timeInSec, $"{job.distance} m took {seconds:F1} s of the {job.timeInSec} s allowed.");
            Wait(() => server.MoveTo(startedAt + TimeSpan.FromSeconds(seconds)));
            var nearMisses = HighwayTraffic.MostNearMisses(car.vc.Odometer, job.trafficThreshold, top);
            var finish = new DeliveryFinishRequest(Delivered: true, seconds, Damage: 0, nearMisses, car.vc.Odometer, Guid.NewGuid().ToString());
            var money = server.Read(player => player.Wallet.Money);
            var paid = Wait(() => server.Call<DeliveryFinishResponse>(RpcNames.DeliveryFinish, finish));
            Assert.True(paid.Error is null,
                $"{which}: {job.distance} m in {seconds:F2} s, {car.vc.Odometer:F1} m on the odometer, {nearMisses} near misses: {paid.Error}");
            Assert.Equal(money + paid.Hd, server.Read(player => player.Wallet.Money));
        }
        finally
        {
            Wait(() => server.DisposeAsync().AsTask());
        }
    }

    /// <summary>The engine's main thread runs continuations only between frames, so the server is called from the pool.</summary>
    static T Wait<T>(Func<Task<T>> call) => Task.Run(call).GetAwaiter().GetResult();

    static void Wait(Func<Task> call) => Task.Run(call).GetAwaiter().GetResult();

    /// <summary>The shortest job of the board that fits and that a car at 20 m/s makes in time; a day without one waits for the next.</summary>
    static async Task<deliveryInfo> ShortestJob(DeliveryServer server, int room)
    {
        for (var day = 0; day < 1000; day++)
        {
            var fitting = Enumerable.Range(0, DeliveryBoard.Slots)
                .Select(slot => deliveryInfo.From(DeliveryBoard.Draw(server.PlayerId, server.Today.AddDays(day), slot, deliveryJob.lvCoef(30))))
                .Where(job => job.space <= room && job.distance <= LongestJob && job.timeInSec >= job.distance / 20)
                .MinBy(job => job.distance);
            if (fitting is not null)
            {
                await server.MoveTo(server.Now.AddDays(day));
                return fitting;
            }
        }
        throw new InvalidOperationException($"No board in 1000 days had a job for {room} of cargo space.");
    }
}
