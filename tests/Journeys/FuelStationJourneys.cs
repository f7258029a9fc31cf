/*
 * Buys fuel and pours additives at the station, and compares what the screen shows with the
 * wallet, tank and bottles that are stored. Arrive sets up the car, money and bottles before the
 * scene opens, and Pump holds the nozzle until a condition is met. Station gives the live pump,
 * while Tank and Money read the saved player, so a test waits for the live car to catch up before
 * it compares them.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

public sealed class FuelStationJourneys : IDisposable
{
    const string Pay = "پرداخت", Pour = "ریختن در باک", Octane = "اکتان مسابقه‌ای", Nozzle = "برای سوخت‌گیری نگه دارید";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    gasStation Station => game.Find<gasStation>();

    FuelCode Tank => FuelCode.Parse(game.Stored(player => player.Car(1).currentFuelDet));

    long Money => game.Stored(player => player.Wallet.Money);

    /// <summary>
    /// The parts go to the parked saloon, as with the methanol engine below. Two octane bottles are
    /// given so that pouring one leaves one to count.
    /// </summary>
    void Arrive(float litres, long money, params string[] parts) => game.StartSignedIn(SceneNames.FuelStation, player =>
    {
        player.Park(1, "saloon", parts).currentFuelDet = FuelCode.Plain(litres).ToString();
        player.Wallet.Money = money;
        player.Give("bottles", "bottle_octane_race", 2);
        player.Give("bottles", "bottle_nitro");
    });

    void Pump(Func<bool> enough)
    {
        // Brings the nozzle button within reach first; Space then holds it. The frames after the
        // release let the pump settle before the caller reads its figures.
        game.Reach<HoldButton>(Nozzle);
        game.Hold(Key.Space);
        game.Until(enough);
        game.Release(Key.Space);
        game.Frames(3);
    }

    /// <summary>The pump gives 0.15 l in each sixtieth of a second.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_pump_gives_nine_litres_a_second_at_any_refresh_rate(int framesPerSecond)
    {
        Arrive(litres: 10, money: 1000);
        game.FrameSeconds = 1f / framesPerSecond;
        game.Click("سوپر");
        game.Reach<HoldButton>(Nozzle);
        game.Hold(Key.Space);
        game.Seconds(1);
        game.Release(Key.Space);
        // One second gives 60 × 0.15 = 9 litres. A frame at 30 a second is worth 0.3, so the
        // tolerance allows the hold to be one frame longer or shorter.
        Assert.Equal(60 * 0.15f, Station.addedFuel, tolerance: 0.35f);
    }

    [Fact]
    public void Right_after_a_restart_premium_fuel_and_an_additive_cost_and_mix_as_previewed()
    {
        Arrive(litres: 10, money: 1000);
        game.Quit();
        game.StartAs("ali_1", SceneNames.CityMap);
        game.Visit(SceneNames.FuelStation);
        game.Picture("jobs/fuel-arrival");
        game.Click("سوپر");
        Pump(() => Station.addedFuel >= 20);
        game.PictureAtEverySize("jobs/fuel-pump");
        // Read from the display and not from the pump's fields, so the checks on money and tank
        // hold the game to what the player was shown.
        var (litres, price) = (float.Parse(Station.liters.Text), int.Parse(Station.total.Text));
        // Premium costs 20 a litre, so 20.1 litres come to 402. The tolerance takes up the
        // rounding of both displayed numbers.
        Assert.Equal(20 * litres, price, tolerance: 1.2);
        game.Click(Pay);
        game.Press(Key.Enter);
        game.Until(() => game.Find<carValues>().currentFuel > 10);
        Assert.Equal(1000 - price, Money);
        Assert.Equal(10 + litres, Tank.Litres, tolerance: 0.01);

        game.Click("مکمل");
        game.Click("شات نیترو");
        game.PictureAtEverySize("jobs/fuel-additives");
        game.Click(Octane);
        game.Frames();
        // Copies the texts now, because pouring changes the same bars.
        var previewed = Station.Mixture.ConvertAll(bar => bar.Text.Text);
        game.Click(Pour);
        game.Expect("x 2   cans");
        game.Until(() => game.Find<carValues>().Fuel == Tank);
        Assert.Equal(previewed, Station.Mixture.Select(bar => bar.Factor(Tank).ToString("F3")));
        Assert.True(Tank.Power > 1.06f);
        // One of the two octane bottles is used up, and the nitro shot, which was looked at but
        // not poured, is still there.
        Assert.Equal(["bottle_octane_race", "bottle_nitro"], game.Stored(player => player.Profile.bottles));
    }

    [Fact]
    public void Without_money_the_card_fills_an_empty_tank_until_the_pump_cuts_off()
    {
        Arrive(litres: 0, money: 0);
        game.Click("مکمل");
        game.Click(Octane);
        // An empty tank is below the 5 litres an additive needs, so it is refused before any fuel
        // is bought.
        game.Expect("دست‌کم 5 لیتر");
        game.Click("نقدی");
        game.Click("معمولی");
        Pump(() => Station.addedFuel > 2);
        game.Expect("کافی نیست");
        game.Picture("jobs/fuel-no-money");
        Assert.False(game.CanClick(Pay));

        game.Click("کارت سوخت");
        // The pump ends this fill itself when the tank is full; the test does not choose the
        // amount.
        Pump(() => Station.iscUTTED);
        game.Expect("free");
        game.Click(Pay);
        game.Expect("باک پر است");
        // The card leaves the empty wallet at 0, and the tank must match its capacity exactly,
        // with no overflow.
        Assert.Equal((0, game.Find<carValues>().tankCap), (Money, Tank.Litres));
        game.Click("مکمل");
        game.Click(Octane);
        // The opposite refusal to the one at the start: a full tank has no room for the bottle.
        game.Expect("جا ندارد");
        Assert.False(game.CanClick(Pour));
    }

    [Fact]
    public void A_race_fuel_has_its_own_price_and_no_card()
    {
        // The engine decides which fuel the station offers, so the part is fitted before arrival.
        Arrive(litres: 10, money: 1000, "engine_v8_methanol");
        game.Expect("CAN'T USE CARD");
        game.Expect("0030");
        game.Picture("jobs/fuel-methanol");
        Assert.False(game.CanClick("کارت سوخت"));
    }
}
