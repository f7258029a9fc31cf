/*
 * Checks the InstallPart call through a running server, and the rule for which parts suit a car
 * through FittedCar.Judge alone. The server tests prepare a player's wallet, car and parts in
 * Join, send one request and read the player back. The Judge test needs no request, only a model's
 * default record with its engine replaced.
 */
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class InstallingTests : ServerTest
{
    /// <summary>
    /// The player always owns ecu_sport and camshaft_sport and has a car on spot 1 only. Each row
    /// departs from a valid request: too little money, an empty spot 2, a spot that isn't a number,
    /// a slot of another category, or no slot for a tyre.
    /// </summary>
    [Theory]
    [InlineData("ecu", "ecu_race", "1", "ecu_preset", 9000, ErrorCodes.NotOwned)]
    [InlineData("ecu", "ecu_sport", "1", "ecu_preset", 1, ErrorCodes.NoEnoughMoney)]
    [InlineData("ecu", "ecu_sport", "2", "ecu_preset", 9000, ErrorCodes.NoCarOnSpot)]
    [InlineData("ecu", "ecu_sport", "x", "ecu_preset", 9000, ErrorCodes.InvalidCar)]
    [InlineData("ecu", "ecu_sport", "1", "clutch_preset", 9000, ErrorCodes.InvalidSlot)]
    [InlineData("camshaft", "camshaft_sport", "1", "camshaft_preset", 9000, ErrorCodes.InvalidSlot)]
    [InlineData("tire", "tire_stock", "1", null, 9000, ErrorCodes.SlotRequired)]
    public async Task A_refused_installation_changes_nothing(string category, string part, string car, string? slot, int money,
        string error)
    {
        var sara = await Join("sara", player =>
        {
            player.Wallet.Money = money;
            player.Park(1, "rotary");
            player.GiveParts("ecu_sport", "camshaft_sport");
        });
        // Money, the car on spot 1 and the whole profile as one text, so a part taken or money
        // spent before the refusal shows up as a difference.
        string State() => sara.Read(player => $"{player.Wallet.Money} {player.Car(1).ToJson()} {Json.Write(player.Profile)}");
        var before = State();

        Assert.Equal(error, await sara.ErrorOf(RpcNames.InstallPart, new InstallPartRequest(category, part, car, slot, NewTx())));
        Assert.Equal(before, State());
    }

    /// <summary>
    /// The diesel pickup with sport injectors is the row that must pass, which shows that its other
    /// refusals come from the part and not from the engine alone. In the engine rows, `engine` is
    /// what the car has and `part` is what is offered.
    /// </summary>
    [Theory]
    [InlineData("saloon", "engine_flat4_1600", PartSlot.radiators, "radiators_sport", Misfit.AirCooled)]
    [InlineData("saloon", "engine_flat4_1600", PartSlot.injectors, "injectors_sport", Misfit.Carburetted)]
    [InlineData("pickup", "engine_diesel_2500", PartSlot.sparkplugs, "sparkplugs_sport", Misfit.Diesel)]
    [InlineData("pickup", "engine_diesel_2500", PartSlot.throttle, "throttle_nitro", Misfit.NotPetrol)]
    [InlineData("pickup", "engine_diesel_2500", PartSlot.injectors, "injectors_sport", Misfit.None)]
    [InlineData("hatch", "engine_i4_1300", PartSlot.engine, "engine_v8_6400", Misfit.EngineTooLarge)]
    [InlineData("sport", "engine_v6_3000", PartSlot.engine, "engine_i4_1300", Misfit.EngineIsFixed)]
    [InlineData("saloon", "engine_i4_1600", PartSlot.ftire, "tire_slick", Misfit.TyreType)]
    public void A_part_must_suit_the_model_engine_and_rims(string model, string engine, PartSlot slot, string part, Misfit misfit)
    {
        // The engine is written straight into the record without being judged, so a row can start
        // from a pairing the model doesn't come with.
        var record = Catalogue.Shipped.FindModel(model)!.DefaultRecord();
        record[PartSlot.engine] = engine;

        Assert.Equal(misfit, FittedCar.Of(record).Judge(slot, Catalogue.Shipped.FindPart(slot.Category, part)!));
    }

    [Fact]
    public async Task Rev_limits_that_a_weaker_part_cannot_bear_come_down_with_it()
    {
        var sara = await Join("sara", player =>
        {
            player.Wallet.Money = 9000;
            // One limit lies above what the stock crankshaft bears and one below. The first must
            // drop from 8100 to 7200, while 4000 must stay, so limits are lowered only where
            // needed.
            var car = player.Park(1, "saloon", "ecu_sport", "crankshaft_race");
            (car.revlimiterRpmAdjusted, car.ttrpm) = (8100, 4000);
        });
        var request = new InstallPartRequest("crankshaft_preset", "crankshaft_stock", "1", null, NewTx());
        await sara.Call<PartShopResponse>(RpcNames.InstallPart, request);

        Assert.Equal((7200, 4000), sara.Read(player => (player.Car(1).revlimiterRpmAdjusted, player.Car(1).ttrpm)));
    }

    [Fact]
    public async Task Stock_oil_needs_no_owning_and_fills_the_sump_and_the_old_oil_is_gone()
    {
        var sara = await Join("sara", player =>
        {
            player.Wallet.Money = 9000;
            player.Park(1, "saloon", "motoroil_sport").oilPercent = 0.3f;
        });
        await sara.Call<PartShopResponse>(RpcNames.InstallPart,
            new InstallPartRequest("motoroil_preset", "motoroil_stock", "1", null, NewTx()));

        // The sump goes from 0.3 to full with the new oil. The sport oil isn't returned to the
        // owned parts, and the stock oil can't be sold, so swapping oil yields no parts or money.
        Assert.Equal(("motoroil_stock", 1), sara.Read(player => (player.Car(1)[PartSlot.motoroil], player.Car(1).oilPercent)));
        Assert.Empty(sara.Profile.Items("motoroil_preset"));
        Assert.Equal(ErrorCodes.NotSellable, await sara.ErrorOf(RpcNames.SellPart, new PartRequest("motoroil", "motoroil_stock", NewTx())));
    }
}
