/*
 * Checks that a garage spot's stored record changes only when it should, while the player switches
 * spots, buys, sells and meets a slow, failing or stopped server. xUnit builds the class anew for
 * each test, so each starts with a saloon on spot 1, an offroad on spot 2 and its own game. Tests
 * act through clicks or directly on the shared carValues, the car in the bay, and compare it with
 * the text that Stored reads from the server. The selected spot and the spot of the car in the bay
 * can differ while a load is under way, and most of the tests turn on that gap.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.CarData.Export;
using Dandeh.Game.Core;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Server.Api;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

public sealed class GarageSpotJourneys : IDisposable
{
    const string Waiting = "در حال آوردن خودرو", Failed = "اطلاعات خودرو با سرور هماهنگ نشد";
    const string Retry = "تلاش دوباره", Empty = "این جایگاه خالی است";

    readonly Journey game = new() { Developer = true };
    readonly carValues car;

    public GarageSpotJourneys()
    {
        game.StartSignedIn(prepare: player =>
        {
            // The first number is what the tank holds. It must stay above the 6 that a later test
            // stores, because a wear save can only lower it.
            player.Park(1, "saloon").currentFuelDet = "9,1,1,1,1,1,1";
            player.Park(2, "offroad", "kooh-beadlock").fwpressure = 0.75f;
            // Enough for one spot and not for two: the purchase takes 10 and leaves 2.
            player.Wallet.Coins = 12;
        });
        // Belongs to the scene of this start; after another start the car has to be looked up
        // again.
        car = game.Find<carValues>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives the raw text, so comparing two readings catches a change in any field of the record.
    /// </summary>
    string Stored(int spot) => game.Stored(player => player.ReadText(StorageKeys.Car(spot)))!;

    /// <summary>
    /// For spots that hold a car. The selection changes before the record arrives, so it waits for
    /// the car's own number and for the waiting notice to go before it checks the model.
    /// </summary>
    void Choose(int spot, string model)
    {
        game.Click($"جایگاه {spot}");
        game.Until(() => car.CarNumber == spot && !game.Sees(Waiting));
        Assert.Equal(model, car.cp.Name);
    }

    [Fact]
    public void Switching_spots_keeps_every_record_intact_on_a_slow_or_failing_server()
    {
        var before = (Stored(1), Stored(2), Stored(3));
        game.Seconds(1);
        game.PictureAtEverySize("garage-spot-saloon");
        Choose(2, "offroad");
        game.Seconds(1);
        game.Picture("garage-spot-offroad");
        game.Click("جایگاه 3");
        game.Expect(Empty);
        game.Seconds(0.5f);
        game.Picture("garage-spot-empty");

        OvertakeASlowLoad();
        FailALoadTwice();

        Assert.Equal(before, (Stored(1), Stored(2), Stored(3)));
        game.StartAs("ali_1");
        Assert.Equal("saloon", game.Find<carValues>().cp.Name);
    }

    void OvertakeASlowLoad()
    {
        // With the read held back, a clock that waits for the server would stand still and the
        // waiting notice could not be watched.
        game.ClockWaitsForServer = false;
        var (faults, applied) = (game.Server.Faults, new List<string>());
        car.Applied.Subscribe(() => applied.Add(car.cp.Name));
        // Counted before the clicks, so that two more reads mean that the loads of spot 1 and spot
        // 2 have both reached the server.
        var reads = faults.Count(Operations.ReadStorage);
        faults.Hold(Operations.ReadStorage);
        game.Click("جایگاه 1");
        game.Expect(Waiting);
        game.Picture("garage-spot-waiting");
        game.Click("جایگاه 2");
        game.Eventually(() => faults.Count(Operations.ReadStorage) >= reads + 2);
        faults.Release(Operations.ReadStorage);
        game.ClockWaitsForServer = true;
        game.ExpectGone(Waiting);
        // Both answers are released together, but only the last choice may reach the bay; the
        // saloon's late record has to be dropped.
        Assert.Equal(["offroad"], applied);
    }

    void FailALoadTwice()
    {
        // Every read fails until the count is set to 0 below. The first failure is cancelled, the
        // second is answered with a retry.
        game.Server.Faults.Fail(Operations.ReadStorage, int.MaxValue);
        game.Click("جایگاه 1");
        game.Expect(Failed);
        game.Settle();
        game.Picture("garage-spot-failed");
        // Spot 1 is selected, but the bay holds the car of spot 2: its wear must go there.
        car.ExportSaveCar();
        game.Click("انصراف");
        // Cancelling has to put the stored choice back to spot 2, whose car never left the bay.
        game.Until(() => game.Stored(player => player.Profile.car2));

        game.Click("جایگاه 1");
        game.Expect(Failed);
        game.Server.Faults.Fail(Operations.ReadStorage, 0);
        game.Click(Retry);
        game.Until(() => car.CarNumber == 1);
    }

    [Fact]
    public void With_the_server_down_a_chosen_spot_shows_one_failure_whose_retry_answers_the_choice_and_the_load()
    {
        game.Seconds(1);
        game.StopServer();
        game.Click("جایگاه 2");
        // Saving the choice and loading the car both fail here, yet at no moment may two retry
        // buttons show.
        Assert.Equal(1, game.MostAtOnce(Retry, seconds: 15));
        game.Expect(Retry, seconds: 0);
        game.Picture("garage-spot-server-down");

        game.RestartServer();
        game.Click(Retry);
        // One click has to repeat both: the car arrives, and the profile on the server names spot
        // 2.
        game.Until(() => car.CarNumber == 2 && !game.Sees(Waiting));
        Assert.Equal("offroad", car.cp.Name);
        game.Until(() => game.Stored(player => player.Profile.car2));
        game.ExpectGone(Retry);
    }

    [Fact]
    public void The_next_spot_is_bought_with_coins()
    {
        game.Click("خرید جایگاه 7");
        game.Expect("are you sure you want to buy another garage?");
        game.Picture("garage-spot-offer");
        game.Click("خرید");
        game.Click("جایگاه 7");
        game.Expect(Empty);
        Assert.Equal(2, game.Stored(player => player.Wallet.Coins));

        game.Click("خرید جایگاه 8");
        game.Expect("you don't have enough coins");
        // The buy button is switched off and can't be reached by a click, so it is looked up
        // beside the button that offers help with coins.
        Assert.False(game.Reach<Button>("سکه از کجا بیاورم؟").Node.Parent!.Find("خرید")!.Active);
    }

    [Fact]
    public void Paid_changes_and_whole_records_reach_only_the_spot_of_the_car()
    {
        car.finalRatio = 4.4f;
        car.ExportSaveCarMoney(500);
        game.Expect("29,500");
        // The payment and the changed part have to be stored together: 30,000 less 500, and the
        // new ratio.
        Assert.Equal(4.4f, saveCarValues.Parse(Stored(1)).finalRatio);

        game.Server.Faults.Fail(Operations.WriteStorage);
        car.sellCar();
        game.Expect(Failed);
        // The failed write leaves the car on its spot in the record until the retry goes through.
        Assert.True(saveCarValues.Parse(Stored(1)).haveCarOnSpot);
        game.Click(Retry);
        game.Until(() => !saveCarValues.Parse(Stored(1)).haveCarOnSpot);

        var second = Stored(2);
        game.Server.Faults.Fail(Operations.ReadStorage, 2);
        game.Click("جایگاه 2");
        // Spot 2 is chosen but its reads still fail, so the bay holds the car of spot 1. The sale
        // must not touch the record of spot 2, which then loads without a click on retry.
        car.sellCar();
        game.Until(() => car.CarNumber == 2);
        Assert.Equal(second, Stored(2));
    }

    [Fact]
    public void Records_that_are_at_hand_are_applied_and_written_as_their_purpose_says()
    {
        (car.finalRatio, car.ecu_preset) = (9, Catalogue.Shipped.FindPart(PartCategory.ecu, "ecu_race")!);
        // Loading the record at hand has to discard the ratio and the part that were set above and
        // never saved.
        car.LoadCarCache();
        Assert.Equal(Stored(1), car.SaveCarFileString());

        var wreck = Catalogue.Shipped.FindModel("muscle")!.DefaultRecord();
        // Its tank holds less than the spot's car, since a wear save can only empty a tank.
        (wreck.currentdamage, wreck.fee, wreck.currentFuelDet) = (0.8f, 900, "6,1,1,1,1,1,1");
        car.buyCarOnSpot(wreck.ToJson());
        // The fuel code is the one sign to wait for: damage and fee are reset by the purchase, the
        // fuel is kept.
        game.Until(() => Stored(1).Contains(wreck.currentFuelDet));
        Assert.Equal(("muscle", 0, 0), (car.cp.Name, car.currentdamage, saveCarValues.Parse(Stored(1)).fee));

        car.newCar();
        game.Expect(Empty);
        Assert.Equal(FuelCode.Default, saveCarValues.Parse(Stored(1)).currentFuelDet);

        // The game may empty a spot by itself, but only the server puts a car on one.
        var emptied = saveCarValues.Parse(wreck.ToJson());
        emptied.haveCarOnSpot = false;
        makeExtraGarage.makeOne(3, emptied.ToJson(), () => { }, () => Assert.Fail("The record was not written."));
        game.Until(() => Stored(3) == emptied.ToJson());

        // A local copy wins only while it carries the player's version key and a higher counter.
        (wreck.ssk, wreck.st) = ("0123456789ali_1", 4);
        game.Change(player => player.Park(3, wreck));
        // The server's record counts 4. A local copy at 4 only ties, so the muscle car shows; at 5
        // it wins and the sport car shows.
        foreach (var (counter, model) in new[] { (4, "muscle"), (5, "sport") })
        {
            (wreck.st, wreck.cp) = (counter, "sport");
            LocalStringStorage.SaveString("car3Save", wreck.ToJson());
            // Moving away first makes the choice of spot 3 load its record again.
            Choose(2, "offroad");
            Choose(3, model);
        }
    }

    [Fact]
    public void A_developer_exports_the_catalogue()
    {
        game.Click("ابزار توسعه");
        game.Arrive(SceneNames.Developer);
        var export = Stage.Root.GetAllInChildren<serverData>().Single();
        export.Folder = game.DataFolder;
        game.Click("خروجی کاتالوگ");
        foreach (var button in (string[])["خودروها", "قطعات فنی", "قطعات بدنه", "مکمل‌ها", "کلیدها", "جعبه‌ها"])
            game.Click(button, within: "خروجی کاتالوگ");
        // Names the file of the last button, so the six files are counted only after that export
        // is reported.
        game.Expect("BoxData.json");
        Assert.Equal(6, Directory.GetFiles(export.Folder, "*Data.json").Length);
    }
}
