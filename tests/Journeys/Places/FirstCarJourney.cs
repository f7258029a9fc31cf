/*
 * Follows one new player from signing up to owning a repaired, washed car with a plate, checking
 * the money after each payment. The steps build on one another: the car must be bought before it
 * gets a plate, and driven hard before there is wear to repair and dirt to wash off. Near the end
 * the server is stopped and started again, so the last checks show what outlived it. Pay makes
 * each purchase, and ExpectMoney compares the screen and the stored wallet with the expected sum.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Game.Shops;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Places;

public sealed class FirstCarJourney : IDisposable
{
    /// <summary>The model that the player buys at the junkyard, whatever else stands there.</summary>
    const string FirstCar = "hatch";

    readonly Journey game = new();

    saveCarValues StoredCar => game.Stored(player => player.Car(1));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_buys_plates_drives_repairs_and_washes_a_car_and_pays_what_was_shown()
    {
        SignUpAndSkipTheLesson();
        ExpectMoney(30000);
        game.Visit(SceneNames.Junkyard);
        game.TurnTo(game.Find<junkyardShop>().sss, Catalogue.Shipped.FindModel(FirstCar)!.carname);
        Pay("خرید");
        // The hatchback costs 12,000 and 3000 for its repair.
        ExpectMoney(15000);
        game.Click("پلیس راهور");
        game.Arrive(SceneNames.PoliceStation);
        game.Click("گرفتن پلاک");
        game.Expect("ماشین شما پلاک دارد");
        // The sum is the same as before the visit, since the plate costs nothing.
        ExpectMoney(15000);

        DriveHard();
        // The hatchback's engine is worth 3500, its gearbox nothing, and a repair costs a fifth of the worn share.
        var repair = (int)(StoredCar.currentdamage * 3500 / 5);
        // For example, stored damage of 0.0125 gives 0.0125 * 3500 / 5 = 8.75, which the cast cuts
        // to 8; the screen and the wallet must both agree with that whole number.
        game.Visit(SceneNames.RepairShop);
        game.Expect($"{repair}  hds");
        Pay("تعمیر موتور");
        ExpectMoney(15000 - repair);
        game.Visit(SceneNames.CarWash);
        Assert.False(game.CanClick("شست‌وشوی کامل"));
        Pay("آبکشی");
        // The rinse takes 350 from what the repair left.
        ExpectMoney(14650 - repair);

        game.StopServer();
        game.RestartServer();
        Enter();
        ExpectMoney(14650 - repair);
        var car = game.Find<carValues>();
        Assert.Equal((FirstCar, true, 0, 1), (car.cp.Name, car.HavePlate, car.currentdamage, car.cleanliness));
    }

    /// <summary>The lesson has a journey of its own; skipping it pays the first level too.</summary>
    void SignUpAndSkipTheLesson()
    {
        game.Start();
        game.Click("دیگر نشان نده");
        game.Click("متوجه شدم");
        game.Click("شروع");
        game.Click("ثبت‌نام");
        game.Fill("نام کاربری (انگلیسی)", "sara");
        game.Fill("ایمیل", Journey.EmailOf("sara"));
        game.Fill("رمز عبور (دست‌کم 8 نویسه)", Journey.Password);
        game.Press(Key.Enter);
        game.Arrive(SceneNames.Lesson);
        game.Settle();
        game.Press(Key.Escape);
        game.Click("گذشتن از آموزش");
        game.Arrive(SceneNames.Junkyard);
        Enter();
    }

    /// <summary>
    /// No name or password is typed, so this also checks that the player is still signed in, both
    /// after the sign-up and after the server's restart.
    /// </summary>
    void Enter()
    {
        game.Start();
        game.Click("ورود به بازی");
        game.Arrive(SceneNames.Garage);
    }

    void DriveHard()
    {
        game.Visit(SceneNames.Garage);
        game.Click("جادهٔ تست");
        game.Arrive(SceneNames.TestRoad);
        var car = game.Find<carValues>();
        game.Hold(Key.D);
        // Both conditions must hold before the drive ends, or the repair or the wash would have
        // nothing to charge for.
        game.Until(() => car.cleanliness < 0.98f && car.Engine.ComponentDamage > 0.011f, seconds: 600);
        game.Release(Key.D);
        game.Press(Key.Escape);
        game.Arrive(SceneNames.Garage);
    }

    void Pay(string offer)
    {
        game.Click(offer);
        // The double click would charge twice if the game let it, and the ExpectMoney that follows
        // would fail.
        game.DoubleClick("پرداخت");
    }

    void ExpectMoney(long amount)
    {
        game.Expect(amount.Grouped());
        Assert.Equal(amount, game.Stored(player => player.Wallet.Money));
    }
}
