/*
 * Plays two early situations through the server's RPCs: buying and fuelling a first car from an
 * empty wallet, and getting a wrecked one running with no money. Each test sets the player's state
 * while joining, makes its calls in an order the money allows, then checks the wallet and the
 * car's record. Expected amounts come from the rules, so they follow a change of prices.
 */
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

/// <summary>What the first hour costs and pays, as a new player meets it.</summary>
public sealed class FirstHourTests : ServerTest
{
    /// <summary>
    /// Models with PBC set are left out; on a tie the first one listed wins.
    /// </summary>
    static readonly carPreset Cheapest = CarLots.Junkyard.Where(model => !model.PBC).MinBy(CarPrices.Purchase)!;

    [Fact]
    public async Task The_cheapest_car_its_plate_and_a_tank_paid_in_cash_fit_in_what_the_lesson_pays()
    {
        var sara = await Join(prepare: player => (player.Wallet.Level, player.Wallet.Money) = (0, 0));
        await sara.Call<LevelManagerResponse>(RpcNames.LevelManager, new TxRequest(NewTx()));
        Assert.Equal(LevelTerms.StartingMoney, sara.Money);

        // The purchase must come first, as the plate and the fuel are for the car on spot 1. The
        // refill asks only for what the tank lacks: 50 litres holding 10 would need 40.
        Assert.Null(await sara.ErrorOf(RpcNames.BuyCar, new BuyCarRequest(Cheapest.Name, "1", NewTx())));
        Assert.Null(await sara.ErrorOf(RpcNames.GetPlate, new CarRequest(1)));
        var record = sara.Read(player => player.Car(1));
        var empty = FittedCar.Of(record).TankLitres - FuelCode.Parse(record.currentFuelDet).Litres;
        var fill = await sara.Call<RefillResponse>(RpcNames.Refill, Cash(empty));

        // The sum below has no term for the plate, so it holds only while the plate is free.
        Assert.True(fill.Success, fill.Error);
        Assert.Equal(LevelTerms.StartingMoney - CarPrices.Purchase(Cheapest) - fill.SpentHd, sara.Money);
        Assert.True(sara.Money > 0);
        Assert.True(sara.Read(player => player.Car(1).HavePlate));
    }

    /// <summary>The fuel card fills the tank, and the day's first reward pays for the body and the engine.</summary>
    [Fact]
    public async Task A_penniless_player_with_a_wrecked_car_and_an_empty_tank_drives_again_after_one_daily_reward()
    {
        var sara = await Join(prepare: player =>
        {
            (player.Wallet.Level, player.Wallet.Money) = (1, 0);
            // Zero is the sound value of the first three fields, as the final check shows.
            var car = player.Park(1, Cheapest.DefaultRecord());
            (car.currenthealth, car.currentdamage, car.stateInd, car.currentFuelDet) = (1, 1, 2, FuelCode.Plain(0).ToString());
        });
        // The tank is empty, so its whole size is bought. The body repair refused next shows that
        // the wallet still can't pay for one.
        var tank = FittedCar.Of(sara.Read(player => player.Car(1))).TankLitres;
        Assert.Null(await sara.ErrorOf(RpcNames.Refill, Cash(tank) with { Card = true }));
        Assert.Equal(ErrorCodes.NoEnoughMoney, await Repair(sara, RepairJob.Body));

        Assert.Null(await sara.ErrorOf(RpcNames.DailyReward, new DailyRewardRequest(true, false, NewTx())));
        Assert.Null(await Repair(sara, RepairJob.Body));
        Assert.Null(await Repair(sara, RepairJob.Engine));

        var car = sara.Read(player => player.Car(1));
        Assert.Equal((0, 0, 0, tank), (car.currenthealth, car.currentdamage, car.stateInd, FuelCode.Parse(car.currentFuelDet).Litres));
        Assert.True(sara.Money >= 0);
    }

    static RefillRequest Cash(float litres) => new(1, litres, Diesel: false, Nitro: false, Methanol: false, Premium: false, Card: false, NewTx());

    /// <summary>
    /// Each call takes a new Tx, so the repair after the reward is a fresh request and not a repeat
    /// of the refused one.
    /// </summary>
    static Task<string?> Repair(TestPlayer player, RepairJob job) =>
        player.ErrorOf(RpcNames.RepairManager, new RepairManagerRequest(1, job.Command, false, NewTx()));
}
