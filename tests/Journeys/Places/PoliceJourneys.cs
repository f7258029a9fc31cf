/*
 * Checks what stands between a car and its number plate, first at the police station and then on
 * the city map. One test clears a swapped engine and a fine in turn, and the other takes an
 * impounded wreck through release, bodywork and plate, looking at which places the map locks at
 * each stage. ExpectLocked does the map checks: it wants the reason on the place's card and the
 * player still on the map afterwards.
 */
using Dandeh.Game.Races;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Places;

public sealed class PoliceJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_plate_is_refused_until_the_swapped_engine_is_registered_and_the_fine_paid()
    {
        game.StartSignedIn(SceneNames.PoliceStation, player => player.Park(1, "saloon", "engine_i4_2000").fee = 1200);
        game.PictureAtEverySize("places/police");
        game.Click("گرفتن پلاک");
        game.Expect("install The stock engine");
        game.Expect("pay the fine");
        game.Picture("places/police-refusal");
        game.Click("باشه");
        // The refusal is given without asking the server for a plate.
        Assert.Equal(0, game.Server.Faults.Count(RpcNames.GetPlate));

        game.Click("ثبت این موتور");
        game.Expect("are you sure you want add this engine for 19500hds?");
        game.DoubleClick("پرداخت");
        game.Expect("10,500");
        game.Click("تسویه و ترخیص");
        game.DoubleClick("پرداخت");
        game.Expect("9,300");
        game.Click("گرفتن پلاک");
        game.Expect("ماشین شما پلاک دارد");
        game.PictureAtEverySize("places/police-plated");
        // 30000 less 19500 for the engine is 10500, and less the fine of 1200 is 9300; the plate
        // adds no cost.
        Assert.Equal((9300, true), game.Stored(player => (player.Wallet.Money, player.Car(1).HavePlate)));
        game.Click("رفتن به اتوبان");
        game.ExpectScene(SceneNames.Highway);
    }

    [Fact]
    public void The_map_locks_each_place_until_the_car_is_fit_for_it()
    {
        game.StartSignedIn(SceneNames.CityMap);
        ExpectLocked(SceneNames.PoliceStation, "select a car");

        game.Change(player =>
        {
            var car = player.Park(1, "saloon");
            (car.stateInd, car.currenthealth) = (1, 0.8f);
        });
        // The game is started again so that it loads the car that was just put on the server.
        game.StartAs("ali_1", SceneNames.CityMap);
        ExpectLocked(SceneNames.Junkyard, "در گاراژ یک جای خالی انتخاب کنید.");
        ExpectLocked(SceneNames.RepairShop, "your car is impounded.");
        game.Picture("places/map-impounded");

        game.Visit(SceneNames.PoliceStation);
        // The car has no fine, yet it must still be released before a plate can be asked for.
        game.Expect("0 hds");
        game.Picture("places/police-impounded");
        Assert.False(game.CanClick("گرفتن پلاک"));
        game.Click("تسویه و ترخیص");
        game.Click("پرداخت");
        game.Expect("ماشین تصادفی است");

        ExpectLocked(SceneNames.DragStrip, "your car is tottaled.");
        game.Visit(SceneNames.RepairShop);
        game.Click("صافکاری");
        game.Click("پرداخت");
        ExpectLocked(SceneNames.Highway, "you should have a number plate");
        game.Visit(SceneNames.PoliceStation);
        game.Press(Key.Enter);
        game.Expect("ماشین شما پلاک دارد");
        game.TurnMapTo(SceneNames.Highway);
        game.Reach<Button>("برو", within: SceneNames.Highway);
        // Only the bodywork cost money: 3200 for damage of 0.8. The release and the plate were
        // free.
        Assert.Equal(30000 - 3200, game.Stored(player => player.Wallet.Money));
    }

    void ExpectLocked(string scene, string reason)
    {
        game.TurnMapTo(scene);
        var card = game.Find<mapEvents>().sss.Panels.Single(panel => panel.Name == scene);
        // Inactive labels are left out, so a reason that is on the card but hidden does not count.
        Assert.Contains(reason, card.GetAllInChildren<Label>(includeInactive: false).Select(label => label.Text));
        game.Press(Key.Enter);
        // A wrongly opened place gets a second to load before the scene is checked.
        game.Seconds(1);
        Assert.Equal(SceneNames.CityMap, game.Scene);
    }
}
