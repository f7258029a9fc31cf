/*
 * Covers two players who are stuck for want of money and checks that the game shows them a way on.
 * Each test prepares the stored car and wallet, runs into the shortfall through the interface and
 * reads the advice given. The first goes on to collect the daily reward, repair, refuel and reach
 * the drag strip again; the second stays at the police station and checks that the advice names
 * only what an impounded car leaves open.
 */
using Dandeh.Game.Races;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Career;

/// <summary>A player who has lost every hds, with a wrecked car and an empty tank, finds the way back to the drag strip.</summary>
public sealed class PennilessJourney : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_shortfall_points_to_the_daily_reward_which_pays_the_repairs_and_the_card_fills_the_tank()
    {
        game.StartSignedIn(SceneNames.CityMap, player =>
        {
            var car = player.Park(1, "hatch");
            (car.HavePlate, car.currenthealth, car.currentdamage, car.stateInd) = (true, 1, 1, 2);
            car.currentFuelDet = FuelCode.Plain(0).ToString();
            player.Wallet.Money = 0;
        });
        ExpectLocked(SceneNames.DragStrip, "your car is tottaled.");

        game.Visit(SceneNames.RepairShop);
        game.Click("صافکاری");
        game.Expect("you don't have enough money.");
        game.Click("از کجا بیاورم؟");
        game.Expect("هر روز جایزهٔ روزانه را بگیرید.");
        game.Picture("career/penniless-shortfall");
        game.Click("فهمیدم");
        game.Press(Key.Escape);

        game.Visit(SceneNames.Garage);
        game.Click("روزانه");
        game.Click("دریافت جایزهٔ ورود");
        game.Expect(DailyPrize.First(1).Money.Grouped());
        game.Click("بستن");

        game.Visit(SceneNames.RepairShop);
        // The body and the engine are separate repairs, and both must be paid before the strip
        // opens.
        Pay("صافکاری");
        Pay("تعمیر موتور");
        game.Visit(SceneNames.FuelStation);
        game.Click("کارت سوخت");
        game.Reach<HoldButton>("برای سوخت‌گیری نگه دارید");
        game.Hold(Key.Space);
        game.Until(() => game.Find<Game.Roam.gasStation>().iscUTTED, seconds: 60);
        game.Release(Key.Space);
        game.Click("پرداخت");
        game.Expect("باک پر است");

        game.TurnMapTo(SceneNames.DragStrip);
        // The strip's button can be reached only when the card is unlocked, which reverses the
        // check made at the start.
        game.Reach<Button>("برو", within: SceneNames.DragStrip);
        game.Picture("career/penniless-back-on-the-strip");
        var car = game.Stored(player => player.Car(1));
        Assert.Equal((0, 0, 0), (car.currenthealth, car.currentdamage, car.stateInd));
        // The wallet began at 0 and the daily prize is its only income, so what is left after the
        // repairs lies between 0 and that prize.
        Assert.InRange(game.Stored(player => player.Wallet.Money), 0, DailyPrize.First(1).Money);
    }

    [Fact]
    public void An_impounded_first_car_whose_fine_is_beyond_the_wallet_is_told_what_still_earns()
    {
        game.StartSignedIn(SceneNames.PoliceStation, player =>
        {
            var car = player.Park(1, "hatch");
            (car.HavePlate, car.stateInd, car.fee) = (true, 1, 5000);
            // 100 against a fee of 5000 leaves 4900 missing, so the release cannot be paid.
            player.Wallet.Money = 100;
        });
        game.Click("تسویه و ترخیص");
        game.Click("از کجا بیاورم؟");
        game.Expect("هر روز جایزهٔ روزانه را بگیرید.");
        game.Expect("قطعات اضافه را در گاراژ یا بازار بفروشید.");
        game.Picture("career/impounded-shortfall");
        // Racing and cargo are closed to an impounded car, so advice to earn there would lead
        // nowhere.
        Assert.DoesNotContain(game.Texts, text => text.Contains("پیست درگ و کورس") || text.Contains("از باربری بار بگیرید"));
        game.Expect("تا ماشین ترخیص نشود، پیست درگ، اتوبان و باربری بسته‌اند.");
    }

    /// <summary>
    /// Settles after paying, so that the next repair or scene change does not overtake this
    /// payment.
    /// </summary>
    void Pay(string repair)
    {
        game.Click(repair);
        game.DoubleClick("پرداخت");
        game.Settle();
    }

    /// <summary>
    /// Looks only at visible labels and wants one whose whole text equals the reason, so a hidden
    /// or partly matching text fails.
    /// </summary>
    void ExpectLocked(string scene, string reason)
    {
        game.TurnMapTo(scene);
        var card = game.Find<mapEvents>().sss.Panels.Single(panel => panel.Name == scene);
        Assert.Contains(reason, card.GetAllInChildren<Label>(includeInactive: false).Select(label => label.Text));
    }
}
