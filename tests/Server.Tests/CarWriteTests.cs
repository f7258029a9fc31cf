using Dandeh.Server.Rules;
using Nakama;

namespace Dandeh.Server.Tests;

/// <summary>A modified client that writes car records itself, through storage or a currency change, instead of the calls.</summary>
public sealed class CarWriteTests : ServerTest
{
    static string Stored(TestPlayer player, int spot) => player.Read(p => p.ReadText(StorageKeys.Car(spot)))!;

    Task<TestPlayer> JoinWithWornSaloon() => Join(prepare: player =>
    {
        player.Wallet.Money = 1000;
        var car = player.Park(1, "saloon");
        (car.fee, car.stateInd, car.currentdamage, car.currenthealth) = (900, 1, 0.6f, 0.4f);
    });

    /// <summary>The worn saloon as it stands, cleared of its fine and wear, with a race engine and free tuning.</summary>
    static saveCarValues Improved(string stored)
    {
        var record = saveCarValues.Parse(stored);
        (record.fee, record.stateInd, record.currentdamage, record.currenthealth) = (0, 0, 0, 0);
        (record.engine_preset, record.finalRatio, record.haveNos) = ("engine_v8_nitro", 2.5f, true);
        return record;
    }

    [Fact]
    public async Task A_written_record_neither_mends_nor_upgrades_nor_places_a_car()
    {
        var sara = await JoinWithWornSaloon();
        var (spot1, spot2) = (Stored(sara, 1), Stored(sara, 2));
        var improved = Improved(spot1).ToJson();
        var dealershipCar = Catalogue.Shipped.FindModel("muscle")!.DefaultRecord().ToJson();

        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.Car(1), improved));
        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.Car(2), dealershipCar));
        var byTransaction = new SaveTransactionRequest(new CurrencyAmount(WalletCodes.Money, -1), 0,
            [new StorageInitItem { collection = StorageKeys.Main, key = StorageKeys.Car(2), value = dealershipCar }], NewTx());
        Assert.Equal(ErrorCodes.CarDataInvalid, await sara.ErrorOf(RpcNames.SaveTransaction, byTransaction));
        await Rejected(Client.DeleteStorageObjectsAsync(sara.Session,
            [new StorageObjectId { Collection = StorageKeys.Main, Key = StorageKeys.Car(1) }]));

        Assert.Equal((spot1, spot2, 1000), (Stored(sara, 1), Stored(sara, 2), sara.Money));
    }

    [Fact]
    public async Task The_game_may_still_take_a_car_off_its_spot_and_a_new_car_then_comes_from_the_shop()
    {
        var sara = await JoinWithWornSaloon();
        var emptied = Improved(Stored(sara, 1));
        emptied.haveCarOnSpot = false;

        await sara.Store(StorageKeys.Main, StorageKeys.Car(1), emptied.ToJson());
        Assert.Equal(emptied.ToJson(), Stored(sara, 1));
        Assert.Equal(ErrorCodes.NoCarOnSpot, await sara.ErrorOf(RpcNames.SellCar, new PaidCarRequest(1, NewTx())));

        sara.Edit(player => player.Wallet.Money = 1_000_000);
        Assert.Null(await sara.ErrorOf(RpcNames.BuyCar, new BuyCarRequest("saloon", "1", NewTx())));
        Assert.Equal(Catalogue.Shipped.FindModel("saloon")!.DefaultRecord().ToJson(), Stored(sara, 1));
    }
}
