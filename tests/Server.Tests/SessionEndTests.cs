/*
 * Tests that ending a session cuts off the connections opened with it. One test runs once for each
 * way in Endings: End carries it out, after both a chat socket and a meeting room connection are
 * open for sara. Then a friend writes and an admin message is sent, and neither may reach her
 * socket, which must close, as must the room. Until drives the room connection, which makes
 * progress as it is polled.
 */
using System.Diagnostics;
using Dandeh.Contracts.Meeting;
using Nakama;

namespace Dandeh.Server.Tests;

/// <summary>Whoever holds an ended session, its owner or a thief, hears nothing more on the sockets that it opened.</summary>
public sealed class SessionEndTests : ServerTest
{
    public static TheoryData<string> Endings => ["ban", "reset", "sign-out", "expiry"];

    async Task End(string how, TestPlayer sara)
    {
        switch (how)
        {
            case "ban":
                // The admin command writes from a process of its own; the server hears of it from the store.
                AdminCommands.Run(Server.Options, "ban", "sara", "تقلب");
                break;
            case "reset":
                // The reset goes through the HTTP key and not through a session, as for someone
                // who cannot sign in. The request has to come first, since the confirmation needs
                // the code that it produced.
                await Client.RpcAsync(ServerDefaults.HttpKey, RpcNames.RequestPasswordReset,
                    Json.Write(new PasswordResetRequest("sara@example.com")));
                var confirm = new ConfirmPasswordResetRequest("sara@example.com", Server.LastResetCode("sara@example.com")!, "brand new one");
                await Client.RpcAsync(ServerDefaults.HttpKey, RpcNames.ConfirmPasswordReset, Json.Write(confirm));
                break;
            case "sign-out":
                await Client.SessionLogoutAsync(sara.Session);
                break;
            case "expiry":
                // Moves the clock past the session's life, for reza as well as for sara.
                Time.Now += TimeSpan.FromDays(15);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task An_ended_session_is_let_go_by_its_socket_and_by_the_meeting_room(string how)
    {
        var (sara, reza) = (await Join(), await Join("reza"));
        // The two become friends first, because a direct message is accepted between friends only.
        await Client.AddFriendsAsync(sara.Session, [reza.Id]);
        await Client.AddFriendsAsync(reza.Session, [sara.Id]);
        var (hers, his) = (Socket.From(Client, new WebSocketStdlibAdapter()), Socket.From(Client, new WebSocketStdlibAdapter()));
        var heard = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var closed = new TaskCompletionSource();
        // The handlers are attached before connecting, so that nothing pushed early is missed.
        // Messages and notifications go into one queue, which must stay empty.
        hers.ReceivedChannelMessage += message => heard.Enqueue(message.Content);
        hers.ReceivedNotification += notification => heard.Enqueue(notification.Subject);
        hers.Closed += _ => closed.TrySetResult();
        await hers.ConnectAsync(sara.Session);
        await his.ConnectAsync(reza.Session);
        await hers.JoinChatAsync(reza.Id, ChannelType.DirectMessage, persistence: true);
        var channel = await his.JoinChatAsync(sara.Id, ChannelType.DirectMessage, persistence: true);
        using var room = new RoomConnection("127.0.0.1", Server.MeetingPort, sara.Session.AuthToken);
        // An id of its own shows that the room has admitted the player; without this wait the
        // session could end before she was in.
        await Until(room, () => room.OwnId is not null);

        await End(how, sara);
        // On expiry reza's session has aged just as much, so he could not write. In the other
        // cases both a chat message and a notification are sent to tempt the ended socket.
        if (how != "expiry")
        {
            await his.WriteChatMessageAsync(channel, """{"message":"رمزت رو عوض کردی؟"}""");
            AdminCommands.Run(Server.Options, "message", "sara", "عنوان", "متن");
        }

        await closed.Task.WaitAsync(TimeSpan.FromSeconds(10));
        await Until(room, () => room.End is not null);
        // Checked after the socket has closed, when nothing more can arrive on it.
        Assert.Empty(heard);
        Assert.Equal(RoomEnd.NotSignedIn, room.End);
        // The same session cannot open a new socket either.
        await Assert.ThrowsAnyAsync<Exception>(() => Socket.From(Client, new WebSocketStdlibAdapter()).ConnectAsync(sara.Session));
    }

    /// <summary>
    /// The condition is tested first, then the loop waits 5 ms and polls the room. After ten
    /// seconds it fails instead of hanging.
    /// </summary>
    static async Task Until(RoomConnection room, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); room.Poll())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The room never got there.");
            await Task.Delay(5);
        }
    }
}
