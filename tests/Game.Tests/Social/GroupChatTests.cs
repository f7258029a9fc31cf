/*
 * Runs the client's group chat against a stub socket that notes each join, write and leave in the
 * order received. The tests compare that list, the client's table of active channels and the
 * logged errors, so a needless call to the socket fails them as surely as a missing one. The
 * constructor puts the stub in place before a test starts, and each test decides whether joins are
 * refused.
 */
using System.Net.WebSockets;
using Dandeh.Game.Core;
using Dandeh.Game.Tests.Core;
using Nakama;

namespace Dandeh.Game.Tests.Social;

public sealed class GroupChatTests : IDisposable
{
    /// <summary>
    /// Joins name the group, while writes and leaves must carry the id of the channel that the join
    /// returned; two different values show up a mix-up.
    /// </summary>
    const string Group = "g1", Channel = "3.g1..";

    readonly Dandeh.Tests.TestWorld world = new();
    readonly NakamaManager client;
    readonly List<string> sent = [];
    /// <summary>
    /// Read by the stub at each join, so a test can still change it after the client is built, as
    /// long as no join has been made.
    /// </summary>
    bool refused = true;

    public GroupChatTests()
    {
        client = world.Add(new ScriptedServer().NewClient());
        client.chatSocket = Stub.Of<ISocket>(new()
        {
            ["JoinChatAsync"] = join =>
            {
                sent.Add($"join {join[0]} {join[1]} persistent={join[2]}");
                return refused ? Task.FromException<IChannel>(new WebSocketException("no groups here")) : Task.FromResult(Present("sara", "reza"));
            },
            ["WriteChatMessageAsync"] = write =>
            {
                sent.Add($"write {write[0]} {write[1]}");
                // The acknowledgement is null, so a send has to count as successful without
                // reading it.
                return Task.FromResult<IChannelMessageAck>(null!);
            },
            ["LeaveChatAsync"] = leave =>
            {
                sent.Add($"leave {leave[0]}");
                return Task.CompletedTask;
            },
        });
    }

    public void Dispose() => world.Dispose();

    static IChannel Present(params string[] names) => Stub.Of<IChannel>(new()
    {
        ["Id"] = _ => Channel,
        ["Presences"] = _ => names.Select(name => Stub.Of<IUserPresence>(new() { ["Username"] = _ => name })).ToList(),
    });

    /// <summary>
    /// Moves the world on while the operation is pending, for 60 frames at most. It should finish
    /// within them, since Result then waits with no frames running; a failed task throws there.
    /// </summary>
    T Run<T>(Task<T> operation)
    {
        for (var frame = 0; frame < 60 && !operation.IsCompleted; frame++)
            world.Frames();
        return operation.Result;
    }

    IEnumerable<string> Errors() => world.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    [Fact]
    public void A_refused_group_is_neither_written_to_nor_left()
    {
        world.Enter();
        Assert.False(Run(client.SendGroupMessage(Group, "سلام")));
        Assert.False(Run(client.LeaveGroupChat(Group)));
        Assert.Empty(Run(client.GetGroupOnlineUsers(Group)));

        // The single join comes from the send. Leaving and listing a group that was never joined
        // must not reach the socket, and neither logs an error.
        Assert.Equal([$"join {Group} Group persistent=True"], sent);
        Assert.Empty(client.activeChannels);
        Assert.Equal(["Failed to join group: no groups here", "Failed to send group message: The channel is not joined."], Errors());
    }

    [Fact]
    public void A_group_is_joined_for_the_first_message_listed_without_a_second_entry_and_left()
    {
        world.Enter();
        refused = false;
        Assert.True(Run(client.SendGroupMessage(Group, "سلام")));
        Assert.True(Run(client.SendGroupMessage(Group, "دوباره")));
        Assert.Equal(["sara", "reza"], Run(client.GetGroupOnlineUsers(Group)));
        Assert.Equal(Channel, Assert.Single(client.activeChannels).Value);
        Assert.True(Run(client.LeaveGroupChat(Group)));
        Assert.False(Run(client.LeaveGroupChat(Group)));

        // The second message reuses the channel. Listing joins again, without persistence, to read
        // who is present, yet adds no second active channel; the second leave sends nothing.
        Assert.Equal(
        [
            $"join {Group} Group persistent=True", $$"""write {{Channel}} {"message":"سلام"}""", $$"""write {{Channel}} {"message":"دوباره"}""",
            $"join {Group} Group persistent=False", $"leave {Channel}",
        ], sent);
        Assert.Empty(client.activeChannels);

        // Without a socket the send returns false and logs its own error, which is also the only
        // one of the whole test.
        client.chatSocket = null;
        Assert.False(Run(client.SendGroupMessage(Group, "سلام")));
        Assert.Equal(["Chat not connected!"], Errors());
    }
}
