/*
 * Tests buying fuel and mixing in additives, by comparing the player's money, tank and bottles
 * before and after a call. Driver prepares one parked car with a known engine and tank, 300 in
 * money and one bottle; TankOf reads the tank back from the car's stored fuel code. A refused
 * request must leave all of that as it was.
 */
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class RefuellingTests : ServerTest
{
    const string Petrol = "engine_i4_1600", Methanol = "engine_v8_methanol", Diesel = "engine_diesel_2500";

    /// <summary>
    /// The first two values of the fuel code are the litres and the power. The power starts at 1.2
    /// so that a change in either direction shows.
    /// </summary>
    Task<TestPlayer> Driver(string engine, float litres) => Join("sara", player =>
    {
        player.Park(1, "saloon", engine).currentFuelDet = new FuelCode(litres, 1.2f, 1, 1, 1, 1, 1).ToString();
        player.Wallet.Money = 300;
        player.Give("bottles", "bottle_octane_race");
    });

    static FuelCode TankOf(TestPlayer driver) => FuelCode.Parse(driver.Read(player => player.Car(1).currentFuelDet));

    /// <summary>
    /// Costs are cut to whole money: 12.5 litres of diesel cost 62, and 12.5 of premium 250, which
    /// is 20 a litre. A tank at 10 given 45 more stops at 50. Amounts that are negative, huge or
    /// too small are refused, with diesel turning at 1 litre refused and 1.01 sold for 5. A card
    /// makes the fuel free but goes with neither premium nor methanol.
    /// </summary>
    [Theory]
    [InlineData(Petrol, 12.5, "premium", null, 250, 22.5f)]
    [InlineData(Diesel, 12.5, "diesel", null, 62, 22.5f)]
    [InlineData(Petrol, 45, "card", null, 0, 50)]
    [InlineData(Petrol, 30.5, "", ErrorCodes.NoEnoughMoney, 0, 10)]
    [InlineData(Petrol, 5, "card premium", ErrorCodes.CardWithPremium, 0, 10)]
    [InlineData(Methanol, 5, "card methanol", ErrorCodes.CardWithPremium, 0, 10)]
    [InlineData(Methanol, 5, "diesel", ErrorCodes.InvalidFuelType, 0, 10)]
    [InlineData(Petrol, -5, "", ErrorCodes.InvalidAmount, 0, 10)]
    [InlineData(Petrol, 1e300, "card", ErrorCodes.InvalidAmount, 0, 10)]
    [InlineData(Petrol, 0.049, "premium", ErrorCodes.InvalidAmount, 0, 10)]
    [InlineData(Diesel, 1, "diesel", ErrorCodes.InvalidAmount, 0, 10)]
    [InlineData(Diesel, 1.01, "diesel", null, 5, 11.01f)]
    [InlineData(Petrol, 0.5, "card", null, 0, 10.5f)]
    public async Task A_refill_charges_by_the_fuel_that_the_car_burns(
        string engine, double litres, string flags, string? error, int cost, float tank)
    {
        var sara = await Driver(engine, litres: 10);
        // The flags are found as words within one string, so "card premium" sets two of them and
        // an empty string none.
        var request = new RefillRequest(1, litres, flags.Contains("diesel"), Nitro: false, flags.Contains("methanol"),
            flags.Contains("premium"), flags.Contains("card"), NewTx());

        Assert.Equal(error, await sara.ErrorOf(RpcNames.Refill, request));
        Assert.Equal((300 - cost, tank), (sara.Money, TankOf(sara).Litres));
        // A sale thins the stronger mix and lowers its power; a refusal leaves it at exactly 1.2.
        Assert.Equal(error is null, TankOf(sara).Power < 1.2f);
    }

    [Fact]
    public async Task Sips_too_small_to_cost_anything_are_not_sold_however_many_come_at_once()
    {
        var sara = await Driver(Petrol, litres: 10);
        // At 20 a litre a sip of 0.049 would come to 0.98, less than one unit of money. The query
        // is lazy, so the requests start together when WhenAll runs through it.
        var sips = Enumerable.Range(0, 200).Select(_ => sara.ErrorOf(RpcNames.Refill,
            new RefillRequest(1, 0.049, Diesel: false, Nitro: false, Methanol: false, Premium: true, Card: false, NewTx())));
        Assert.All(await Task.WhenAll(sips), error => Assert.Equal(ErrorCodes.InvalidAmount, error));
        Assert.Equal((300, 10f), (sara.Money, TankOf(sara).Litres));
    }

    /// <summary>
    /// 18 litres gain 0.08 in power from the bottle; a tank at 4.9 or 48.5 litres is refused.
    /// "bottle_gold" is a known bottle that the player lacks, "water" is no bottle at all.
    /// </summary>
    [Theory]
    [InlineData(18, "bottle_octane_race", null, 1.28f)]
    [InlineData(4.9f, "bottle_octane_race", ErrorCodes.InvalidAmount, 1.2f)]
    [InlineData(48.5f, "bottle_octane_race", ErrorCodes.InvalidAmount, 1.2f)]
    [InlineData(18, "bottle_gold", ErrorCodes.NotOwned, 1.2f)]
    [InlineData(18, "water", ErrorCodes.UnknownBottle, 1.2f)]
    public async Task An_additive_is_used_up_only_when_it_is_mixed_in(float litres, string bottle, string? error, float power)
    {
        var sara = await Driver(Petrol, litres);

        Assert.Equal(error, await sara.ErrorOf(RpcNames.AddOctane, new AddOctaneRequest(1, bottle, NewTx())));
        Assert.Equal(power, TankOf(sara).Power, tolerance: 1e-4);
        // Driver gave one bottle, so a refusal must leave one and a success none.
        Assert.Equal(error is null ? 0 : 1, sara.Profile.bottles!.Count);
    }
}
