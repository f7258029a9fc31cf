/*
 * Checks which car records the server accepts when a client writes them directly. Tests start from
 * a saloon with a fine and wear, build a better or emptied record from its stored text, and send
 * it by Store, SaveTransaction or a delete. A refused write must leave the stored text exactly as
 * it was. Emptying a spot is accepted, but its paint values and total size are still checked, and
 * Largest builds the record that the size limit must have room for.
 */
using System.Text;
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
        // Parsing the stored text keeps all other fields equal to the real record, so a refusal
        // can only be due to the changes made here.
        var record = saveCarValues.Parse(stored);
        (record.fee, record.stateInd, record.currentdamage, record.currenthealth) = (0, 0, 0, 0);
        (record.engine_preset, record.finalRatio, record.haveNos) = ("engine_v8_nitro", 2.5f, true);
        return record;
    }

    [Fact]
    public async Task A_written_record_neither_mends_nor_upgrades_nor_places_a_car()
    {
        var sara = await JoinWithWornSaloon();
        // Both texts are taken before the first attempt, because the final check compares them
        // character by character.
        var (spot1, spot2) = (Stored(sara, 1), Stored(sara, 2));
        var improved = Improved(spot1).ToJson();
        var dealershipCar = Catalogue.Shipped.FindModel("muscle")!.DefaultRecord().ToJson();

        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.Car(1), improved));
        // Spot 2 is empty, so this record would give the player a car without a purchase.
        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.Car(2), dealershipCar));
        // The same record goes along with a spend of 1, which the player can afford. The refusal
        // must therefore come from the record, and the money must still be 1000 afterwards.
        var byTransaction = new SaveTransactionRequest(new CurrencyAmount(WalletCodes.Money, -1), 0,
            [new StorageInitItem { collection = StorageKeys.Main, key = StorageKeys.Car(2), value = dealershipCar }], NewTx());
        Assert.Equal(ErrorCodes.CarDataInvalid, await sara.ErrorOf(RpcNames.SaveTransaction, byTransaction));
        // Deleting the record is refused as well, since it would remove the fine and wear along
        // with the car.
        await Rejected(Client.DeleteStorageObjectsAsync(sara.Session,
            [new StorageObjectId { Collection = StorageKeys.Main, Key = StorageKeys.Car(1) }]));

        Assert.Equal((spot1, spot2, 1000), (Stored(sara, 1), Stored(sara, 2), sara.Money));
    }

    [Fact]
    public async Task The_game_may_still_take_a_car_off_its_spot_and_a_new_car_then_comes_from_the_shop()
    {
        var sara = await JoinWithWornSaloon();
        var emptied = Improved(Stored(sara, 1));
        // This one flag makes the write acceptable: the record still claims a race engine and no
        // fine, but there is no car left to use or sell.
        emptied.haveCarOnSpot = false;

        await sara.Store(StorageKeys.Main, StorageKeys.Car(1), emptied.ToJson());
        Assert.Equal(emptied.ToJson(), Stored(sara, 1));
        Assert.Equal(ErrorCodes.NoCarOnSpot, await sara.ErrorOf(RpcNames.SellCar, new PaidCarRequest(1, NewTx())));

        // The 1000 from the setup would not pay for a saloon.
        sara.Edit(player => player.Wallet.Money = 1_000_000);
        Assert.Null(await sara.ErrorOf(RpcNames.BuyCar, new BuyCarRequest("saloon", "1", NewTx())));
        // The purchase replaces the whole record with the model's default, so nothing written into
        // the empty spot carries over to the new car.
        Assert.Equal(Catalogue.Shipped.FindModel("saloon")!.DefaultRecord().ToJson(), Stored(sara, 1));
    }

    [Fact]
    public async Task An_emptied_spot_keeps_only_paint_that_the_shop_has_within_the_size_of_a_record()
    {
        var sara = await JoinWithWornSaloon();
        var before = Stored(sara, 1);
        // Each of the three attempts has just one fault, because the previous one is put right
        // first: a decal scale of 1e30, then a material that is a path and not a known name, then
        // a text that alone fills the size limit.
        var emptied = saveCarValues.Parse(before);
        emptied.haveCarOnSpot = false;

        (emptied.spritedacal_1, emptied.scaledecal_1x) = ("shape_star", 1e30f);
        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.Car(1), emptied.ToJson()));
        (emptied.scaledecal_1x, emptied.materialSprite) = (1, "../../../../etc/passwd");
        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.Car(1), emptied.ToJson()));
        emptied.materialSprite = "carbon";
        emptied.ssk = new string('k', StoredLimits.Car);
        await Rejected(sara.Store(StorageKeys.Main, StorageKeys.Car(1), emptied.ToJson()));
        Assert.Equal(before, Stored(sara, 1));

        // The counterpart to the refusals: the longest honest record must be accepted and take at
        // most half of the limit. Longer names in the content can make this check fail.
        var largest = Largest().ToJson();
        Assert.InRange(Encoding.UTF8.GetByteCount(largest), 0, StoredLimits.Car / 2);
        await sara.Store(StorageKeys.Main, StorageKeys.Car(1), largest);
        Assert.Equal(largest, Stored(sara, 1));
    }

    /// <summary>An emptied spot with the longest name that the content has in every slot, and numbers at their longest.</summary>
    static saveCarValues Largest()
    {
        // Length is measured in UTF-8 bytes, as the record's size is, because a character outside
        // ASCII takes more than one.
        static string Longest(IEnumerable<string> names) => names.MaxBy(name => Encoding.UTF8.GetByteCount(name))!;
        var record = new saveCarValues { ssk = new string('k', 30), cp = Longest(Catalogue.Shipped.Models.Select(model => model.Name)) };
        // The value has a sign, eight digits and an exponent, which makes its text long.
        // Reflection reaches every public float field, so a new one is counted without a change
        // here.
        foreach (var field in typeof(saveCarValues).GetFields().Where(field => field.FieldType == typeof(float)))
            field.SetValue(record, -1.2345679E-05f);
        foreach (var slot in Slots.Parts)
            record[slot] = Longest(Catalogue.Shipped.Parts[slot.Category].Select(part => part.Name));
        // Each body slot gets the longest name among all body parts, whichever slot that part is
        // for, so the result is an upper bound.
        foreach (var slot in Slots.Body)
            record[slot] = Longest(Catalogue.Shipped.BodyParts.Select(part => part.Name));
        var colour = "#FFFFFFFF";
        (record.carcolor, record.materialColor, record.materialSprite) = (colour, colour, Longest(PaintLimits.Materials));
        for (var slot = 0; slot < CarSetup.DecalCount; slot++)
            (record.Decal(slot).Sprite, record.Decal(slot).Color) = (Longest(PaintLimits.Stickers), colour);
        record.currentFuelDet = string.Join(",", Enumerable.Repeat("-1.2345679E-05", 7));
        // This copies the engine name, so it has to come after the loop that fills the part slots.
        record.allowedEngine = record.engine_preset;
        return record;
    }
}
