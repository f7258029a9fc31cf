using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Dandeh.Contracts.Meeting;

namespace Dandeh.Server.Tests;

/// <summary>A meeting port of the operator's choosing is where the room listens and what the game is told.</summary>
public sealed class MeetingPortTests : ServerTest
{
    readonly int chosen = FreeUdpPort();

    static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    protected override ServerOptions Configure(ServerOptions options) => options with { MeetingPort = chosen };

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
