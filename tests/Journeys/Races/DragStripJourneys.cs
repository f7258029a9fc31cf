/*
 * Runs whole drag races through the screen, from the lobby and warm-up through the lights to the
 * result, and checks the fuel tanker and the choice of rivals. Time matters here: keys are held
 * and released at set moments of the countdown, and Until waits for a light, a gear or a position
 * before the next step. SkipWarmUp, GoOnGreen and ExpectPaidAsShown are the stages that several
 * tests share, used in that order. Wallet reads money and cups from the server, so a shown prize
 * can be compared with the paid one.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Races;

public sealed class DragStripJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    carValues Car => game.Find<carValues>();

    (long Money, long Cups) Wallet => game.Stored(player => (player.Wallet.Money, player.Wallet.Cups));

    [Fact]
    public void A_stock_car_beats_the_first_offline_rival_and_is_paid_as_shown()
    {
        game.StartSignedIn(SceneNames.Garage, player => player.Park(1, "hatch"));
        game.Visit(SceneNames.DragStrip);
        game.PictureAtEverySize("drag/lobby");
        game.Click("شروع مسابقه");

        // Flat out until the warm-up ends by itself: the foot that is still down must not be a jump start.
        game.Expect("25s");
        game.Hold(Key.D);
        game.Seconds(2.5f);
        game.Picture("drag/warm-up");
        game.Expect("پا را از روی گاز بردارید.", seconds: 25);
        game.Seconds(2);
        // The throttle has been down all this time, and the car must still be standing at the
        // line.
        Assert.InRange(Car.nrb.Position.Z, -0.3f, 0.3f);
        game.Release(Key.D);
        game.Until(() => game.Find<countdown>().Lights[2].Active);
        game.PictureAtEverySize("drag/lights");

        // The box of the lights is measured before green, to show that it keeps its place when the
        // light changes and that the race bar does not cover it.
        var lights = game.Find<countdown>().Node.Box;
        var (amber, raceBar) = (lights.ScreenRect, game.Find<Game.Races.Timer>().timerText.Node.Box);
        GoOnGreen();
        game.Frames(2);
        game.PictureAtEverySize("drag/green");
        Assert.Equal(amber, lights.ScreenRect);
        Assert.False(raceBar.ScreenRect.Overlaps(lights.ScreenRect));
        game.Until(() => Car.nrb.Position.Z > 10);
        game.Picture("drag/launch");
        // The waits stop just short of round distances, so the pictures are taken while the car is
        // still moving up to them.
        game.Until(() => Car.nrb.Position.Z > 198, seconds: 20);
        game.PictureAtEverySize("drag/race");
        game.Until(() => Car.nrb.Position.Z > 398, seconds: 20);
        game.Picture("drag/finish");
        ExpectPaidAsShown();
        game.PictureAtEverySize("drag/win");
        Assert.Equal(1, game.Stored(player => player.Profile.wins));
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
    }

    [Fact]
    public void A_foot_kept_on_the_throttle_past_the_lights_is_still_told_to_lift_it()
    {
        game.StartSignedIn(SceneNames.Garage, player => player.Park(1, "hatch"));
        game.Visit(SceneNames.DragStrip);
        game.Click("شروع مسابقه");
        game.Hold(Key.D);
        game.Click("آماده‌ام");
        game.Until(() => game.Find<countdown>().Lights[^1].Active);
        // The lights have gone away by now, so the advice to lift the foot has to stay without
        // them.
        game.Until(() => !game.Find<countdown>().Node.Active, seconds: 5);
        game.Expect("پا را از روی گاز بردارید.");
        game.Picture("drag/held-after-green");
        Assert.InRange(Car.nrb.Position.Z, -0.3f, 0.3f);

        game.Release(Key.D);
        // The short pause lets the game see the pedal up; only a fresh press may start the car.
        game.Seconds(0.2f);
        game.Hold(Key.D);
        game.Until(() => Car.nrb.Position.Z > 10, seconds: 10);
    }

    [Fact]
    public void Getting_ready_with_a_manual_gearbox_says_that_it_went_back_to_neutral()
    {
        game.StartSignedIn(SceneNames.DragStrip, player => player.Park(1, "hatch"));
        // Turns easy mode off, which leaves the clutch and the gears to the player.
        game.Click("حالت آسان (نصف جایزه)");
        game.Click("شروع مسابقه");
        game.Expect("25s");
        Assert.False(Car.EZmode);
        var gearbox = Car.vc.powertrain.transmission;
        ShiftWithClutch(Key.E);
        // First gear is engaged in the warm-up, so that getting ready has something to undo.
        game.Until(() => gearbox.Gear == 1);

        game.Click("آماده‌ام");
        game.Expect("دنده روی خلاص رفت", seconds: 1);
        Assert.Equal(0, gearbox.Gear);
        game.Until(() => game.Find<countdown>().timeRemaining < 13.5f);
        // With no time to wait, the message must already be on the screen, which shows that it
        // lasted well into the countdown.
        game.Expect("دنده روی خلاص رفت", seconds: 0);
        game.Picture("drag/manual-neutral");
        game.Press(Key.M);
        game.Expect("حالت رانندگی تا پایان مسابقه عوض نمی‌شود.");
        Assert.False(Car.EZmode);
        ShiftWithClutch(Key.E);
        game.Until(() => gearbox.Gear == 1);
        // Choosing a gear again answers the message, and the next advice, to let the clutch out on
        // green, takes its place.
        game.ExpectGone("دنده روی خلاص رفت");
        game.Expect("با چراغ سبز کلاچ را رها کنید");
    }

    /// <summary>The line-up starts the engine, so the key that the warm-up asked for stops it; the lights must say so.</summary>
    [Fact]
    public void An_engine_stopped_at_the_lights_is_told_of_and_starts_again_with_the_clutch_held()
    {
        game.StartSignedIn(SceneNames.DragStrip, player => player.Park(1, "hatch"));
        game.Click("حالت آسان (نصف جایزه)");
        game.Click("شروع مسابقه");
        game.Expect("کلاچ را با Shift بگیرید و با کلید I استارت بزنید.");
        game.Click("آماده‌ام");
        game.Until(() => game.Find<countdown>().timeRemaining < 13.5f);
        var engine = Car.Engine;
        Assert.True(engine.IsRunning);

        // The clutch stays held from here until green, through stopping the engine, starting it
        // and choosing a gear.
        game.Hold(Key.LeftShift);
        game.Press(Key.I);
        game.Expect("موتور خاموش است. کلاچ را با Shift بگیرید و با کلید I استارت بزنید.", seconds: 1);
        Assert.False(engine.IsRunning);
        game.Picture("drag/engine-off-at-the-lights");
        // The same key that stopped the engine starts it again, because the clutch is down.
        game.Press(Key.I);
        game.Until(() => engine.IsRunning, seconds: 3);
        game.ExpectGone("موتور خاموش است");
        game.Press(Key.E);
        game.Until(() => Car.vc.powertrain.transmission.Gear == 1);
        game.Expect("با چراغ سبز کلاچ را رها کنید");

        GoOnGreen();
        // The throttle is already down from GoOnGreen, so letting the clutch out is what sends the
        // car off.
        game.Release(Key.LeftShift);
        game.Until(() => Car.nrb.Position.Z > 10, seconds: 10);
    }

    void ShiftWithClutch(Key key)
    {
        game.Hold(Key.LeftShift);
        game.Press(key);
        // The clutch is kept down a moment longer so that the shift can happen before it is let
        // out.
        game.Seconds(0.2f);
        game.Release(Key.LeftShift);
    }

    [Fact]
    public void A_leaderboard_rival_is_beaten_over_a_longer_distance()
    {
        game.StartSignedIn(SceneNames.Garage, player => player.Park(1, "sport"));
        var sara = game.Prepare("sara", player => player.Park(1, "hatch"));
        game.Visit(SceneNames.DragStrip);
        // Gives sara the same class score as the player's car, so that she is listed among rivals
        // of that class. It has to wait until the car is in the scene, because its class is read
        // from there.
        game.Server.Edit(world => world.Player(sara)!.SetScore(LeaderboardIds.Cars, (long)Car.carClass));
        game.Click("هم‌رده‌ها");
        game.Click("sara");
        game.Click("800 m");
        game.Picture("drag/leaderboard");
        Assert.Equal(sara, game.Find<carvaluesRival>().RivalID);

        SkipWarmUp();
        GoOnGreen();
        ExpectPaidAsShown();
        Assert.InRange(game.Find<PoseBank>().p1, 800, 803);
    }

    [Fact]
    public void A_friend_is_offered_as_a_rival_and_neither_a_loss_nor_a_jump_start_pays()
    {
        var reza = game.Prepare("reza", player => player.Park(1, "muscle"));
        game.StartSignedIn(SceneNames.DragStrip, player => player.Park(1, "hatch"));
        game.Click("دوستان من");
        game.Expect("هیچ‌کدام از دوستانتان");
        game.Server.Edit(world =>
        {
            // Friendship is stored in each direction separately, so both are added.
            world.Friends.Add(world.Player(reza)!, world.Player(game.PlayerId)!);
            world.Friends.Add(world.Player(game.PlayerId)!, world.Player(reza)!);
        });
        // Going to another list and back makes the friends list load again, now with reza in it.
        game.Click("راننده‌های پیست");
        game.Click("دوستان من");
        game.Click("reza");
        game.Picture("drag/friends");
        SkipWarmUp();
        GoOnGreen();
        game.Expect("در برابر reza", seconds: 30);
        game.Release(Key.D);
        game.Settle();
        game.Expect("باختید");
        game.Picture("drag/loss");

        game.Click("مسابقهٔ دوباره");
        var again = game.Reach<Toggle>("reza");
        game.Settle();
        // A rematch keeps the last rival chosen, without another click.
        Assert.True(again.IsOn);
        Assert.Equal(reza, game.Find<carvaluesRival>().RivalID);
        game.Picture("drag/rematch");
        SkipWarmUp();
        // The throttle goes down while a light before the last one is lit, which makes it a jump
        // start.
        game.Until(() => game.Find<countdown>().Lights[1].Active);
        game.Hold(Key.D);
        game.Expect("استارت زودهنگام!");
        game.Seconds(5);
        game.Picture("drag/jump-start");
        // After a jump start there is no race, so the rival is still at the line five seconds
        // later.
        Assert.InRange(game.Find<carvaluesRival>().nrb.Position.Z, -0.3f, 0.3f);
        Assert.Equal((30000, 0), Wallet);
        // The loss and the jump start each count as a defeat, and neither asks the server for a
        // prize.
        Assert.Equal((2, 0), (game.Stored(player => player.Profile.loses), game.Server.Faults.Count(RpcNames.RaceFinish)));
    }

    [Fact]
    public void Friends_whose_records_are_damaged_are_skipped_with_a_log_line_and_the_rest_are_offered()
    {
        var reza = game.Prepare("reza", player => player.Park(1, "muscle"));
        // Three kinds of damage follow: text that is not JSON, a car with an engine name that is
        // no part, and a number in SelectedCarstring.
        var dorsa = game.Prepare("dorsa", player => player.WriteText(StorageKeys.PlayerData, "{ damaged"));
        var kaveh = game.Prepare("kaveh", player => player.WriteText(StorageKeys.Car(1), """{"engine_preset":"../../fonts/OFL"}"""));
        var mina = game.Prepare("mina", player => player.WriteText(StorageKeys.PlayerData, """{"SelectedCarstring":7}"""));
        game.StartSignedIn(SceneNames.DragStrip, player =>
        {
            player.Park(1, "hatch");
            foreach (var friend in new[] { reza, dorsa, kaveh, mina }.Select(player.World.Player))
            {
                player.World.Friends.Add(friend, player);
                player.World.Friends.Add(player, friend);
            }
        });
        game.Click("دوستان من");
        // Waiting for reza first means the list has loaded, so the missing names were skipped and
        // are not just late.
        game.Reach<Toggle>("reza");
        game.Settle();
        Assert.DoesNotContain(game.Texts, text => text.Contains("dorsa") || text.Contains("kaveh") || text.Contains("mina"));
        Assert.Contains(game.Logged, line => line.Message == "Invalid player data for dorsa");
        Assert.Contains(game.Logged, line => line.Message == "Invalid player data for mina");
        Assert.Contains(game.Logged, line => line.Message.StartsWith("Skipped another player's car"));
    }

    [Fact]
    public void The_tanker_fills_a_standing_car_for_the_price_that_it_shows()
    {
        game.StartSignedIn(SceneNames.DragStrip, player =>
        {
            // 4 litres in the tank and 300 to spend: too little for the first offer, but enough
            // for a smaller fill.
            player.Park(1, "saloon").currentFuelDet = FuelCode.Plain(4).ToString();
            player.Wallet.Money = 300;
        });
        game.Click("تانکر سوخت");
        game.Expect("no enough money");
        Assert.False(game.Find<stageFuelTanker>().pay.IsUsable);
        // Going from 4 to about 24 litres costs 200, or 10 a litre, and leaves 100 of the 300.
        game.Slide("باک پس از سوخت‌گیری", 24.05f);
        game.Expect("fill  200  hds");
        game.Picture("drag/tanker");
        game.Click("سوخت‌گیری");
        game.Until(() => Car.vc.fuel.amount > 24);
        Assert.Equal(100, Wallet.Money);

        game.Click("شروع مسابقه");
        game.Reach<Button>("تانکر سوخت");
        game.Press(Key.I);
        // The tanker serves a standing car, so it is withdrawn once the engine key is pressed.
        game.Until(() => !game.CanClick("تانکر سوخت"));
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
        // Leaving stores the fuel; the tolerance covers the little that the engine burned.
        Assert.Equal(24, game.Stored(player => FuelCode.Parse(player.Car(1).currentFuelDet).Litres), tolerance: 0.2);
    }

    void SkipWarmUp()
    {
        game.Click("شروع مسابقه");
        game.Click("آماده‌ام");
    }

    void GoOnGreen()
    {
        // The last light in the list is the green one, so pressing any earlier would be a jump
        // start.
        game.Until(() => game.Find<countdown>().Lights[^1].Active);
        game.Hold(Key.D);
    }

    void ExpectPaidAsShown()
    {
        game.Expect("(level coefitioncy)", seconds: 40);
        game.Release(Key.D);
        game.Seconds(3);
        var (money, cups) = Wallet;
        // Counts on a wallet that began with 30000 and no cups, so a test that calls this must not
        // change the money first.
        Assert.True(money > 30000 && cups > 0);
        // The prize is worked out from the stored wallet: with 30500 in it, the screen must show
        // 500.
        game.Expect($"{money - 30000}   hds");
        game.Expect($"{cups} کاپ");
    }
}
