/*
 * Checks that a score sent by a client is held down to what the server can measure: cups and cash
 * in the wallet, and the class of the best car in the garage. Each test sets those up in Join,
 * writes a score through the client and looks at the score returned or listed later. Expected car
 * scores come from Class, so they follow the catalogue instead of being written out.
 */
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
            // This car has a record on spot 3 but isn't there, so it must not count. The check
            // below makes sure it would outrank the other two, as otherwise leaving it out would
            // prove nothing.
            player.Park(3, "sport").haveCarOnSpot = false;
        });
        var best = sara.Read(player => new[] { 1, 2 }.Max(spot => Class(player.Car(spot))));
        Assert.True(best < Class(Catalogue.Shipped.FindModel("sport")!.DefaultRecord()), "The sport car that isn't there would rank higher.");

        // The three writes may overlap, but WhenAll returns results in the order of the boards, so
        // they line up with the expected list.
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
        // No car was parked, so the 250 is cut to 0.
        Assert.Equal("0", (await Client.WriteLeaderboardRecordAsync(sara.Session, LeaderboardIds.Cars, 250)).Score);
    }

    [Fact]
    public async Task A_forged_subscore_is_not_kept_and_an_equal_score_goes_to_who_reached_it_first()
    {
        var sara = await Join("sara", player => player.Wallet.Cups = Billion);
        var reza = await Join("reza", player => player.Wallet.Cups = Billion);
        // Sara has to write first, since the order of the writes is what decides the tie. Both
        // wallets hold the full Billion, so the limit doesn't set the scores apart.
        await Client.WriteLeaderboardRecordAsync(sara.Session, LeaderboardIds.Cups, Billion);
        var forged = await Client.WriteLeaderboardRecordAsync(reza.Session, LeaderboardIds.Cups, Billion, long.MaxValue);
        Assert.Equal(("2", "0"), (forged.Rank, forged.Subscore));
        var top = await Client.ListLeaderboardRecordsAsync(reza.Session, LeaderboardIds.Cups, limit: 2);
        Assert.Equal(["sara", "reza"], top.Records.Select(row => row.Username));
    }

    [Fact]
    public async Task A_score_that_the_server_measures_follows_the_wallet_and_the_garage_after_it_was_written()
    {
        var sara = await Join("sara", player =>
        {
            (player.Wallet.Cups, player.Wallet.Money) = (40, 300_000);
            player.Park(1, "hatch");
            player.Park(2, "sport");
        });
        foreach (var board in new[] { LeaderboardIds.Cups, LeaderboardIds.Cash, LeaderboardIds.Cars })
            await Client.WriteLeaderboardRecordAsync(sara.Session, board, Billion);
        // Read before the sale, because afterwards the board should show the class of the hatch.
        var sport = await Score(LeaderboardIds.Cars);

        // Nothing is written to the boards from here on, so the listed scores can change only if
        // the server follows the player. Cups go from 40 to 25. The sale and the purchase both
        // affect the money, so cash is compared with the wallet as it is then.
        Assert.Null(await sara.ErrorOf(RpcNames.SellCar, new PaidCarRequest(2, NewTx())));
        Assert.Null(await sara.ErrorOf(RpcNames.BuyPart, new PartRequest("intake", "intake_street", NewTx())));
        sara.Edit(player => player.Wallet.Cups -= 15);

        var hatch = sara.Read(player => Class(player.Car(1)));
        Assert.True(hatch < sport, "Selling the sport car should take the class down.");
        Assert.Equal(
            (25L, sara.Money, hatch),
            (await Score(LeaderboardIds.Cups), await Score(LeaderboardIds.Cash), await Score(LeaderboardIds.Cars)));

        // Asks for sara's own record, so her place on the board and the limit of 1 don't matter.
        async Task<long> Score(string board) =>
            long.Parse((await Client.ListLeaderboardRecordsAsync(sara.Session, board, [sara.Id], limit: 1)).OwnerRecords.Single().Score);
    }

    /// <summary>
    /// Works out the score expected for a car from its record, with the fuel stored there and no
    /// wheelie bar.
    /// </summary>
    static long Class(saveCarValues record)
    {
        var car = FittedCar.Of(record);
        return CarFigures.Ranked(CarFigures.ClassOf(car, CarFigures.Of(car, FuelCode.Parse(record.currentFuelDet), wheelieBar: false)));
    }
}
