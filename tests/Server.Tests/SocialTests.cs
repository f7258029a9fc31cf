/*
 * Tests friendships, direct chats and notifications through the Nakama client, both by request and
 * by live socket. Friends makes two accounts friends, Connect opens a player's socket, and Listen
 * turns a socket event into a queue that Next reads with a time limit. Subscribe with Listen
 * before the action that raises the event, or the event is lost. Restarts and calls by other
 * accounts check that what was sent is stored and stays with those it belongs to.
 */
using System.Threading.Channels;
using Nakama;

namespace Dandeh.Server.Tests;

public sealed class SocialTests : ServerTest
{
    async Task<ISocket> Connect(TestPlayer player)
    {
        var socket = Socket.From(Client, new WebSocketStdlibAdapter());
        await socket.ConnectAsync(player.Session);
        return socket;
    }

    /// <summary>
    /// The queue has no bound, so the handler never blocks the socket, and events that arrive
    /// before anyone reads them wait in order.
    /// </summary>
    static ChannelReader<T> Listen<T>(Action<Action<T>> subscribe)
    {
        var heard = System.Threading.Channels.Channel.CreateUnbounded<T>();
        subscribe(value => heard.Writer.TryWrite(value));
        return heard.Reader;
    }

    /// <summary>
    /// A missing event ends in a TimeoutException after a minute instead of a test that hangs.
    /// </summary>
    static Task<T> Next<T>(ChannelReader<T> heard) => heard.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1));

    /// <summary>
    /// Null means no friend and no request. SingleOrDefault throws if the player has more than one
    /// entry, so this serves pairs only.
    /// </summary>
    async Task<int?> StateOf(TestPlayer player) =>
        (await Client.ListFriendsAsync(player.Session, limit: 100)).Friends.SingleOrDefault()?.State;

    /// <summary>
    /// One side adds by id and the other by username, which covers both forms. The second call
    /// accepts the waiting request.
    /// </summary>
    async Task<(TestPlayer, TestPlayer)> Friends()
    {
        var (sara, reza) = (await Join(), await Join("reza"));
        await Client.AddFriendsAsync(sara.Session, [reza.Id]);
        Assert.Equal((FriendState.Sent, FriendState.Received), (await StateOf(sara), await StateOf(reza)));
        await Client.AddFriendsAsync(reza.Session, [], ["sara"]);
        return (sara, reza);
    }

    [Fact]
    public async Task A_request_is_accepted_by_adding_back_and_removal_ends_both_sides()
    {
        var (sara, reza) = await Friends();
        Assert.Equal((FriendState.Friend, FriendState.Friend), (await StateOf(sara), await StateOf(reza)));
        Assert.Contains("already", (await Rejected(Client.AddFriendsAsync(sara.Session, [reza.Id]))).Message);
        Assert.Contains("not found", (await Rejected(Client.AddFriendsAsync(sara.Session, ["nobody"]))).Message);
        await Rejected(Client.AddFriendsAsync(sara.Session, [sara.Id]));

        // The removal comes from the side that accepted, yet the entry disappears for both.
        await Client.DeleteFriendsAsync(reza.Session, [sara.Id]);
        Assert.Equal((null, null), (await StateOf(sara), await StateOf(reza)));
    }

    [Fact]
    public async Task Messages_reach_the_friend_and_are_in_the_history_after_a_restart()
    {
        // Persian text, escaped quotes and a backslash, which the content must carry through
        // unchanged.
        const string Body = """{"message":"سلام \"رضا\" \\"}""";
        var (sara, reza) = await Friends();
        var (hers, his) = (await Connect(sara), await Connect(reza));
        var messages = Listen<IApiChannelMessage>(handler => his.ReceivedChannelMessage += handler);
        var presence = Listen<IChannelPresenceEvent>(handler => his.ReceivedChannelPresence += handler);
        // He joins first, so that her joining reaches him as a presence event.
        await his.JoinChatAsync(sara.Id, ChannelType.DirectMessage, persistence: true, hidden: true);
        var channel = await hers.JoinChatAsync(reza.Id, ChannelType.DirectMessage, persistence: true);

        // The channel's id is worked out from the two accounts with reza named first, although
        // sara opened it.
        Assert.Equal(DirectChannel.Id(reza.Id, sara.Id), channel.Id);
        Assert.Equal("sara", (await Next(presence)).Joins.Single().Username);
        var acks = new[] { await hers.WriteChatMessageAsync(channel, Body), await hers.WriteChatMessageAsync(channel, Body) };
        // The pattern names the received message so that one read serves both comparisons.
        Assert.Equal((sara.Id, Body), await Next(messages) is var heard ? (heard.SenderId, heard.Content) : default);
        // Even two equal messages sent one after the other get different times, and these sort as
        // plain text.
        Assert.True(string.CompareOrdinal(acks[0].CreateTime, acks[1].CreateTime) < 0);
        await hers.LeaveChatAsync(channel);
        Assert.Single((await Next(presence)).Leaves);

        await Restart();
        var history = await Client.ListChannelMessagesAsync(reza.Session, channel.Id, 50, forward: false);
        // With forward false the newest comes first, hence the reversed acknowledgements.
        Assert.Equal(acks.Reverse().Select(ack => ack.MessageId), history.Messages.Select(message => message.MessageId));
    }

    [Fact]
    public async Task A_third_account_can_neither_read_nor_write_a_chat_nor_write_to_a_stranger()
    {
        var (sara, reza) = await Friends();
        var (intruder, channel) = (await Join("third"), DirectChannel.Id(sara.Id, reza.Id));
        var socket = await Connect(intruder);

        Assert.Equal(403, (await Rejected(Client.ListChannelMessagesAsync(intruder.Session, channel, 50))).StatusCode);
        // Knowing the id of a channel is not enough to write to it.
        await Assert.ThrowsAnyAsync<Exception>(() => socket.WriteChatMessageAsync(channel, "{}"));
        // Joining a chat with a stranger succeeds; it is the writing that is refused.
        var own = await socket.JoinChatAsync(sara.Id, ChannelType.DirectMessage, persistence: true);
        Assert.Contains("Only friends", (await Assert.ThrowsAnyAsync<Exception>(() => socket.WriteChatMessageAsync(own, "{}"))).Message);
        // Read as a member, the friends' chat shows that none of the attempts left a message.
        Assert.Empty((await Client.ListChannelMessagesAsync(sara.Session, channel, 50)).Messages);
    }

    [Fact]
    public async Task Notifications_are_pushed_when_committed_listed_in_pages_and_deleted_by_their_owner()
    {
        var (sara, reza) = (await Join(), await Join("reza"));
        var socket = await Connect(sara);
        var pushed = Listen<IApiNotification>(handler => socket.ReceivedNotification += handler);
        await socket.JoinChatAsync(reza.Id, ChannelType.DirectMessage);
        // The new player cannot pay the charge, so the whole edit is undone with its message. Had
        // "undone" been pushed all the same, it would be the first that the listener hears below.
        Assert.Throws<Dispatch.Refusal>(() => sara.Edit(player =>
        {
            player.SendAdminMessage("undone", "");
            player.Wallet.Charge(1);
        }));

        AdminCommands.Run(Server.Options, "message", "sara", "عنوان", "متن");
        var first = await Next(pushed);
        Assert.Equal((2001, "عنوان"), (first.Code, Json.Read<NotificationPayload>(first.Content)!.Title));

        sara.Edit(player => player.Notify(NotificationCode.Sold, new NotificationPayload()));
        // Deleting someone else's notification raises no error but has no effect: the next page
        // still begins with it.
        await Client.DeleteNotificationsAsync(reza.Session, [first.Id]);
        // A page of one holds the oldest, and its cursor leads to the one after it.
        var page = await Client.ListNotificationsAsync(sara.Session, 1);
        Assert.Equal(first.Id, page.Notifications.Single().Id);
        Assert.Equal(1003, (await Client.ListNotificationsAsync(sara.Session, 100, page.CacheableCursor)).Notifications.Single().Code);
        await Client.DeleteNotificationsAsync(sara.Session, [first.Id]);
        Assert.Single(sara.Read(player => player.Notifications));
    }
}
