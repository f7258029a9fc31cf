/*
 * Tests buying and fitting body parts, the workshops' cover of the catalogue, and the premium
 * sticker reward. The tests that call the server set up a player in the Join callback, send calls
 * with a new transaction id each, and then compare the resulting state. The workshop test makes no
 * call and walks the shipped catalogue instead.
 */
using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class BodyShopTests : ServerTest
{
    [Theory]
    [InlineData("fbumper", "saloon_fbumper_sport", 3200, null)]
    [InlineData("fbumper", "saloon_fbumper_sport", 3199, ErrorCodes.NoEnoughMoney)]
    [InlineData("fbumper", "hatch_fbumper_sport", 9000, ErrorCodes.InvalidSlot)]
    [InlineData("hood", "saloon_fbumper_sport", 9000, ErrorCodes.InvalidSlot)]
    [InlineData("rooflight", "police_saloon", 9000, ErrorCodes.InvalidSlot)]
    public async Task A_body_part_is_paid_and_fitted_together_or_not_at_all(string slot, string part, int money, string? error)
    {
        var sara = await Join("sara", player =>
        {
            player.Park(1, "saloon");
            player.Wallet.Money = money;
        });

        Assert.Equal(error, await sara.ErrorOf(RpcNames.BuyAndInstallBodyPart, new InstallBodyPartRequest(slot, part, "1", NewTx())));

        var (fitted, spares) = sara.Read(player => (player.Car(1).fbumper, player.Count("fbumper", "saloon_fbumper")));
        // A purchase moves the old bumper to the spares: exactly 3200 ends as 0 money, the sport
        // bumper and one spare, while 3199 leaves all three values as they were.
        Assert.Equal(error is null ? (0, part, 1) : (money, "saloon_fbumper", 0), ((int)sara.Money, fitted, spares));
    }

    [Fact]
    public void One_of_the_four_workshops_fits_every_part_on_offer() => Assert.All(
        Catalogue.Shipped.Models.SelectMany(model => Slots.Body.SelectMany(slot => model[slot])),
        part => Assert.True(part.lab1 || part.lab2 || part.lab3 || part.lab4, part.Name));

    [Fact]
    public async Task Every_fifth_level_brings_one_premium_sticker()
    {
        var sara = await Join("sara", player => (player.Wallet.Level, player.Wallet.Cups) = (3, LevelTerms.CupsFor(11)));

        // The climb from 3 to 11 passes levels 5 and 10, hence two stickers; ten calls are more
        // than the eight levels to gain, so surplus calls must add nothing.
        for (var call = 0; call < 10; call++)
            await sara.Call<LevelManagerResponse>(RpcNames.LevelManager, new TxRequest(NewTx()));

        Assert.Equal(PremiumStickers.Names.Take(2), sara.Profile.premiumStickers);
    }
}
