/*
 * Exercises the rules that calls share: a change of money and its stored items succeed or fail as
 * one, a transaction id is charged once, and malformed bodies change nothing. Most tests start
 * from PlayerWith, send a request built by Change or written by hand, and then read the player's
 * money back. ErrorOf gives null for success, so one assertion covers both outcomes. Level
 * rewards, the body size limit and the server clock are checked here too.
 */
using System.Net;

namespace Dandeh.Server.Tests;

public sealed class CallTests : ServerTest
{
    /// <summary>
    /// NewTx runs on each use of Change, so two results are two separate transactions; to repeat a
    /// transaction, a test must send the same request value again.
    /// </summary>
    static SaveTransactionRequest Change(long amount, string code = "HD", params StorageInitItem[] items) =>
        new(new CurrencyAmount(code, amount), 0, items, NewTx());

    Task<TestPlayer> PlayerWith(long money) => Join(prepare: player => player.Wallet.Money = money);

    /// <summary>
    /// With 1000 in hand, spending all of it is allowed and one more is not. A positive amount is
    /// refused as a credit, and long.MinValue needs a case of its own because its negation does not
    /// fit in a long.
    /// </summary>
    [Theory]
    [InlineData(-1000, "HD", null, 0)]
    [InlineData(-1001, "HD", "NO_ENOUGH_MONEY", 1000)]
    [InlineData(1, "HD", "CREDIT_NOT_ALLOWED", 1000)]
    [InlineData(long.MinValue, "HD", "INVALID_AMOUNT", 1000)]
    [InlineData(0, "LV", "INVALID_INPUT", 1000)]
    public async Task A_currency_change_stores_its_items_only_when_it_succeeds(long amount, string code, string? error, long left)
    {
        var sara = await PlayerWith(1000);
        var note = new StorageInitItem
        {
            collection = StorageKeys.Extra, key = StorageKeys.Interactions, value = """{"interactions":["a"]}""",
        };

        Assert.Equal(error, await sara.ErrorOf("SAVE_Transaction", Change(amount, code, note)));
        Assert.Equal(left, sara.Money);
        // The note travels in the same request as the charge, so after a refusal it must not be
        // readable.
        Assert.Equal(error is null ? note.value : null, await sara.Fetch(StorageKeys.Extra, StorageKeys.Interactions, sara.Id));
    }

    [Fact]
    public async Task A_refusal_undoes_the_charge_before_it_and_leaves_the_id_unused()
    {
        var sara = await PlayerWith(1000);
        var forbidden = Change(-400, "HD", new StorageInitItem { collection = SystemData.Collection, key = "ping", value = "{}" });

        Assert.Equal(ErrorCodes.StorageSaveFailed, await sara.ErrorOf(RpcNames.SaveTransaction, forbidden));
        Assert.Equal(1000, sara.Money);
        // The with expression keeps the transaction id of the refused request. Success here shows
        // that the refusal did not use up the id, and 1000 - 400 leaves 600.
        Assert.Null(await sara.ErrorOf(RpcNames.SaveTransaction, forbidden with { Storage = [] }));
        Assert.Equal(600, sara.Money);
    }

    [Fact]
    public async Task A_call_whose_reply_was_lost_is_answered_again_and_charged_once()
    {
        var (sara, spend) = (await PlayerWith(1000), Change(-300));
        Server.Faults.DropReply(RpcNames.SaveTransaction);
        await Assert.ThrowsAnyAsync<Exception>(() => sara.ErrorOf(RpcNames.SaveTransaction, spend));
        Assert.Equal(700, sara.Money);
        // The repeats reach a restarted server, so the answer to the first call has to outlive the
        // process that gave it.
        await Restart();

        // All five repeats carry the id of the lost call and arrive together; each must report the
        // balance of 700 left by the single charge.
        var repeats = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => sara.Call<PartShopResponse>(RpcNames.SaveTransaction, spend)));
        Assert.All(repeats, reply => Assert.Equal((true, 700), (reply.Success, reply.Wallet!.HD)));
        Assert.Equal(700, sara.Money);
    }

    [Fact]
    public async Task Calls_sent_together_never_spend_the_same_money_twice()
    {
        var sara = await PlayerWith(1000);
        // Twenty different transactions compete for 1000: three charges of 300 fit, the other
        // seventeen are refused, and 100 remains.
        var errors = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => sara.ErrorOf(RpcNames.SaveTransaction, Change(-300))));
        Assert.Equal((3, 100), (errors.Count(error => error is null), sara.Money));
    }

    [Fact]
    public async Task The_first_level_and_its_money_are_granted_once()
    {
        var sara = await Join();
        var first = await sara.Call<LevelManagerResponse>(RpcNames.LevelManager, new TxRequest(NewTx()));
        // A new id makes this a second request rather than a replay of the first, so the refusal
        // to level again must come from the player's progress.
        var second = await sara.Call<LevelManagerResponse>(RpcNames.LevelManager, new TxRequest(NewTx()));
        Assert.Equal((true, false, 1, 30000), (first.Leveled, second.Leveled, second.Level, sara.Money));
    }

    [Fact]
    public async Task Every_call_refuses_a_malformed_body_and_changes_nothing()
    {
        var sara = await PlayerWith(1000);
        var before = Json.Write(sara.Profile);
        // The first body is broken JSON, and the others are valid JSON but not objects. Looping
        // over CallNames brings a newly listed call under this rule without a change here.
        foreach (var name in Server.CallNames)
            foreach (var body in new[] { "{", "[]", "null", "7" })
                Assert.True(await sara.ErrorOf(name, body) == ErrorCodes.InvalidPayload, $"{name} took {body}");

        Assert.Equal(ErrorCodes.InvalidPayload, await sara.ErrorOf(RpcNames.SaveTransaction, Change(0) with { Amount = null! }));
        Assert.Equal(ErrorCodes.InvalidTx, await sara.ErrorOf(RpcNames.LevelManager, new TxRequest(" ")));
        Assert.Equal(404, (await Rejected(sara.ErrorOf("no_such_call", "{}"))).StatusCode);
        Assert.Equal((1000, before), (sara.Money, Json.Write(sara.Profile)));
    }

    [Fact]
    public async Task A_huge_body_is_turned_away()
    {
        // With ExpectContinue the client waits for the server's word before it sends the body, so
        // the 413 can be read instead of the upload breaking off.
        using var http = new HttpClient { DefaultRequestHeaders = { ExpectContinue = true } };
        using var reply = await http.PutAsync($"{Server.Url}/v2/storage", new StringContent(new string(' ', 600_000)));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, reply.StatusCode);
    }

    [Fact]
    public async Task Server_time_is_the_servers_clock_in_utc()
    {
        var time = await (await Join()).Call<ServerTimeResponse>(RpcNames.GetServerTime, "{}");
        // The comparison is exact, so Time.Now must not move between the reply and this line.
        Assert.Equal((Time.Now.UtcDateTime, Time.Now.ToUnixTimeSeconds()), (DateTime.Parse(time.datetime!), time.timestamp));
    }
}
