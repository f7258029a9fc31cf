/*
 * Drives PlayerData, the activity log and the connection check against a scripted server. A test
 * scripts the answers, advances time with Seconds or Frames, and then reads the requests, the
 * stored files and the events. The constructor registers the car content and adds the client
 * before the profile, and scripts the account answer that loads rely on. Moving the session to
 * "u2" shows what must not pass from one player to the next.
 */
using System.Text;
using Dandeh.Game.CarData;
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Tests.Core;

public sealed class ProfileTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ScriptedServer server = new();
    readonly PlayerData profile;
    /// <summary>
    /// failures counts onLoadingFailed, which also fires when a save or a credit is given up.
    /// refusals counts saves turned down because no load had succeeded.
    /// </summary>
    int failures, refusals;

    public ProfileTests()
    {
        CarContent.Register(Catalogue.Shipped, ItemCards.Build);
        world.Add(server.NewClient());
        profile = world.Add(new PlayerData { onLoadingFailed = { () => failures++ }, onEroorFailedNotLoaded = { () => refusals++ } });
        // HD is 2^32 + 1, which a plain cast to int would turn into 1. The profile is expected to
        // stop at int.MaxValue.
        server.On("account", new { wallet = """{"HD":4294967297,"LV":3}""" });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_record_comes_back_as_it_was_but_for_unknown_items_and_the_save_counter()
    {
        world.Enter();
        var (rim, hood) = (Catalogue.Shipped.StockPart(PartCategory.rim).Name, Catalogue.Shipped.Models[0][BodySlot.hood][0].Name);
        var stored = new savePlayerdata
        {
            ssk = "key", st = 999998, playerName = "Ali", username = "ali", money = 5, wins = 2, loses = 1, ntwrtc4 = 4, havecar9 = true,
            rim_preset = [rim, "no such rim", rim], hood = [hood + " ", ""], boxes = [Catalogue.Shipped.Boxes[0].Name],
            Reports = ["rude | u2"],
        };
        stored.Select(9);
        server.OnRead(Json.Write(stored));
        // Taken before the loads, so they must fill this same list and not put a new one in its
        // place. The second load must not append to the first.
        var rims = profile.rim_preset;
        profile.loadPlayerData();
        profile.loadPlayerData();
        Assert.Equal([rim, null, rim], rims.Select(item => item?.Name));
        Assert.Equal((int.MaxValue, 3, 999), (profile.money, profile.Orglevel, profile.level));
        Assert.Equal(1, server.Count("write"));

        // The expected record differs from the stored one: unknown and empty names are gone, the
        // hood has lost its trailing blank, and st is 0 after two writes from 999998.
        profile.savePlayerData();
        (stored.st, stored.money, stored.level, stored.rim_preset, stored.hood) = (0, int.MaxValue, 999, [rim, rim], [hood]);
        // The result is dropped because the call matters for its effect on the record: lists that
        // were never set must compare equal to the empty ones of the profile.
        foreach (var key in savePlayerdata.ListKeys)
            stored.Items(key);
        Assert.Equal(Json.Write(stored), LocalStringStorage.LoadString("playerData"));
        Assert.Equal(2, server.Count("write"));
    }

    /// <summary>
    /// Null means that the server has no record, so writing a first one loses nothing. A damaged
    /// text means that there is one, so the save is refused and the export is empty.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("{ damaged", false)]
    public void After_a_failed_load_only_a_record_known_to_be_missing_may_be_written(string? stored, bool writes)
    {
        world.Enter();
        server.OnRead(stored);
        profile.loadPlayerData();
        world.Seconds(6);
        profile.savePlayerData();
        Assert.Equal((1, writes ? 1 : 0, writes ? 0 : 1), (failures, server.Count("write"), refusals));
        Assert.Equal(writes, profile.exportPlayerData() != "");
    }

    [Fact]
    public void A_save_that_is_still_being_retried_does_not_follow_into_the_next_account()
    {
        world.Enter();
        server.OnRead("{}");
        profile.loadPlayerData();
        server.On("write", new HttpRequestException());
        // The load made requests too, and only those of the save may count.
        server.Requests.Clear();
        profile.savePlayerData();
        // Long enough for two attempts. The third would fall into the next account's time, and the
        // count of 2 shows that it is not sent.
        world.Seconds(1.5f);
        NakamaManager.Instance.Session = ScriptedServer.SessionOf("u2");
        world.Seconds(4);
        Assert.Equal((2, 1), (server.Count("write"), failures));
    }

    [Fact]
    public void The_selected_car_follows_the_first_flag_and_stays_without_one()
    {
        world.Enter();
        server.OnCall(RpcNames.ChooseCar, """{"success":true}""");
        // With both flags set, car10 is chosen over car12. Clearing both afterwards must leave
        // that choice alone.
        profile.car12 = profile.car10 = true;
        profile.saveChosenCarBool(true);
        profile.car12 = profile.car10 = false;
        world.Frames();
        Assert.Equal("car10Save", profile.SelectedCarstring);
        Assert.Equal("""{"car":10}""", Json.Read<string>(server.Requests[0].Body));
    }

    [Fact]
    public void A_credit_that_keeps_failing_is_given_up_after_five_calls_with_one_id_and_stays_marked()
    {
        world.Enter();
        server.OnCall(RpcNames.SaveTransaction, """{"success":false,"error":"CREDIT_NOT_ALLOWED"}""");
        // Zero sends nothing: a call for it would bring a second body among those compared below.
        profile.moneyIncrease(0);
        profile.moneyIncrease(500);
        world.Seconds(5);
        var sent = server.Requests.FindAll(request => request.Path.EndsWith(RpcNames.SaveTransaction));
        // Equal bodies mean one transaction id, so repeats can be told from new credits. The
        // amount stays in "dmn" after the last attempt.
        Assert.Equal((5, 1, 500, 1), (sent.Count, sent.DistinctBy(request => request.Body).Count(), Prefs.GetInt("dmn"), failures));
    }

    [Fact]
    public void The_activity_log_keeps_a_hundred_lines_for_each_player()
    {
        world.Enter();
        for (var line = 0; line <= 100; line++)
            saveInterActions.saveOffline($"line {line}", 12, 3000);
        var lines = Json.Read<listInteractions>(Prefs.GetString("interactions.u1"))!.interactions;
        Assert.Equal(100, lines.Count);
        Assert.Matches(@"^line 1 \| \d{4}-\d\d-\d\d 12:00:00\|c:12\|hd:3000$", lines[0]);

        NakamaManager.Instance.Session = ScriptedServer.SessionOf("u2");
        saveInterActions.saveOffline("mine", 0, 0);
        Assert.Contains("mine", server.Requests[^1].Body);
        Assert.DoesNotContain("line", server.Requests[^1].Body);
    }

    [Fact]
    public void The_activity_log_at_its_longest_fits_what_the_server_stores()
    {
        world.Enter();
        // Names are measured in UTF-8 bytes, as a letter can take more than one, and int.MinValue
        // is the longest int in print, with 11 characters.
        var part = Catalogue.Shipped.Parts.Values.SelectMany(parts => parts).MaxBy(part => Encoding.UTF8.GetByteCount(part.partName))!;
        for (var line = 0; line < 100; line++)
            saveInterActions.saveOffline($"INSTALL PART | {part.partName} | car12Save | {int.MinValue}", int.MinValue, int.MinValue);
        Assert.InRange(Encoding.UTF8.GetByteCount(server.Requests[^1].Body), 0, StoredLimits.Interactions / 2);
    }

    /// <summary>
    /// 100 and 600 are inclusive lower bounds: 99.9 is still "stock" and 600 is already "supreme".
    /// </summary>
    [Theory]
    [InlineData(99.9f, "stock")]
    [InlineData(100, "starter")]
    [InlineData(599, "superb")]
    [InlineData(600, "supreme")]
    public void A_cars_class_picks_its_badge(float carClass, string badge) =>
        Assert.Equal(badge, new GameScreen(new(), "", "").Bar.Readouts.ClassIcon(carClass)?.Name);

    [Theory]
    [InlineData("pong", true, "ping pong")]
    [InlineData("PONG", true, "ping fail")]
    [InlineData("pong", false, "ping slow fail")]
    public void A_connection_check_ends_exactly_once(string answer, bool signedIn, string expected)
    {
        world.Enter();
        List<string> events = [];
        server.OnRead(Json.Write(new pongClass { pong = answer }));
        NakamaManager.Instance.Session = signedIn ? NakamaManager.Instance.Session : null;
        world.Add(new ConnectionCheck
        {
            onEnableCheck = true, pingEvent = { () => events.Add("ping") }, pongEvent = { () => events.Add("pong") },
            badPingEvent = { () => events.Add("slow") }, fail = { () => events.Add("fail") },
        });
        // The long wait would show a second ending if one followed the first.
        world.Seconds(20);
        Assert.Equal(expected, string.Join(' ', events));
    }
}
