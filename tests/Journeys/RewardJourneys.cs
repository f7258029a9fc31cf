/*
 * Checks rewards by seeding a player's stored state, working the garage's panels and comparing
 * both the texts shown and the state stored afterwards. A prepare callback sets the state before
 * sign-in, while game.Change alters it under a running game, which leaves the client's view out of
 * date on purpose. Sums expected on screen are running totals over a starting balance of 30,000,
 * so a changed reward shifts the later figures in its test too.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Server.Rules;
using Dandeh.Server.Store;

namespace Dandeh.Journeys;

/// <summary>Collecting rewards, rising in level, and using up boxes and keys.</summary>
public sealed class RewardJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Both_daily_rewards_pay_what_they_show_once_and_return_the_next_day()
    {
        game.StartSignedIn(prepare: player =>
        {
            player.Park(1, "saloon");
            // Three wins of the eight needed leave the 5 expected below; the five added later
            // complete them.
            Win(player, 3);
        });
        game.Expect("روزانه");
        Picture("garage");
        game.Click("روزانه");
        game.Expect("5 برد دیگر");
        game.Expect("4,100");
        Assert.False(game.CanClick("دریافت جایزهٔ هشت برد"));
        game.Settle();
        game.PictureAtEverySize("rewards/daily");

        game.Click("دریافت جایزهٔ ورود");
        // 30,000 plus the 4,100 shown for the login reward. The eight wins then add 5,300, which
        // makes 39,400.
        game.Expect("34,100");
        game.Click("بستن");
        game.Change(player => Win(player, 5));
        game.Click("روزانه");
        game.Expect("5,300");
        game.Click("دریافت جایزهٔ هشت برد");
        game.Expect("39,400");
        Picture("daily-collected", after: 0.5f);
        Assert.Equal(2, game.Texts.Count(text => text == "دریافت شد"));
        Assert.Equal(["itemcard", "itemmetal"], game.Stored(player => player.Profile.boxes));

        // A new day resets the count to eight wins and offers the login reward again: 39,400 +
        // 4,100 = 43,500.
        game.Calendar.Advance(TimeSpan.FromDays(1));
        game.Expect("8 برد دیگر");
        game.Click("دریافت جایزهٔ ورود");
        game.Expect("43,500");
    }

    [Fact]
    public void A_refused_reward_is_explained_and_stays_blocked_until_the_panel_is_opened_again()
    {
        game.StartSignedIn();
        game.Click("روزانه");
        game.Expect("8 برد دیگر");
        // Marks the login reward as collected behind the open panel's back. Its button still looks
        // usable, so the click reaches the server and is refused.
        game.Change(player => (DailyState.Of(player) with { FirstCollected = true }).SaveFor(player));
        game.Click("دریافت جایزهٔ ورود");
        game.Click("انصراف");
        game.Settle();
        Assert.False(game.CanClick("دریافت جایزهٔ ورود"));
        game.Click("بستن");
        // Opening the panel again brings the stored state, which now shows the reward as
        // collected, and the balance has not moved.
        game.Click("روزانه");
        game.Expect("دریافت شد");
        Assert.Equal(30000, game.Stored(player => player.Wallet.Money));
    }

    [Fact]
    public void Cups_won_away_from_home_bring_each_level_on_the_map_and_the_card_shows_the_next()
    {
        game.StartSignedIn(prepare: player => player.Wallet.Level = 4);
        // The cups change after sign-in, so the garage has not seen them and going to the map must
        // bring the two level cards, one after the other.
        game.Change(player => player.Wallet.Cups = 110);
        game.Click("نقشهٔ شهر");
        game.Expect("3750 hds , 2 coins and a box");
        game.Expect("جعبهٔ طلایی");
        game.Expect("برچسب ویژه");
        game.Seconds(1.1f);
        game.PictureAtEverySize("rewards/level-up");
        game.Click("عالی!");
        game.Expect("4500 hds , 2 coins and a box");
        game.Expect("جعبهٔ چوبی");
        Assert.False(game.Sees("برچسب ویژه"));
        game.Press(Key.Enter);
        game.ExpectGone("تبریک");
        // Both levels are paid: 30,000 + 3,750 + 4,500.
        game.Expect("38,250");

        game.Click("کارت بازیکن");
        game.Expect("135  cups");
        Picture("player-card");
    }

    [Fact]
    public void A_slow_reply_opens_the_box_that_was_sent_and_not_the_one_in_view()
    {
        game.StartSignedIn(prepare: player => player.Profile.boxes = ["itemwooden", "itempremium", "itemcard"]);
        game.Click("جایزه‌ها");
        // Moves from the first box to itempremium, the one that will be opened.
        game.Click("بعدی");
        game.Settle();
        game.Seconds(0.5f);
        game.PictureAtEverySize("rewards/boxes");

        // Game time must run on while the reply is held back, or the steps below could not happen
        // before it arrives.
        game.ClockWaitsForServer = false;
        game.Server.Faults.Hold(RpcNames.OpenBox);
        game.Press(Key.Enter);
        // A second press during the wait must not send a second request; the count of 1 below
        // checks this.
        game.Press(Key.Enter);
        // Brings itemcard into view before the reply comes. The result must still belong to
        // itempremium, so the wooden and card boxes are the ones left.
        game.Click("بعدی");
        game.Server.Faults.Release(RpcNames.OpenBox);
        game.ClockWaitsForServer = true;
        Picture("box-burst", after: 0.55f);
        Picture("box-opened", after: 1.3f);

        var opener = game.Find<boxOpener>();
        Assert.Equal(3, opener.rewardsPanel.Children.Count);
        Assert.Equal(1, game.Server.Faults.Count(RpcNames.OpenBox));
        // The reward shown must equal what the stored balance gained over the starting 30000.
        game.Expect($"{game.Stored(player => player.Wallet.Money) - 30000} hds");
        game.Click("برداشتن");
        game.Expect("2 / 2");
        Assert.Equal(["itemwooden", "itemcard"], opener.sss.Panels.Select(page => page.Name));

        for (var left = 2; left > 0; left--)
        {
            game.Click("باز کن");
            game.Click("برداشتن");
        }
        game.Expect("جعبه‌ای ندارید");
        Picture("boxes-empty");
        game.Click("کیت‌ها");
        Picture("kits");
        Assert.False(game.CanClick("تبلیغات"));
    }

    [Fact]
    public void A_key_wins_a_car_that_waits_for_an_empty_spot()
    {
        // The only car stands in spot 1, so a won car can't be placed until the player moves to
        // spot 2.
        game.StartSignedIn(prepare: player =>
        {
            player.Park(1, "saloon");
            player.Profile.keys = ["key4", "key1"];
        });
        game.Click("جایزه‌ها");
        game.Click("کلیدها");
        game.Seconds(0.4f);
        game.PictureAtEverySize("rewards/keys");
        game.Click("چرخاندن کلید");
        game.Expect("این جایگاه پر است");
        Picture("key-won", after: 0.7f);
        Assert.False(game.CanClick("آوردن به گاراژ"));
        // The turned key4 gives way to a key for the won car at the end of the stored list, so the
        // last entry tells which car to expect.
        var won = Catalogue.Shipped.Keys.Named(game.Stored(player => player.Profile.keys![^1]))!.CP!;
        game.Expect(won.carname);

        game.Press(Key.Escape);
        game.Click("جایگاه 2");
        game.Expect("این جایگاه خالی است");
        game.Click("جایزه‌ها");
        game.Click("آوردن به گاراژ");
        game.Expect("are you sure you want to repair and use this car?");
        Picture("key-question");
        game.Click("بله");
        game.Until(() => game.Find<carValues>() is { haveCarOnSpot: true } car && car.cp == won);
        Picture("key-placed");
        // Placing the car uses up its key and leaves the untouched one.
        Assert.Equal(["key1"], game.Stored(player => player.Profile.keys));
    }

    /// <summary>
    /// Each call counts one race towards the daily eight.
    /// </summary>
    static void Win(Player player, int races)
    {
        for (var race = 0; race < races; race++)
            player.UseDailyChance();
    }

    /// <summary>
    /// The wait picks the moment of an animation and adds to time already passed: the opened box is
    /// pictured 1.3 s after the burst, not 1.3 s after the reply.
    /// </summary>
    void Picture(string name, float after = 0.4f)
    {
        game.Seconds(after);
        game.Picture("rewards/" + name);
    }
}
