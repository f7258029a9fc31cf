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
        game.Picture("places/police-plated");
        Assert.Equal((9300, true), game.Stored(player => (player.Wallet.Money, player.Car(1).HavePlate)));
    }
}
