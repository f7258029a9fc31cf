/*
 * Tries the workshops where a car is tuned, fitted out, repaired and washed. The tests compare two
 * views of the same car: Car is the one standing in the scene, which changes as soon as a slider
 * moves, and StoredCar is the server's record, which should change only when the player saves or
 * pays. Money is read from the server too. Most of the checks are about keeping these apart, so
 * that refused, undone or failed work leaves no trace in the record.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Game.Core;
using Dandeh.Server.Api;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Places;

public sealed class WorkshopJourneys : IDisposable
{
    readonly Journey game = new();

    /// <summary>
    /// Looked up at each use, because the tests move between scenes and start the game again.
    /// </summary>
    carValues Car => game.Find<carValues>();

    saveCarValues StoredCar => game.Stored(player => player.Car(1));

    long Money => game.Stored(player => player.Wallet.Money);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Lowering_shows_at_once_and_stays_only_when_paid_for()
    {
        game.StartSignedIn(SceneNames.SuspensionWorkshop, player => player.Park(1, "saloon", "suspension_race"));
        var standing = SettledHeight();
        // Nothing has been changed yet, so there is nothing to save.
        Assert.False(game.CanClick("ثبت تنظیمات"));
        Lower();
        // The sliders lower both ends by 0.08, and the range leaves room for how the springs
        // settle.
        Assert.InRange(standing - SettledHeight(), 0.05f, 0.11f);
        game.PictureAtEverySize("places/suspension");
        game.Click("برگرداندن");
        Assert.Equal(standing, SettledHeight(), tolerance: 0.005f);

        Lower();
        game.Press(Key.Escape);
        game.Click("بله");
        game.Arrive(SceneNames.CityMap);
        game.Visit(SceneNames.SuspensionWorkshop);
        // Leaving without paying drops the change: the height is back at 0 and the 30000 is
        // untouched.
        Assert.Equal((0, 30000), (Car.fwheight, Money));

        Lower();
        Pay("ثبت تنظیمات");
        // A fresh start makes the car load from the server, so the lower stance seen next is the
        // stored one; it cost 400.
        game.StartAs("ali_1", SceneNames.SuspensionWorkshop);
        Assert.InRange(standing - SettledHeight(), 0.05f, 0.11f);
        Assert.Equal(29600, Money);
        game.Click("زاویه");
        game.Picture("places/suspension-angles");

        void Lower()
        {
            game.Slide("خواباندن جلو", 0.08f);
            game.Slide("خواباندن عقب", 0.08f);
        }
    }

    [Fact]
    public void A_shorter_final_drive_raises_the_revs_and_a_stock_car_keeps_its_locks()
    {
        game.StartSignedIn(SceneNames.EngineWorkshop, player => player.Park(1, "saloon"));
        // 100 km/h on wheels of 0.31 m is 855.7 rpm, and fifth gear is 0.82.
        game.Expect("2736 rpm");
        // 855.7 * 0.82 * 6 is about 4210, while the earlier 2736 comes from a final drive of about
        // 3.9.
        game.Slide("ضریب نهایی", 6);
        game.Expect("4210 rpm");
        // The gearbox in the scene takes the new ratio before anything is paid.
        Assert.Equal(6, Car.vc.powertrain.transmission.finalGearRatio);
        game.PictureAtEverySize("places/engine");
        game.Click("راهنما");
        game.Expect("راهنمای کارگاه موتور");
        game.Seconds(0.5f);
        game.PictureAtEverySize("places/engine-help");
        game.Click("فهمیدم");
        game.ExpectGone("راهنمای کارگاه موتور");
        game.Click("برگرداندن");
        game.Expect("2736 rpm");

        game.Slide("ضریب نهایی", 6);
        Pay("ثبت تنظیمات");
        // Only the final drive is new; first and reverse keep their ratios, and the price was 500.
        Assert.Equal((6, 3.45f, -3.4f, 29500), (StoredCar.finalRatio, StoredCar.stRatio, StoredCar.reverseRatio, Money));
        game.Click("کات‌آف و انتقال نیرو");
        Assert.False(game.CanClick("دور کات‌آف"));
        game.Picture("places/engine-locked");

        game.Visit(SceneNames.SuspensionWorkshop);
        game.Seconds(2);
        game.Picture("places/suspension-stock");
        Assert.False(game.CanClick("خواباندن جلو"));
        // Taken before the payment, to be compared with the record after it.
        var locked = Locked(StoredCar);
        game.Slide("جابه‌جایی محور جلو", 0.02f);
        Pay("ثبت تنظیمات");
        Assert.Equal((locked, 29100), (Locked(StoredCar), Money));

        // The wheel settings cost 300, so 299 leaves the player exactly 1 short.
        game.Change(player => player.Wallet.Money = 299);
        game.Visit(SceneNames.WheelWorkshop);
        game.Slide("رینگ جلو", 1.3f);
        game.Slide("قطر چرخ عقب", 0.31f * 1.13f);
        game.Seconds(1);
        game.PictureAtEverySize("places/wheels");
        game.Click("باد و آج لاستیک");
        game.Slide("باد جلو", 0.9f);
        game.Click("باد عقب مثل جلو");
        game.Seconds(0.1f);
        Assert.Equal(0.9f, Car.fwPressure, tolerance: 0.005f);
        // The rear takes the front's value as it is, so this needs no tolerance, unlike the
        // slider's own result above.
        Assert.Equal(Car.fwPressure, Car.rwPressure);
        game.Picture("places/wheels-pressure");
        game.Click("ثبت تنظیمات");
        game.Expect("you need  1 hds");
        Assert.False(game.CanClick("پرداخت"));

        // What the stock suspension can't adjust stays the car's own when something else is paid for.
        static (float, float, float, float, float, float) Locked(saveCarValues car) =>
            (car.fwspringrate, car.rwspringrate, car.fwbump, car.rwrebound, car.fwcaster, car.rwcamber);
    }

    [Fact]
    public void A_refused_kit_or_bar_comes_off_the_car_and_is_not_stored_by_the_next_save()
    {
        game.StartSignedIn(SceneNames.NosWorkshop, player => player.Park(1, "muscle"));
        game.PictureAtEverySize("places/nitrous-offer");
        game.Change(player => player.Wallet.Money = 0);
        Refused("نصب کیت");
        game.Click("ویلی‌بار");
        game.Picture("places/wheelie-offer");
        Refused("خرید ویلی‌بار");
        // Trying a kit or a bar shows it on the car, so after the refusals both must be off again,
        // with no gas left behind.
        Assert.Equal((false, 0, false, false), (Car.haveNos, Car.vc.nos.charge, Car.HaveWheelieBar, Car.WheelieBar.Active));

        // Enough for the bar at 30000 and then the kit at 15000, ending at 0.
        game.Change(player => player.Wallet.Money = 45000);
        game.Seconds(1);
        Pay("خرید ویلی‌بار");
        // Paying for the bar saves the car, and the kit refused earlier must not slip into that
        // save.
        Assert.Equal((true, false, 15000), (StoredCar.installWheelieBar, StoredCar.haveNos, Money));
        game.Slide("سفتی فنر", 30000);
        game.Picture("places/wheelie-bar");
        game.Click("باز کردن از ماشین");
        // The bar leaves the car in the scene at once, but the record still has it until the
        // player saves.
        Assert.Equal((false, true), (Car.WheelieBar.Active, StoredCar.installWheelieBar));
        game.Click("ذخیره");
        // Taking the bar off does not give it up: it is still owned, and the stiffness set while
        // it was on is kept.
        Assert.Equal((true, false, 30000), (StoredCar.HaveWheelieBar, StoredCar.installWheelieBar, StoredCar.WheelieBars));

        game.Click("نیترو");
        Pay("نصب کیت");
        Assert.Equal((true, 50, 0), (StoredCar.haveNos, StoredCar.currentnNos, Money));
        // A new kit comes with a full bottle of 50, which leaves nothing to refill.
        Assert.False(game.CanClick("پر کردن کپسول"));
    }

    [Fact]
    public void A_bottle_is_refilled_only_for_its_price_and_the_pressure_is_saved_for_nothing()
    {
        game.StartSignedIn(SceneNames.NosWorkshop, player =>
        {
            // The bottle starts with 10 of its 50, so a refill that was never paid for would show
            // in the record.
            var car = player.Park(1, "rotary");
            (car.haveNos, car.currentnNos) = (true, 10);
        });
        game.Picture("places/nitrous");
        game.Change(player => player.Wallet.Money = 0);
        Refused("پر کردن کپسول");
        game.Change(player => player.Wallet.Money = 2000);
        game.Slide("فشار", 0.1f);
        game.Click("ذخیرهٔ فشار");
        // Saving the pressure costs nothing and must not store a fuller bottle along with it.
        Assert.Equal((10, 0.1f, 2000), (StoredCar.currentnNos, StoredCar.nospressure, Money));
        Pay("پر کردن کپسول");
        game.Expect("100%");
        Assert.Equal((50, 0), (StoredCar.currentnNos, Money));
    }

    [Fact]
    public void Each_kit_does_its_own_job_once_and_comes_back_when_the_server_fails()
    {
        game.StartSignedIn(SceneNames.RepairShop, player =>
        {
            var car = player.Park(1, "saloon");
            (car.currenthealth, car.currentdamage, car.cleanliness, car.oilPercent, player.Wallet.Money) = (0.8f, 0.4f, 0.2f, 0.6f, 400);
            // There is a body kit and two wash kits but none for the engine or for polishing, so
            // those two offers must stay closed.
            player.Profile.repairpacks = ["body", "wash", "wash"];
        });
        game.PictureAtEverySize("places/repair");
        game.Click("کیت‌های من");
        game.Picture("places/kits");
        game.Press(Key.Escape);
        game.Click("تعمیر موتور");
        Assert.False(game.CanClick("با کیت"));
        game.Press(Key.Escape);
        game.Click("صافکاری");
        // The bodywork costs 3200 and the player has 400, so only the kit can do this job.
        game.Expect("you need 2800 hds");
        game.Picture("places/repair-question");
        game.DoubleClick("با کیت");
        game.Expect("سالم است");

        game.Visit(SceneNames.CarWash);
        game.PictureAtEverySize("places/wash");
        Assert.False(game.CanClick("کیت پولیش"));
        game.Server.Faults.Fail(RpcNames.RepairManager, times: 4);
        game.Click("کیت شست‌وشو");
        game.Click("انصراف");
        // The wash failed and was cancelled, so the dirt is back at 80 %, from a cleanliness of
        // 0.2.
        game.Expect("80 %");
        game.DoubleClick("کیت شست‌وشو");
        game.Seconds(1);
        game.Picture("places/wash-foam");
        Assert.Equal((0, 1, 400), (StoredCar.currenthealth, StoredCar.cleanliness, Money));
        // One of the two wash kits is left: the failed try used none, and the double click used
        // one.
        Assert.Equal(["wash"], game.Stored(player => player.Profile.repairpacks));
    }

    [Fact]
    public void A_repair_whose_reloads_fail_shows_one_failure_whose_retry_brings_both_back()
    {
        game.StartSignedIn(SceneNames.RepairShop, player =>
        {
            player.Park(1, "saloon").currenthealth = 0.8f;
            player.Profile.repairpacks = ["body"];
        });
        // Only reads fail, so the repair itself goes through and just the loading after it breaks.
        game.Server.Faults.Fail(Operations.ReadStorage, int.MaxValue);
        game.Click("صافکاری");
        game.DoubleClick("با کیت");
        // The car and the player's data both fail to load, yet at no moment may there be more than
        // one retry button.
        Assert.Equal(1, game.MostAtOnce("تلاش دوباره", seconds: 15));
        game.Picture("places/repair-reloads-failed");

        // A count of 0 ends the failures.
        game.Server.Faults.Fail(Operations.ReadStorage, 0);
        game.Click("تلاش دوباره");
        game.ExpectGone("تلاش دوباره");
        game.Until(() => Car.currenthealth == 0 && game.Find<PlayerData>().IsLoaded);
        Assert.Equal(0, StoredCar.currenthealth);
    }

    void Pay(string offer)
    {
        game.Click(offer);
        game.DoubleClick("پرداخت");
    }

    void Refused(string offer)
    {
        // Pay double-clicks, so the refusal is checked against a second click as well.
        Pay(offer);
        game.Expect("پول کافی ندارید.");
        game.Click("انصراف");
    }

    float SettledHeight()
    {
        // The springs need time to come to rest, or the height would be read in the middle of a
        // bounce.
        game.Seconds(3);
        return Car.Node.Position.Y;
    }
}
