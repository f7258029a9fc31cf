using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class LeaderboardWriteTests : ServerTest
{
    const long Billion = 1_000_000_000;

    [Fact]
    public async Task A_write_never_raises_a_score_above_the_wallet_or_the_best_car_in_the_garage()
    {
        var sara = await Join("sara", player =>
        {
            (player.Wallet.Cups, player.Wallet.Money) = (40, 300_000);
            player.Park(1, "hatch");
            player.Park(2, "muscle");
            player.Park(3, "sport").haveCarOnSpot = false;
        });
        var best = sara.Read(player => new[] { 1, 2 }.Max(spot => Class(player.Car(spot))));
        Assert.True(best < Class(Catalogue.Shipped.FindModel("sport")!.DefaultRecord()), "The sport car that isn't there would rank higher.");

        Assert.Equal(
            [(LeaderboardIds.Cups, "40"), (LeaderboardIds.Cash, "300000"), (LeaderboardIds.Cars, $"{best}")],
            await Task.WhenAll(new[] { LeaderboardIds.Cups, LeaderboardIds.Cash, LeaderboardIds.Cars }.Select(async board =>
                (board, (await Client.WriteLeaderboardRecordAsync(sara.Session, board, Billion)).Score))));
    }

    [Fact]
    public async Task A_lower_score_is_kept_as_written_and_a_player_without_a_car_has_no_class()
    {
        var sara = await Join("sara", player => player.Wallet.Cups = 40);
        Assert.Equal("12", (await Client.WriteLeaderboardRecordAsync(sara.Session, LeaderboardIds.Cups, 12)).Score);
        Assert.Equal("0", (await Client.WriteLeaderboardRecordAsync(sara.Session, LeaderboardIds.Cars, 250)).Score);
    }

    static long Class(saveCarValues record)
    {
        var car = FittedCar.Of(record);
        return CarFigures.Ranked(CarFigures.ClassOf(car, CarFigures.Of(car, FuelCode.Parse(record.currentFuelDet), wheelieBar: false)));
    }
}
