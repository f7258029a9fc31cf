/*
 * Plays through buying at the junkyard and the dealership and selling at the garage, the way a
 * player would, by clicking on words on the screen. Each test starts its own signed-in game, sets
 * the wallet, cars or server records it needs, then compares what the screen says with what the
 * server stored. PriceOf works out the price a shop should show first, and TurnTo brings a named
 * car into view before it is bought.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Game.Shops;
using Dandeh.Server.Api;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Places;

public sealed class CarShopJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_junkyard_names_a_shortfall_and_sells_one_car_to_a_double_click()
    {
        // The player has 30000 here, which sets both outcomes below: one car is 15000 out of
        // reach, the other leaves 10000.
        game.StartSignedIn(SceneNames.Junkyard);
        game.Expect(PriceOf(CarLots.Junkyard[0]));
        game.PictureAtEverySize("places/junkyard");
        TurnTo("یاور");
        game.Picture("places/junkyard-pickup");
        game.Click("خرید");
        game.Expect("you need 15000 hds to  buy  and repair this car");
        Assert.False(game.CanClick("پرداخت"));
        game.Click("از کجا بیاورم؟");
        game.Picture("places/earning");
        // Two layers are open, the advice on earning over the purchase question, so it takes two
        // presses to get back to the cars.
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        TurnTo("سدان ۸۴");
        game.Press(Key.Enter);
        game.Expect("it coast 20000 hds");
        game.Picture("places/junkyard-question");
        game.DoubleClick("پرداخت");
        game.Expect("مبارک باشد!");
        game.Picture("places/junkyard-bought");
        game.Press(Key.Escape);
        game.Expect(" select an empty spot.");
        // The double click must send a single purchase to the server; a second would show here as
        // a count of 2.
        Assert.Equal(1, game.Server.Faults.Count(RpcNames.BuyCar));
        Assert.Equal((10000, "saloon"), game.Stored(player => (player.Wallet.Money, player.Car(1).cp)));

        game.Click("کیف سکه");
        game.Expect("پول و سکه از کجا می‌آید؟");
    }

    [Fact]
    public void The_dealership_follows_the_servers_records_and_takes_coins()
    {
        // The records are written before the game starts, so the shop finds them on its first
        // read.
        game.Server.Edit(world =>
        {
            world.SetSystemData("رخش", new dealershipDetails { carName = "رخش", detailsLock = "تمام شد", soldout = true });
            // This car is not marked as sold out, only given a lock text, and that alone must stop
            // the sale as well.
            world.SetSystemData("آذرخش", new dealershipDetails { carName = "آذرخش", detailsLock = "به‌زودی" });
        });
        game.StartSignedIn(SceneNames.Dealership, player => player.Wallet.Coins = 120);
        var shop = game.Find<dealershipShop>();
        game.Expect(PriceOf(CarLots.Dealership[0]));
        game.PictureAtEverySize("places/dealership");

        foreach (var (car, words, picture) in new[] { ("رخش", "تمام شد", "muscle"), ("آذرخش", "به‌زودی", "sport-C") })
        {
            TurnTo(car);
            game.Expect(words);
            Assert.Equal((picture, false), (shop.carImage.Sprite!.Name, game.CanClick("خرید")));
        }
        game.Picture("places/dealership-covered");

        // Every car's record is read, and each read is tried a few times.
        game.Server.Faults.Fail(Operations.ReadStorage, times: Attempts.Count * CarLots.Dealership.Count);
        // Opening the shop again uses up the planned failures, so the retry below meets a server
        // that answers.
        shop.opening();
        game.Expect("فهرست ماشین‌ها دریافت نشد.");
        game.Picture("places/dealership-failed");
        game.Click("تلاش دوباره");
        game.ExpectGone("فهرست ماشین‌ها دریافت نشد.");

        TurnTo("البرز");
        game.Click("خرید");
        game.Expect("it coast 110 coins");
        game.Click("پرداخت");
        game.Expect("مبارک باشد!");
        // 120 coins less 110 leaves 10, and the money stays at 30000 because this car is paid for
        // in coins.
        Assert.Equal((30000, 10, "offroad"), game.Stored(player => (player.Wallet.Money, player.Wallet.Coins, player.Car(1).cp)));
    }

    [Fact]
    public void A_car_and_the_chosen_spares_sell_for_the_prices_shown()
    {
        game.StartSignedIn(SceneNames.Garage, player =>
        {
            player.Park(1, "saloon", "ecu_sport");
            player.GiveParts("engine_i4_1600", "engine_flat4_1600", "ecu_sport");
        });
        game.Picture("places/sell-buttons");
        game.Click("فروش قطعات");
        game.Expect("you don't have any parts to sell.");
        Assert.False(game.Sees("rims"));
        game.Click("موتورها");
        game.Expect("are you sure you want to sell  2 engines , for 5750hds ?");
        game.Picture("places/sell-spares");
        game.DoubleClick("بفروش");
        game.Expect("35,750");
        // Both engines are gone for 5750, which makes 30000 into 35750, while the spare ECU of
        // another kind is kept.
        Assert.Equal((0, 1), game.Stored(player => (player.Profile.engine_preset!.Count, player.Profile.ecu_preset!.Count)));

        game.Click("فروش ماشین");
        // The price is read before the sale, while there is still a car on the spot to be priced.
        var price = game.Find<sellCar>().price;
        game.Expect($"{price} hds");
        game.Picture("places/sell-car");
        game.DoubleClick("بفروش");
        game.Expect("empty spot");
        game.Expect($"{35750 + price:N0}");

        game.Visit(SceneNames.Dealership);
        game.Reach<Button>("خرید");
        game.Click("فروش ماشین");
        game.Expect(" you dont have a car on this spot");
        Assert.False(game.CanClick("بفروش"));
    }

    /// <summary>What a shop shows first, once it has its catalogue: the cheapest car that it sells.</summary>
    static string PriceOf(carPreset model) => model.costRepair == 0 ? $"{model.cost}" : $"{model.cost} + {model.costRepair}";

    /// <summary>
    /// Looking for CarShop lets the same helper serve the junkyard and the dealership.
    /// </summary>
    void TurnTo(string car) => game.TurnTo(game.Find<CarShop>().sss, car);
}
