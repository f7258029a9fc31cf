/*
 * Tests NakamaManager against a scripted server: retries, queues, the error panel, session renewal
 * and the reading of replies. Answers scripted for one path are given in order and the last one
 * repeats, so a single entry serves any number of calls. Buy is the usual call, and its callbacks
 * add "ok" or an error code to outcomes. Without AddPanel a final refusal goes straight to the
 * callback; with it the call waits for the player to retry or cancel.
 */
using System.Text.Json;
using Dandeh.Game.Core;
using Nakama;

namespace Dandeh.Game.Tests.Core;

public sealed class RemoteCallTests : IDisposable
{
    const string Done = """{"success":true}""", Poor = """{"success":false,"error":"NO_ENOUGH_MONEY"}""";

    readonly TestWorld world = new();
    readonly ScriptedServer server = new();
    readonly NakamaManager client;
    readonly List<string> outcomes = [];

    public RemoteCallTests() => client = world.Add(server.NewClient());

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A plain refusal ends at once, while a conflict, an empty reply or a reply that is no object
    /// gets four attempts. The conflict stands under "code" and not "error", so it is retried but
    /// reported as UNKNOWN. A true success outweighs an error beside it.
    /// </summary>
    [Theory]
    [InlineData(Done, 1, "ok")]
    [InlineData(Poor, 1, "NO_ENOUGH_MONEY")]
    [InlineData("""{"success":false,"code":"CONFLICT_RETRY"}""", 4, "UNKNOWN")]
    [InlineData("""{"success":true,"error":"NOT_OWNED"}""", 1, "ok")]
    [InlineData("", 4, "SERVER_ERROR")]
    [InlineData("[1]", 4, "SERVER_ERROR")]
    public void Only_passing_trouble_is_tried_again(string payload, int attempts, string outcome)
    {
        world.Enter();
        server.OnCall(RpcNames.BuyPart, payload);
        Buy();
        world.Seconds(5);
        Assert.Equal([outcome], outcomes);
        Assert.Equal(attempts, server.Requests.Count);
        // Four attempts have three pauses of 0.75 seconds, 2.25 in all, well inside the five
        // seconds run above.
        Assert.Equal((attempts - 1) * 0.75f, server.Requests[^1].At - server.Requests[0].At, 0.06f);
    }

    [Fact]
    public void The_package_adds_no_retries_of_its_own()
    {
        world.Enter();
        server.OnCall(RpcNames.BuyPart, new ApiResponseException(500, "boom", 13));
        Buy();
        world.Seconds(5);
        // Four requests are what the manager's own attempts come to. Retries inside the Nakama
        // client would raise the count.
        Assert.Equal((4, "SERVER_ERROR"), (server.Requests.Count, outcomes.Single()));
    }

    /// <summary>
    /// Only an explicit refusal counts: a missing success or a 0 with an empty error is accepted,
    /// but the text "FALSE" is not. The message stands in where there is no error.
    /// </summary>
    [Theory]
    [InlineData("{}", null)]
    [InlineData("""{"success":0,"error":""}""", null)]
    [InlineData("""{"success":"FALSE"}""", "UNKNOWN")]
    [InlineData("""{"success":false,"message":"why"}""", "why")]
    [InlineData(" ", "EMPTY_RESPONSE")]
    [InlineData("nonsense", "INTERNAL")]
    public async Task A_reply_is_judged_by_its_error_and_then_its_success(string payload, string? refusal)
    {
        server.OnCall("any", payload);
        var accepted = NakamaManager.IsSuccessfulRpcResponse(await client.Client.RpcAsync(client.Session, "any", "{}"), out var error);
        Assert.Equal(refusal, accepted ? null : error);
    }

    [Fact]
    public void Calls_of_one_name_take_turns_and_others_do_not_wait()
    {
        world.Enter();
        // The empty reply sends the first purchase into its retry pause. The second purchase waits
        // through that pause, while chooseCar goes out during it.
        server.OnCall(RpcNames.BuyPart, "", Done);
        server.OnCall(RpcNames.ChooseCar, Done);
        Buy("first");
        Buy("second");
        client.chooseCar(3);
        world.Seconds(1);
        // The last value of each body tells the calls apart: tx for a purchase, the number for a
        // car.
        Assert.Equal(["first", "3", "first", "second"], server.Requests.Select(request => Sent(request.Body)[^1]));
    }

    [Fact]
    public void A_waiting_call_gets_its_panel_back_after_a_later_call_and_then_its_answer()
    {
        world.Enter();
        AddPanel();
        server.OnCall(RpcNames.BuyPart, Poor, Poor, Done);
        server.OnCall(RpcNames.ChooseCar, "", Done);
        Buy();
        Assert.Equal("پول کافی ندارید.", client.errorText!.Text);
        client.chooseCar(1);
        // The new call hides the panel of the waiting purchase. Its empty reply costs one pause,
        // and once it succeeds the panel returns with the purchase still undecided.
        Assert.False(client.rpcErrorPanel!.Active);
        world.Seconds(1);
        Assert.True(client.rpcErrorPanel.Active && client.cancelButton!.Interactable);
        Assert.Empty(outcomes);

        client.CancelPendingRpc();
        world.Frames(3);
        // This purchase gets the second refusal, and the retry then gets Done.
        Buy();
        client.RetryLastRpc();
        world.Frames(3);
        Assert.Equal(["NO_ENOUGH_MONEY", "ok"], outcomes);
        Assert.False(client.rpcErrorPanel.Active);
    }

    /// <summary>
    /// Destroying the client reports SERVER_ERROR, while a scene without the panel hands over the
    /// refusal that was waiting.
    /// </summary>
    [Theory]
    [InlineData(true, "SERVER_ERROR")]
    [InlineData(false, "NO_ENOUGH_MONEY")]
    public void A_waiting_call_ends_when_the_client_goes_or_a_scene_without_the_panel_opens(bool destroy, string outcome)
    {
        world.Enter();
        AddPanel();
        // Blanks and capitals differ from the scene's name on purpose: the match must ignore both.
        client.disabledRpcUiSceneNames.Add(" QUIET ");
        server.OnCall(RpcNames.BuyPart, Poor);
        Buy();
        Stage.Register(new Scene("Quiet", _ => { }));
        (destroy ? client.Node.Destroy : (Action)(() => Stage.Load("Quiet")))();
        world.Frames(4);
        Assert.Equal([outcome], outcomes);
    }

    [Fact]
    public void A_session_about_to_expire_is_refreshed_or_else_signed_in_again()
    {
        object Lasting(double minutes) =>
            new { token = ScriptedServer.Token(TimeSpan.FromMinutes(minutes)), refresh_token = ScriptedServer.Token(TimeSpan.FromDays(1)) };

        world.Enter();
        // The first purchase finds 4 minutes left and refreshes to 3. The second tries to refresh,
        // gets the 401 and signs in again for 60. The third finds time enough, which makes two of
        // each.
        server.On("authenticate/email", Lasting(4), Lasting(60));
        server.On("session/refresh", Lasting(3), new ApiResponseException(401, "expired", 16));
        server.OnCall(RpcNames.BuyPart, Done);
        client.LoginWithEmail("a@example.com", "password").Forget();
        for (var call = 0; call < 3; call++)
            Buy();
        Assert.Equal((2, 2), (server.Count("session/refresh"), server.Count("authenticate/email")));

        // The 60-minute token was made before the login, so two hours later even a new sign-in
        // returns an expired one. The purchase then fails with the name of the call as its code.
        world.Calendar.Advance(TimeSpan.FromHours(2));
        Buy();
        Assert.Equal(["ok", "ok", "ok", "BuyPart"], outcomes);
    }

    /// <summary>
    /// The game stood open past its session's end, as a machine that slept for days leaves it. Reads don't renew the session, so the
    /// client renews it by itself, and only once while a renewal fails.
    /// </summary>
    [Fact]
    public void A_session_that_ran_out_while_nothing_called_is_renewed_by_itself()
    {
        object Lasting(TimeSpan life) =>
            new { token = ScriptedServer.Token(life), refresh_token = ScriptedServer.Token(TimeSpan.FromDays(60)) };

        world.Enter();
        server.On("authenticate/email", Lasting(TimeSpan.FromDays(14)));
        server.On("session/refresh", Lasting(TimeSpan.FromDays(29)));
        client.LoginWithEmail("a@example.com", "password").Forget();
        world.Frames(2);
        Assert.True(client.IsLoggedIn);

        // Day 15 is past the first token's 14 days but within the 29 of the scripted renewal and
        // the 60 of the refresh token.
        world.Calendar.Advance(TimeSpan.FromDays(15));
        Assert.False(client.IsLoggedIn);
        world.Frames(5);
        Assert.True(client.IsLoggedIn);
        Assert.Equal(1, server.Count("session/refresh"));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_is_no_failure_of_the_call()
    {
        world.Enter();
        server.OnCall(RpcNames.BuySpot, Done);
        client.buySpot("tx", _ => throw new InvalidOperationException(), (code, _) => outcomes.Add(code));
        Assert.Empty(outcomes);
        // RemoveAll counts the logged exception and takes it out of the log in one step.
        Assert.Equal(1, world.Logged.RemoveAll(line => line.Level == LogLevel.Exception));
    }

    /// <summary>
    /// The refusal has "success" as a key, so a mere search for the word would accept it. The first
    /// two calls report a sentence, SaveTransaction the code.
    /// </summary>
    [Fact]
    public void A_refusal_that_contains_the_word_success_is_still_a_refusal()
    {
        world.Enter();
        server.OnCall(RpcNames.InitPlayer, Poor);
        server.OnCall(RpcNames.RequestPasswordReset, Poor);
        server.OnCall(RpcNames.SaveTransaction, Poor);
        client.InitPlayer(null, null, _ => outcomes.Add("ok"), outcomes.Add);
        client.RequestPasswordReset("a@example.com", _ => outcomes.Add("ok"), outcomes.Add);
        client.SaveTransaction("HD", -500, 0, null, () => outcomes.Add("ok"), (code, _) => outcomes.Add(code), tx: "t");
        Assert.Equal(
            ["Init player failed: Server returned error", "Request password reset failed: Server returned error", "NO_ENOUGH_MONEY"],
                outcomes);
        // The null storage is sent as an empty list.
        Assert.Equal("""{"amount":{"currency":"HD","value":-500},"Level":0,"storage":[],"tx":"t"}""",
            Json.Read<string>(server.Requests[^1].Body));
    }

    /// <summary>
    /// The server says 12:00:00 and the wait is two hours, so a mark of 10:00:00 has just passed
    /// and one second later has not. No mark counts as passed, an unreadable one doesn't, and only
    /// a pass writes a new mark.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("2030-01-01 10:00:01", false)]
    [InlineData("2030-01-01 10:00:00", true)]
    [InlineData("no time", false)]
    public async Task A_cool_down_is_measured_by_the_servers_clock(string? mark, bool passed)
    {
        server.OnCall(RpcNames.GetServerTime, """{"datetime":"2030-01-01 12:00:00"}""");
        server.OnRead(mark is null ? null : Json.Write(new serverMessage { _data = mark }));
        Assert.Equal(passed, await client.CheckIfTimePassedAndUpdate("wheel", 2));
        Assert.Equal(passed ? 1 : 0, server.Count("write"));
    }

    [Fact]
    public async Task The_friend_list_is_read_to_its_last_page_or_not_at_all()
    {
        object Page(string name, string cursor) =>
            new { cursor, friends = new[] { new { state = 2, user = new { id = "x", username = name } } } };

        // The first reading uses two pages and stops at the empty cursor. The second fails on its
        // second page, and the friend already read must not be returned alone.
        server.On("friend", Page("a", "more"), Page("b", ""), Page("a", "more"), new ApiResponseException(500, "boom", 13));
        Assert.Equal(["a receive", "b receive"], (await client.GetAllFriendsWithInfo()).Select(f => $"{f.Username} {f.StateName}"));
        Assert.Empty(await client.GetAllFriendsWithInfo());
    }

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 1)]
    public async Task Rows_around_a_player_without_a_score_are_the_top_rows(bool hasScore, long rank)
    {
        var own = new[] { new { owner_id = "u1", rank = "40" } };
        // Without an own record the answer falls back to the top rows, here the one of "u2".
        server.On("leaderboard/cars", new { records = new[] { new { owner_id = "u2", rank = "1" } }, owner_records = hasScore ? own : [] });
        server.On("owner/u1", new { records = own });
        var row = Assert.Single(await client.GetRecordsAroundOwner("cars", 11));
        Assert.Equal((rank, hasScore), (row.GetRankAsLong(), row.IsCurrentUser));
    }

    void Buy(string tx = "tx") => client.BuyPart("ecu", "sport", tx, _ => outcomes.Add("ok"), (code, _) => outcomes.Add(code));

    void AddPanel() => Stage.Keep(client.rpcErrorPanel = new Node("Error") { Active = false }.Add(
        new Node().With(client.errorText = new()), new Node().With(client.retryButton = new()),
            new Node().With(client.cancelButton = new())));

    /// <summary>
    /// The body is a JSON string that itself holds JSON, so it is read twice. Values keep the order
    /// in which they were sent.
    /// </summary>
    static string[] Sent(string body) =>
        [.. JsonDocument.Parse(Json.Read<string>(body)!).RootElement.EnumerateObject().Select(member => member.Value.ToString())];
}
