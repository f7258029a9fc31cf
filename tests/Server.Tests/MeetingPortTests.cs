using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dandeh.Contracts.Meeting;

namespace Dandeh.Server.Tests;

/// <summary>A meeting port of the operator's choosing is where the room listens and what the game is told.</summary>
public sealed class MeetingPortTests : ServerTest
{
    const int Draws = 100;

    int chosen;

    /// <summary>A free port, as far as anyone can know it before binding it: another process may take it first.</summary>
    static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    /// <summary>A UDP port can't be held for the room as a TCP one is for the server, so a port that another process took between the
    /// probe and the start is drawn again. A room that can bind no port at all still fails the test.</summary>
    protected override async Task<LocalServer> Start(ServerOptions options)
    {
        for (var draw = 1; ; draw++)
        {
            chosen = FreeUdpPort();
            try
            {
                return await LocalServer.StartAsync(options with { MeetingPort = chosen });
            }
            catch (IOException refused) when (draw < Draws && refused.Message.Contains($"port {chosen} is taken"))
            {
            }
        }
    }

    [Fact]
    public async Task The_room_listens_on_the_chosen_port_and_says_so()
    {
        var sara = await Join();
        var reply = await Client.RpcAsync(sara.Session, RpcNames.GetMeetingRoom, "{}");
        Assert.Equal(chosen, Json.Read<RoomAddress>(reply.Payload)!.Port);
        Assert.NotEqual(Server.Port, chosen);

        using var line = new RoomConnection("127.0.0.1", chosen, sara.Session.AuthToken);
        for (var watch = Stopwatch.StartNew(); line.OwnId is null && line.End is null; line.Poll())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "The room never answered.");
            await Task.Delay(5);
        }
        Assert.Equal(1, line.Players[line.OwnId!.Value].Fields.pose);
    }
}
