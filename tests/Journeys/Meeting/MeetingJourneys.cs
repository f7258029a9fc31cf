/*
 * Tests the shared car park, where players walk, rev, chat, trade offers and report one another,
 * as seen from the local player's game. The others are either a second full game, driven inside
 * reza.Play, or scripted guests that publish their state with Show and send messages with Say.
 * Helpers find the figures in the scene through a registry, so a test first enters the meeting and
 * then polls until the others have appeared. The game and the guest list are shared by the steps
 * of one test and released by Dispose.
 */
using Dandeh.Game.Meeting;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Meeting;

/// <summary>
/// xUnit creates a new instance for each test and disposes of it afterwards, so the fields below
/// are never carried from one test to the next.
/// </summary>
public sealed class MeetingJourneys : IDisposable
{
    const string Greeting = "سلام! چه ماشین قشنگی";

    readonly Journey game = new();
    readonly List<ScriptedGuest> guests = [];

    /// <summary>
    /// Guests go first, because they were created on the game and it should outlive them.
    /// </summary>
    public void Dispose()
    {
        guests.ForEach(guest => guest.Dispose());
        game.Dispose();
    }

    /// <summary>
    /// Looks at the registry again on each use, so polling sees arrivals and departures. The array
    /// is a snapshot that later changes do not disturb.
    /// </summary>
    static MOVETEST[] Players => Registry<MOVETEST>.All.ToArray();

    /// <summary>
    /// Single throws while no figure has Own set, so this can be used only after the local player
    /// has entered.
    /// </summary>
    static MOVETEST Me => Players.Single(player => player.Own is not null);

    /// <summary>
    /// Gives null before the player arrives and after they leave, which lets tests poll for both.
    /// </summary>
    static MOVETEST? Player(string name) => Players.FirstOrDefault(player => player.ntf.Fields.username == name);

    /// <summary>
    /// Runs along X with Shift held until the local player is within half a unit of the target,
    /// then lets them come to rest.
    /// </summary>
    static void RunTo(Journey player, float x)
    {
        var (key, way) = x > Me.Node.LocalPosition.X ? (Key.D, 1) : (Key.A, -1);
        player.Hold(key, Key.LeftShift);
        // Multiplying by the direction makes one test serve both ways. Running right to 11.5 stops
        // beyond 11, and running left to 9 stops below 9.5. An overshoot gives a negative number,
        // which also ends the run.
        player.Until(() => (x - Me.Node.LocalPosition.X) * way < 0.5f, seconds: 30);
        player.Release(key, Key.LeftShift);
        player.Seconds(0.8f);
    }

    static void Offer(Journey player, string button, float amount, string confirm)
    {
        player.Click(button);
        // The panel that the button opens has to come to rest before its slider can be dragged
        // reliably.
        player.Settle();
        player.Slide("مبلغ", amount);
        player.Click(confirm);
    }

    /// <summary>Every label over the car park shows whole or not at all, however near the edge its car or its player stands.</summary>
    static void ExpectLabelsWhole()
    {
        var screen = new Rect(Vector2.Zero, Screen.SizeInPoints);
        foreach (var label in Registry<WorldLabel>.All.ToArray().Where(label => label.Node.ActiveInScene))
        {
            // The visible part is empty when the label is wholly off the screen and equals the box
            // when it is wholly on it. A label 100 wide with 30 beyond the edge leaves a part 70
            // wide, which is neither, and fails.
            var (box, seen) = (label.Node.Box.ScreenRect, screen.Intersect(label.Node.Box.ScreenRect));
            Assert.True(seen.IsEmpty || seen == box, $"{label.Node.Name} of {label.Target.Name} is cut off at {box}.");
        }
    }

    /// <summary>
    /// Brings the player in with a parked car and returns only when that car stands in the scene.
    /// It cannot serve a player without a car, since the wait would not end.
    /// </summary>
    void Enter()
    {
        game.StartSignedIn(SceneNames.CityMap, player => player.Park(1, "saloon"));
        game.Visit(SceneNames.Meeting);
        game.Until(() => Me.Car is not null);
    }

    [Fact]
    public void Two_players_meet_rev_like_offer_chat_and_report()
    {
        using var reza = new SecondPlayer(game);
        game.Prepare("reza", player => player.Park(1, "muscle").carcolor = "#20A060FF");
        // The local player enters before reza starts, which is why reza is expected at pose 2.
        Enter();
        reza.Play(other => other.StartAs("reza", SceneNames.Meeting).Until(() => other.CanClick("سوار شدن")));
        game.Eventually(() => Player("reza")?.Car is not null);
        var (his, car) = (Player("reza")!, Player("reza")!.Car!);
        // The colour stored as #20A060FF has to come out as the same four bytes on the car that
        // the other game shows.
        Assert.Equal((2, "muscle", new Color32(0x20, 0xA0, 0x60, 0xFF)), (his.ntf.Fields.pose, car.cp.Name, car.carcolor));

        RunTo(game, 11.5f);
        reza.Play(other =>
        {
            // 11 is where a run to 11.5 stops, so reza goes on only when he sees the other player
            // beside him.
            other.Eventually(() => Player("ali_1") is { Car: not null, Node.LocalPosition.X: > 11 });
            Offer(other, "پیشنهاد مسابقه", 15_000, "اعلام مسابقه");
            other.Click("سوار شدن");
            other.Press(Key.L);
            // The keys stay down when this block ends, so the first game can watch the revving and
            // hear the horn. They are released in reza's next block.
            other.Hold(Key.D, Key.H);
            other.Seconds(2.5f);
            other.Picture("meeting/in-the-car");
        });
        // Engine speed, lights and horn must all cross to the other game, and the walking figure
        // must be hidden while its owner sits in the car.
        game.Eventually(() => car.Engine is { RPM: > 3000, lightsOn: true } && car.vc.input.Horn && !his.characView.Active);
        Assert.Contains(car.Node.GetAllInChildren<AudioSource>(), sound => sound is { IsPlaying: true, Volume: > 0, Clip: { } clip }
            && clip.Name.Contains("horn"));
        // The throttle has been held for seconds, yet the car must still stand on its spot.
        Assert.Equal(14, car.Node.Position.Z, 0.05f);
        game.Picture("meeting/revving");
        reza.Play(other =>
        {
            other.Release(Key.D, Key.H);
            other.Press(Key.Escape);
        });
        game.Eventually(() => !car.Engine.IsRunning && his.characView.Active);

        game.Click("لایک");
        Assert.False(game.CanClick("لایک"));
        Assert.False(game.Sees("سوار شدن"));
        game.Click("پذیرش مسابقه");
        game.Settle();
        game.Picture("meeting/accepting-a-race");
        game.Click("می‌پذیرم");
        RunTo(game, 9);
        Offer(game, "پیشنهاد فروش", 500_000, "اعلام فروش");
        Assert.False(game.Sees("پیشنهاد مسابقه"));
        game.Click("گفتگوی دورهمی");
        game.Fill("پیام به همه", Greeting);
        // Remembered to prove that holding a movement key while the chat field is in use does not
        // walk the player.
        var stood = Me.Node.LocalPosition;
        game.Hold(Key.D);
        game.Seconds(0.5f);
        game.Release(Key.D);
        game.Press(Key.Enter);
        Assert.Equal(stood, Me.Node.LocalPosition);

        reza.Play(other =>
        {
            other.Click("گفتگوی دورهمی");
            other.Eventually(() => other.Sees(Greeting));
            other.Seconds(0.5f);
            other.Expect("ali_1 خودروی شما را لایک کرد");
            other.Expect("500000hds");
            other.Expect("ali_1 درخواست مسابقه شما را پذیرفت");
            other.Click("گزارش پیام");
            other.Seconds(0.5f);
            other.Picture("meeting/reporting");
            other.Click("گزارش کن");
            other.Fill("پیام به همه", "ممنون، مال تو هم بد نیست");
            other.Click("ارسال");
        });
        // The reply and the stored report arrive independently, so both are awaited before either
        // is relied on.
        game.Eventually(() => game.Sees("ممنون") && game.Stored(player => player.Profile.Reports!.Count) > 0);
        // The report is kept in the profile of the player reported, as the message followed by the
        // name of the one who reported it.
        Assert.Equal([Greeting + " | reza"], game.Stored(player => player.Profile.Reports!));
        game.Seconds(0.5f);
        game.PictureAtEverySize("meeting/two-players");
        ExpectLabelsWhole();

        game.Click("افزودن دوست");
        game.Settle();
        game.Picture("meeting/adding-a-friend");
        game.Click("بفرست");
        game.Expect("درخواست دوستی فرستاده شد.");
        Assert.Equal(FriendState.Sent, game.Stored(player => player.World.Friends.State(player.Id, player.World.PlayerNamed("reza").Id)));
        Assert.False(game.CanClick("افزودن دوست"));

        // Puts both players at the same X, where their labels are most likely to collide.
        RunTo(game, his.Node.LocalPosition.X);
        Assert.False(Me.tmp.Node.Box.ScreenRect.Overlaps(his.tmp.Node.Box.ScreenRect));
        game.Picture("meeting/side-by-side");
    }

    [Fact]
    public void The_feed_offers_no_request_to_a_friend_and_says_why_one_is_refused()
    {
        guests.AddRange([new(game, "nima", "sport"), new(game, "sara", "hatch")]);
        game.StartSignedIn(SceneNames.CityMap, player =>
        {
            player.Park(1, "saloon");
            // Friendship is added from both sides, so nima counts as a friend and not as a pending
            // request.
            var nima = player.World.PlayerNamed("nima");
            player.World.Friends.Add(player, nima);
            player.World.Friends.Add(nima, player);
        });
        // Sent before the player enters, so the feed must show these lines from its history.
        guests.ForEach(guest => guest.Say(new() { message = true, desc = "سلام از " + guest.Fields.username }));
        game.Visit(SceneNames.Meeting);
        game.Click("گفتگوی دورهمی");
        game.Expect("سلام از sara");
        game.Settle();
        // Both guests have spoken, but only the row of sara, who is no friend yet, may offer the
        // request button.
        Assert.Equal(["sara"], Rows.Where(row => row.Friend.Node.Active).Select(row => row.senderName));
        game.Picture("meeting/a-friend-in-the-feed");

        // Asked from another screen meanwhile: the server refuses, and the feed says why.
        game.Server.Edit(world => world.Friends.Add(world.Player(game.PlayerId)!, world.PlayerNamed("sara")));
        game.Click("افزودن دوست");
        game.Click("بفرست");
        game.Expect("پیش‌تر درخواست دوستی برایش فرستاده‌اید");
        game.Picture("meeting/a-refused-request");
        // After the refusal the button has to disappear from sara's row as well.
        Assert.DoesNotContain(Rows, row => row.Friend.Node.Active);
    }

    /// <summary>
    /// Keeps only the rows with Chat set, since the registry may hold rows of the same type that
    /// are not chat lines.
    /// </summary>
    static List<onlineChatPanelManager> Rows => Registry<onlineChatPanelManager>.All.ToArray().Where(row => row.Chat).ToList();

    [Fact]
    public void Esc_closes_the_open_feed_and_only_then_leaves_the_meeting()
    {
        Enter();
        game.Press(Key.T);
        game.Expect("Total:");
        game.Press(Key.Escape);
        game.Until(() => !game.Sees("Total:"));
        // The first Escape may close only the feed; the scene is checked here, before the second
        // press leaves for the map.
        Assert.Equal(SceneNames.Meeting, game.Scene);
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
    }

    [Fact]
    public void A_latecomer_reads_the_history_and_each_report_is_stored_once()
    {
        guests.AddRange([new(game, "nima", "sport"), new(game, "sara", model: null)]);
        guests.ForEach(guest => guest.Say(new() { report = true, receiver = "ali_1", desc = "حرف بد" }));
        // One message with both flags set has to give two lines in the feed, a sale and a race
        // request, each at a price of 5.
        guests[1].Say(new() { raceRec = true, SellCar = true, price = 5 });
        Enter();
        game.Click("گفتگوی دورهمی");
        game.Eventually(() => game.Sees("sara خودروی خود را به مبلغ 5") && game.Stored(player => player.Profile.Reports!.Count) == 2);
        Assert.True(game.Sees("sara درخواست مسابقه با مبلغ 5"));
        Assert.False(game.Sees("ali_1 وارد"));
        game.Picture("meeting/a-guest-without-a-car");

        // Entering again reads the same history again, and the count of two reports must not grow.
        // They are sorted before the comparison because their order of arrival is not what is
        // tested.
        game.Press(Key.Escape);
        game.Visit(SceneNames.Meeting);
        game.Seconds(1);
        Assert.Equal(["حرف بد | nima", "حرف بد | sara"], game.Stored(player => player.Profile.Reports!).Order());

        game.Hold(Key.A, Key.LeftShift);
        game.Seconds(6);
        game.Release(Key.A, Key.LeftShift);
        game.Seconds(1);
        // Six seconds of running left would lead far past this range if nothing stopped the player
        // at the entrance.
        Assert.InRange(Me.Node.LocalPosition.X, 1, 3);
        game.Picture("meeting/entrance");
        // Holding the pointer down to the right of the player walks them there, without any key.
        game.PointerDown(new(900, 520));
        game.Until(() => Me.Node.LocalPosition.X > 5);
        game.PointerUp(new(900, 520));
        game.Seconds(0.5f);
        // The with expression copies the guest's present fields and changes only the sale, so the
        // rest of what he shows stays the same.
        guests[0].Show(guests[0].Fields with { SellCar = true, sellCarPrice = 9000 });
        game.Eventually(() => game.CanClick("خرید خودرو"));
        game.Click("خرید خودرو");
        game.Click("می‌خرم");
        game.Expect("دست‌به‌دست نمی‌شود");

        guests[0].Dispose();
        game.Eventually(() => Player("nima") is null && !game.CanClick("لایک"));
        game.StopServer();
        // Losing the server logs errors, which would otherwise fail the test, so from here on they
        // are all accepted.
        game.Tolerates = _ => true;
        game.Eventually(() => game.Sees("ارتباط با دورهمی قطع شد"));
        game.ExpectScene(SceneNames.CityMap);
    }

    [Fact]
    public void The_car_park_holds_21_and_turns_the_next_away()
    {
        // The guests take all 21 places, so the local player is the next one and must be turned
        // away.
        guests.AddRange(ScriptedGuest.Crowd(game, 21));
        game.StartSignedIn(SceneNames.CityMap, player => player.Park(1, "saloon"));
        game.TurnMapTo(SceneNames.Meeting);
        game.Click("برو", within: SceneNames.Meeting);
        game.Expect("پر است");
        game.Arrive(SceneNames.CityMap);

        // The list counts from 0, so this is the twelfth guest, and the place set free is the one
        // checked below as pose 12. The guests on either side of it then show a race offer and a
        // sale.
        guests[11].Dispose();
        guests[10].Show(guests[10].Fields with { ReadyForRace = true, receOffer = 50_000, Light = true });
        guests[12].Show(guests[12].Fields with { SellCar = true, sellCarPrice = 125_000 });
        game.Visit(SceneNames.Meeting);
        // The 20 guests who stayed and the local player make 21 cars.
        game.Eventually(() => Players.Count(player => player.Car is not null) == 21);
        Assert.Equal(12, Me.ntf.Fields.pose);
        RunTo(game, 84);
        game.Seconds(3);
        game.Expect("   100.5766hp");
        game.Picture("meeting/full-car-park");
        ExpectLabelsWhole();
        RunTo(game, 78.5f);
        // The rival's offer of 50,000 is shown but cannot be accepted by this player.
        Assert.True(game.Sees("پذیرش مسابقه"));
        Assert.False(game.CanClick("پذیرش مسابقه"));
        game.Picture("meeting/at-a-rival");
    }

    [Fact]
    public void A_guest_whose_player_data_is_damaged_stands_without_a_car_and_the_others_show()
    {
        guests.Add(new ScriptedGuest(game, "reza", "muscle", look: 1));
        guests.Add(new ScriptedGuest(game, "dorsa", "sport", look: 2));
        // Valid JSON with an array in SelectedCarstring. It is written before the local player
        // enters, so the damaged data is what their game loads.
        game.Server.Edit(world => world.PlayerNamed("dorsa").WriteText(StorageKeys.PlayerData, """{"SelectedCarstring":[1]}"""));
        game.StartSignedIn(SceneNames.CityMap, player => player.Park(1, "saloon"));
        game.Visit(SceneNames.Meeting);
        game.Eventually(() => game.Logged.Any(line => line.Message == "Skipped the car of dorsa: the player data is damaged."));
        game.Eventually(() => Players.Count(player => player.Car is not null) == 2);
        // Gives a car for dorsa time to turn up late before the names are compared.
        game.Seconds(2);
        var withCars = Players.Where(player => player.Car is not null).Select(player => player.ntf.Fields.username);
        Assert.Equal(["ali_1", "reza"], withCars.Order());
    }

    /// <summary>The keys that the car park lists are those that do something: E only while the player stands at a car of theirs.</summary>
    [Fact]
    public void A_player_without_a_car_is_offered_no_key_to_get_in()
    {
        game.StartSignedIn(SceneNames.CityMap);
        game.Visit(SceneNames.Meeting);
        // Asks with Any, because Me would throw while the figure is not there yet, and Enter would
        // wait for a car that this player lacks.
        game.Until(() => Players.Any(player => player.Own is not null));
        game.Seconds(1);
        Assert.True(game.Sees("راه رفتن"));
        Assert.False(game.Sees("سوار شدن"));
        game.Picture("meeting/without-a-car");
    }

    [Fact]
    public void A_room_that_cannot_be_found_leads_back_to_the_map()
    {
        game.StartSignedIn(SceneNames.CityMap);
        // Set once the map is open and before the journey to the meeting, so that the room lookup
        // is what fails.
        game.Server.Faults.Fail(RpcNames.GetMeetingRoom, 1);
        game.TurnMapTo(SceneNames.Meeting);
        game.Click("برو", within: SceneNames.Meeting);
        game.Expect("دورهمی در دسترس نیست");
        game.Arrive(SceneNames.CityMap);
    }
}
