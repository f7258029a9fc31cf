/*
 * Tests what players see and get while the server holds a write transaction open. Holding does the
 * staging: it runs Server.Edit on another thread, blocks inside the callback once the change is
 * made, runs the test's body in the meantime, then lets the edit finish. Bodies either read and
 * must see the old state, or start calls that have to queue behind the open change and are awaited
 * after it. Greed adds two RPCs that try to alter the wallet by routes that must leave it as it
 * was.
 */
using Dandeh.Server.Dispatch;
using Microsoft.Data.Sqlite;
using Nakama;

namespace Dandeh.Server.Tests;

/// <summary>What players see while another player's change is still being written.</summary>
public sealed class ConcurrencyTests : ServerTest
{
    /// <summary>
    /// Bounds the waits, so that a call stuck behind the open transaction ends a test in a
    /// TimeoutException instead of hanging the run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Two calls that change the wallet and shouldn't: one only reads, and the other is refused after the change.</summary>
    sealed class Greed : IFeature
    {
        public void Register(RuleBook rules)
        {
            rules.Query<EmptyRequest>("sneak", (player, _) => Grab(player));
            rules.Call<EmptyRequest>("grab", (player, _) =>
            {
                // The money is added before the refusal is thrown, so an unchanged wallet
                // afterwards shows that the change was undone and not merely that it never began.
                Grab(player);
                throw Refusal.Refuse(ErrorCodes.NotOwned);
            });
        }

        static RpcReply Grab(Player player)
        {
            player.Wallet.Money += 1000;
            return new RpcReply();
        }
    }

    protected override ServerOptions Configure(ServerOptions options) => options with
    {
        ExtraFeatures = [new Greed()],
        OnError = failure =>
        {
            // SQLite's code 8 is an attempt to write to a read-only database, which "sneak" brings
            // about on purpose. Other failures go on to the handler of the options passed in;
            // `options` here is that parameter, not the copy being built, so the handler doesn't
            // call itself.
            if (failure is not SqliteException { SqliteErrorCode: 8 })
                options.OnError(failure);
        },
    };

    /// <summary>Makes a change in a transaction that stays open until the test lets it commit.</summary>
    async Task Holding(Action<World> change, Func<Task> meanwhile)
    {
        using var started = new SemaphoreSlim(0);
        using var release = new SemaphoreSlim(0);
        var holding = Task.Run(() => Server.Edit(world =>
        {
            change(world);
            started.Release();
            // Blocks inside Edit's callback, which keeps the edit from completing. `started` is
            // released after the change, so the body can't begin before the change has been made.
            release.Wait();
        }));
        await started.WaitAsync(Patience);
        try
        {
            await meanwhile().WaitAsync(Patience);
        }
        finally
        {
            // Runs even when the body fails. The release must come before the await, or the edit
            // would wait for it forever, and the await keeps both semaphores from being disposed
            // while the edit still uses them.
            release.Release();
            await holding;
        }
    }

    async Task<long> Wallet(TestPlayer player) =>
        Json.Read<Dictionary<string, long>>((await Client.GetAccountAsync(player.Session)).Wallet)![WalletCodes.Money];

    async Task<string> Rpc(TestPlayer player, string name, object body) =>
        (await Client.RpcAsync(player.Session, name, Json.Write(body))).Payload;

    [Fact]
    public async Task Reads_go_on_while_a_change_is_written_and_see_only_what_was_committed()
    {
        var sara = await Join(prepare: player => player.Wallet.Money = 100);
        // The 900 is set but not committed while the body runs, so the wallet must still read 100
        // inside and 900 once Holding has returned.
        await Holding(world => world.Player(sara.Id).Wallet.Money = 900, async () =>
        {
            Assert.Equal(100, await Wallet(sara));
            Assert.NotNull(await sara.Fetch(StorageKeys.Main, StorageKeys.PlayerData, sara.Id));
            await Client.ListLeaderboardRecordsAsync(sara.Session, LeaderboardIds.Cups, limit: 10);
            await Client.ListNotificationsAsync(sara.Session, 10);
            (string, object)[] queries =
            [
                (RpcNames.GetServerTime, new EmptyRequest()), (RpcNames.GetShopDetails, new EmptyRequest()),
                (RpcNames.MarketMyItems, new EmptyRequest()), (RpcNames.MarketBrowse, new MarketBrowseRequest(null, 0, "", null)),
            ];
            foreach (var (name, body) in queries)
                Assert.DoesNotContain("\"success\":false", await Rpc(sara, name, body));
        });
        Assert.Equal(900, await Wallet(sara));
    }

    [Fact]
    public async Task A_read_can_change_nothing()
    {
        var sara = await Join(prepare: player => player.Wallet.Money = 100);
        await Rejected(Client.RpcAsync(sara.Session, "sneak", "{}"));
        Assert.Equal(100, sara.Money);
    }

    [Fact]
    public async Task Changes_that_wait_together_keep_their_own_outcomes()
    {
        var rim = Catalogue.Shipped.Parts[PartCategory.rim].First(part => !part.defaultpart && !part.PBC);
        // Enough for two rims, so that a repeated purchase charged twice would leave 0 instead of
        // the price of one rim.
        var sara = await Join(prepare: player => player.Wallet.Money = rim.partCoast * 2);
        var reza = await Join("reza");
        var tx = NewTx();
        Task<PartShopResponse> Buy(TestPlayer player, string tx) =>
            player.Call<PartShopResponse>(RpcNames.BuyPart, new PartRequest(PartCategory.rim.Key, rim.Name, tx));

        Task<PartShopResponse[]>? replies = null;
        // The change is empty and serves just to keep the store busy. The four calls are started
        // inside but awaited after Holding returns, because they need the open edit to finish
        // first; the delay gives them time to reach the server.
        await Holding(_ => { }, async () =>
        {
            replies = Task.WhenAll(Buy(sara, tx), Buy(reza, NewTx()), reza.Call<PartShopResponse>("grab", new EmptyRequest()), Buy(sara, tx));
            await Task.Delay(300);
        });
        var all = await replies!.WaitAsync(Patience);
        Assert.Equal([null, ErrorCodes.NoEnoughMoney, ErrorCodes.NotOwned], all[..3].Select(reply => reply.Error));
        // Sara's first and last calls share a tx, so the second must repeat the first's reply,
        // with one charge and one rim between them.
        Assert.Equal(Json.Write(all[0]), Json.Write(all[3]));
        Assert.Equal((rim.partCoast, 1), (sara.Money, sara.Read(player => player.Count(PartCategory.rim.Key, rim.Name))));
        Assert.Equal(0, reza.Money);
    }

    [Fact]
    public async Task A_chat_message_waiting_for_the_store_holds_up_no_other_socket()
    {
        var sara = await Join();
        var reza = await Join("reza", player =>
        {
            // Looks Sara up by name, so she has to join before Reza does.
            var friend = player.World.PlayerNamed("sara");
            player.World.Friends.Add(player, friend);
            player.World.Friends.Add(friend, player);
        });
        var (hers, his) = (Socket.From(Client, new WebSocketStdlibAdapter()), Socket.From(Client, new WebSocketStdlibAdapter()));
        await hers.ConnectAsync(sara.Session);
        await his.ConnectAsync(reza.Session);
        var channel = await hers.JoinChatAsync(reza.Id, ChannelType.DirectMessage, persistence: true);

        Task<IChannelMessageAck>? sending = null;
        await Holding(_ => { }, async () =>
        {
            sending = hers.WriteChatMessageAsync(channel, """{"message":"salam"}""");
            await Task.Delay(200);
            Assert.Equal(channel.Id, (await his.JoinChatAsync(sara.Id, ChannelType.DirectMessage, persistence: true)).Id);
            // Shows that the send was still waiting when Reza's join on his own socket had already
            // been answered. Without this the test could pass with nothing held up.
            Assert.False(sending.IsCompleted);
        });
        await sending!.WaitAsync(Patience);
        var history = await Client.ListChannelMessagesAsync(reza.Session, channel.Id, 10, forward: false);
        Assert.Single(history.Messages);
    }
}
