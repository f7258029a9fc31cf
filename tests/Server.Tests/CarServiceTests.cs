/*
 * Follows a car through its paid services: buying, fines, resale, repair and washing, engine
 * registration and the plate. JoinWithSaloon parks a saloon on spot 1, lets the test alter its
 * record and sets money and repair kits; CarOf reads that record back after the calls. Expected
 * prices are written as sums, so a test shows which amounts a price is made of. Refusals are
 * checked together with the money or record they must leave alone. The resale formula is also
 * tested directly, without a server.
 */
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public class CarServiceTests : ServerTest
{
    static saveCarValues CarOf(TestPlayer player) => player.Read(p => p.SpotRecord(1));

    Task<TestPlayer> JoinWithSaloon(Action<saveCarValues> change, long money = 10000, params string[] kits) => Join(prepare: player =>
    {
        (player.Wallet.Money, player.Profile.repairpacks) = (money, [.. kits]);
        change(player.Park(1, "saloon"));
    });

    /// <summary>
    /// The saloon costs exactly 20000, so one less is refused. Spot 1 holds the parked saloon, 7 is
    /// not owned and \"two\" is no number. The last three models fail for different reasons
    /// although the player has 500000.
    /// </summary>
    [Theory]
    [InlineData("saloon", "2", 20000, null, 0)]
    [InlineData("saloon", "2", 19999, ErrorCodes.NoEnoughMoney, 19999)]
    [InlineData("saloon", "1", 20000, ErrorCodes.SpotTaken, 20000)]
    [InlineData("saloon", "7", 20000, ErrorCodes.InvalidSpot, 20000)]
    [InlineData("saloon", "two", 20000, ErrorCodes.InvalidSpot, 20000)]
    [InlineData("tank", "2", 20000, ErrorCodes.UnknownCar, 20000)]
    [InlineData("offroad", "2", 500000, ErrorCodes.NoEnoughMoney, 500000)]
    [InlineData("muscle", "2", 500000, ErrorCodes.SoldOut, 500000)]
    [InlineData("sport", "2", 500000, ErrorCodes.NotPurchasable, 500000)]
    public async Task A_car_costs_its_price_and_repair_and_needs_an_empty_spot(
        string model, string spot, int money, string? error, int left)
    {
        var sara = await JoinWithSaloon(_ => { }, money);
        sara.Edit(player =>
        {
            player.World.SetSystemData("رخش", new dealershipDetails { soldout = true });
            player.World.SetSystemData("آذرخش", new dealershipDetails());
        });
        // The restart comes after the dealership entries are written, so the purchase runs on a
        // server that started with them in place.
        await Restart();

        Assert.Equal(error, await sara.ErrorOf(RpcNames.BuyCar, new BuyCarRequest(model, spot, NewTx())));
        Assert.Equal((left, error is null), (sara.Money, sara.Read(player => player.SpotRecord(2).haveCarOnSpot)));
    }

    [Fact]
    public async Task A_car_sells_once_its_fine_is_paid_and_leaves_a_record_that_loads()
    {
        var sara = await JoinWithSaloon(car => car.fee = 99.5f, money: 100);
        Assert.Equal(ErrorCodes.FineUnpaid, await sara.ErrorOf(RpcNames.SellCar, new PaidCarRequest(1, NewTx())));
        Assert.Null(await sara.ErrorOf(RpcNames.PayFine, new PaidCarRequest(1, NewTx())));
        Assert.Null(await sara.ErrorOf(RpcNames.SellCar, new PaidCarRequest(1, NewTx())));
        Assert.Equal(ErrorCodes.NoCarOnSpot, await sara.ErrorOf(RpcNames.SellCar, new PaidCarRequest(1, NewTx())));

        // The lower bound is price plus engine over 2.8, 27000 / 2.8, or about 9642. It is a range
        // because the other parts add to the price, as may whatever the fine of 99.5 left of the
        // 100.
        Assert.InRange(sara.Money, (long)((20000 + 7000) / 2.8), 12000);
        Assert.Equal((false, null), (CarOf(sara).haveCarOnSpot, Catalogue.Shipped.FaultOf(CarOf(sara))));
    }

    [Fact]
    public void A_resale_leaves_out_tyres_fluids_and_driver_and_never_repays_a_new_car()
    {
        // Cost and repair count in thousands here, so 8 and 2 give 10000. With 35 parts at 400 and
        // 23 body parts at 200 the sum is 28600, and 28600 / 2.8 is cut to 10214. A slot added to
        // or dropped from the resale changes these counts.
        var model = new carPreset { cost = 8, costRepair = 2, PBC = true };
        var price = CarPrices.Resale(model, _ => new partsPreset { partCoast = 400 }, _ => new bodyPartsPreset { cost = 200 });
        Assert.Equal((int)((10000 + 35 * 400 + 23 * 200) / 2.8), price);

        Assert.All(Catalogue.Shipped.Models, offered =>
        {
            var car = offered.DefaultRecord();
            // A car in its delivered state must fetch no more than its price, or buying and
            // reselling it would make money.
            Assert.InRange(CarPrices.Resale(offered, car.Part, slot => Catalogue.Shipped.FindBodyPart(car[slot])!), 1, offered.MoneyValue);
        });
    }

    [Fact]
    public async Task A_bulk_sale_takes_only_the_chosen_groups_that_hold_goods()
    {
        var bumper = Catalogue.Shipped.FindModel("saloon")![BodySlot.fbumper][1];
        var sara = await Join(prepare: player =>
        {
            player.Wallet.Money = 0;
            player.GiveParts("ecu_street", "ecu_race", "engine_i4_1300");
            player.Give(PartCategory.ecu.Key, "from a later version");
            player.Give(BodySlot.fbumper.Key, bumper.Name);
        });

        // Only the first flag is off, and it is the one that holds back the bumper: the two ecus
        // bring 1600 + 12000 = 13600.
        Assert.Null(await sara.ErrorOf(RpcNames.SellInventory, new SellInventoryRequest(false, true, true, true, NewTx())));
        Assert.Equal(3200 / 2 + 24000 / 2, sara.Money);
        // A name the catalogue does not know stays with the player instead of vanishing unpaid,
        // and the engine stays although three groups were chosen.
        Assert.Equal(["from a later version", "engine_i4_1300"], [.. sara.Profile.ecu_preset!, .. sara.Profile.engine_preset!]);

        var rest = await sara.Call<PartShopResponse>(RpcNames.SellInventory, new SellInventoryRequest(true, true, true, true, NewTx()));
        Assert.Equal((1, bumper.cost / 2), (rest.Qty, rest.Credited));
        // The unknown ecu and the engine are still in the inventory, yet nothing in it can be
        // sold, so the call fails rather than reporting a sale of zero.
        Assert.Equal(ErrorCodes.NotOwned,
            await sara.ErrorOf(RpcNames.SellInventory, new SellInventoryRequest(true, true, true, true, NewTx())));
    }

    /// <summary>
    /// The last three columns are the state afterwards. Body and engine values measure wear, so 0
    /// means mended, and a repair costs the wear times a fifth of the value: 0.8 * 20000 / 5 =
    /// 3200. The washes start from 0.2: WASH0 adds 0.3 and WASH1 0.6, while WASH2 ends at 1 and
    /// WASH3 at 1.3.
    /// </summary>
    [Theory]
    [InlineData("BODY", false, 0.8f * 20000 / 5, 0, 0.5f, 0.2f)]
    [InlineData("ENG", false, 0.5f * 7000 / 5, 0.8f, 0, 0.2f)]
    [InlineData("BODY", true, 0, 0, 0.5f, 0.2f)]
    [InlineData("WASH0", false, 350, 0.8f, 0.5f, 0.5f)]
    [InlineData("WASH1", false, 600, 0.8f, 0.5f, 0.8f)]
    [InlineData("WASH2", false, 850, 0.8f, 0.5f, 1)]
    [InlineData("WASH3", false, 1800, 0.8f, 0.5f, 1.3f)]
    [InlineData("WASH3", true, 0, 0.8f, 0.5f, 1.3f)]
    public async Task Each_job_mends_one_thing_for_its_price_or_one_kit(
        string job, bool kit, float price, float body, float engine, float clean)
    {
        var sara = await JoinWithSaloon(
            car => (car.currenthealth, car.currentdamage, car.cleanliness, car.stateInd) = (0.8f, 0.5f, 0.2f, 2),
            kits: ["body", "body", "polish"]);
        Assert.Null(await sara.ErrorOf(RpcNames.RepairManager, new RepairManagerRequest(1, job, kit, NewTx())));

        var after = CarOf(sara);
        // Only mending the body clears stateInd; an engine repair or a wash leaves it at 2.
        Assert.Equal((body, engine, body == 0 ? 0 : 2), (after.currenthealth, after.currentdamage, after.stateInd));
        Assert.Equal(clean, after.cleanliness, tolerance: 0.001f);
        Assert.Equal((10000 - (long)price, kit ? 2 : 3), (sara.Money, sara.Profile.repairpacks!.Count));
    }

    /// <summary>
    /// The engine job would cost 0.5 * 7000 / 5 = 700, one more than the player has, and the only
    /// kit is for the body. WASH2 costs 850 but reports AlreadyDone, so the state of the car is
    /// checked before the money.
    /// </summary>
    [Theory]
    [InlineData("ENG", true, ErrorCodes.NoCoupon)]
    [InlineData("ENG", false, ErrorCodes.NoEnoughMoney)]
    [InlineData("BODY", true, ErrorCodes.AlreadyDone)]
    [InlineData("WASH2", false, ErrorCodes.AlreadyDone)]
    [InlineData("WASH4", false, ErrorCodes.InvalidInput)]
    public async Task A_refused_job_changes_nothing(string job, bool kit, string error)
    {
        var sara = await JoinWithSaloon(car => (car.currentdamage, car.cleanliness) = (0.5f, 1.1f), money: 699, "body");
        var before = CarOf(sara).ToJson();
        Assert.Equal(error, await sara.ErrorOf(RpcNames.RepairManager, new RepairManagerRequest(1, job, kit, NewTx())));
        Assert.Equal((before, 699, 1), (CarOf(sara).ToJson(), sara.Money, sara.Profile.repairpacks!.Count));
    }

    [Fact]
    public async Task The_police_check_each_term_of_a_plate_themselves()
    {
        // The car breaks three terms at once, and the test removes them one by one. The error
        // after each step therefore also fixes the order of the checks: engine, fine, repair.
        var sara = await JoinWithSaloon(
            car => (car.engine_preset, car.stateInd, car.currenthealth) = ("engine_rotary_2000", 1, 0.25f), 70000);
        Task<string?> Plate() => sara.ErrorOf(RpcNames.GetPlate, new CarRequest(1));

        Assert.Equal(ErrorCodes.EngineNotInCatalog, await Plate());
        var registered = await sara.Call<AddEngineResponse>(RpcNames.AddEngine, new PaidCarRequest(1, NewTx()));
        // Registration costs 90 * 750 = 67500, which leaves 2500 of the 70000.
        Assert.Equal(("engine_rotary_2000", 90 * 750), (registered.Engine, registered.Spent));
        Assert.Equal(ErrorCodes.AlreadyDone, await sara.ErrorOf(RpcNames.AddEngine, new PaidCarRequest(1, NewTx())));

        Assert.Equal(ErrorCodes.FineUnpaid, await Plate());
        // No fee was set, so this payment costs nothing, as the final 2500 confirms. What it
        // changes is stateInd, which goes from 1 to 0 and lifts the FineUnpaid refusal.
        Assert.Null(await sara.ErrorOf(RpcNames.PayFine, new PaidCarRequest(1, NewTx())));
        Assert.Equal(ErrorCodes.NeedsRepair, await Plate());
        // Wear of 0.25 still needs repair and 0.24 does not. The value is edited directly so that
        // no repair bill alters the money checked at the end.
        sara.Edit(player => player.Car(1).currenthealth = 0.24f);
        Assert.Null(await Plate());
        Assert.Equal((true, 0, 2500), (CarOf(sara).HavePlate, CarOf(sara).stateInd, sara.Money));
    }
}
