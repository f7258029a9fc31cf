using System.Net.Sockets;
using LiteNetLib;

namespace Dandeh.Contracts.Meeting;

/// <summary>A client's line to the meeting room, and its copy of what the room holds. Nothing changes outside <see cref="Poll"/>.</summary>
public sealed class RoomConnection : IDisposable
{
    readonly NetManager transport;
    readonly NetPeer? host;
    readonly Dictionary<int, PlayerState> players = [];

    public RoomConnection(string hostName, int port, string sessionToken)
    {
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, packet, _, _) => RoomWire.Unpack(packet.GetRemainingBytes(), Receive);
        listener.PeerDisconnectedEvent += (_, how) => End = how.AdditionalData is { AvailableBytes: 1 } reason ? (RoomEnd)reason.GetByte()
            : OwnId is null ? RoomEnd.Unreachable : RoomEnd.Lost;
        transport = RoomWire.Transport(listener);
        try
        {
            host = transport.Start() ? transport.Connect(hostName, port, sessionToken) : null;
        }
        catch (Exception unknown) when (unknown is SocketException or ArgumentException)
        {
        }
        End = host is null ? RoomEnd.Unreachable : null;
    }

    /// <summary>Known once the host has let us in, by which time the other players and the feed have arrived.</summary>
    public int? OwnId { get; private set; }

    public RoomEnd? End { get; private set; }

    /// <summary>Everybody's latest state by network id; our own as the host first gave it.</summary>
    public IReadOnlyDictionary<int, PlayerState> Players => players;

    public string Feed { get; private set; } = "";

    /// <summary>Changes whenever the feed starts afresh.</summary>
    public string FeedLife { get; private set; } = "";

    /// <summary>Connects on another thread, and ends when the host has let us in or the attempt has failed.</summary>
    public static Task<RoomConnection> Join(string hostName, int port, string sessionToken) => Task.Run(async () =>
    {
        var line = new RoomConnection(hostName, port, sessionToken);
        for (; line.OwnId is null && line.End is null; line.Poll())
            await Task.Delay(10);
        return line;
    });

    public void Poll() => transport.PollEvents();

    public void Send(PlayerState state) => Send(RoomWire.Packet(RoomMessage.State, state.Write));

    public void Send(RoomMessage command, string value) => Send(RoomWire.Packet(command, writer => writer.Write(value)));

    public void Send(byte[] packet) => host?.Send(packet, DeliveryMethod.ReliableOrdered);

    public void Dispose() => transport.Stop();

    void Receive(RoomMessage kind, BinaryReader body)
    {
        switch (kind)
        {
            case RoomMessage.Welcome or RoomMessage.State:
                var id = body.ReadInt32();
                players[id] = PlayerState.Read(body);
                OwnId = kind == RoomMessage.Welcome ? id : OwnId;
                break;
            case RoomMessage.Roster:
                var present = body.ReadString().Split(',');
                foreach (var gone in players.Keys.Where(known => !present.Contains($"{known}")).ToList())
                    players.Remove(gone);
                break;
            case RoomMessage.Feed:
                (FeedLife, Feed) = (body.ReadString(), body.ReadString());
                break;
        }
    }
}
