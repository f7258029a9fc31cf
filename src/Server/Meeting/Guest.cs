using Dandeh.Contracts.Meeting;
using Dandeh.Server.Api;
using LiteNetLib;

namespace Dandeh.Server.Meeting;

/// <summary>The host's player object for one connection. Its name, user id and spot are the host's to say.</summary>
internal sealed class Guest(int netId, NetPeer peer, PlayerFields identity, Claims session)
{
    PlayerState state = new(default, 0, identity);

    public int NetId => netId;
    public NetPeer Peer => peer;
    public PlayerFields Identity => identity;

    /// <summary>The session that it came in with; the guest stays no longer than that.</summary>
    public Claims Session => session;

    /// <summary>The others have yet to hear of its state.</summary>
    public bool IsDirty { get; set; } = true;

    public void Take(PlayerState sent)
    {
        var fields = sent.Fields with { username = identity.username, userid = identity.userid, pose = identity.pose };
        var pinned = sent with { Fields = fields };
        (IsDirty, state) = (IsDirty || pinned != state, pinned);
    }

    public byte[] Packet(RoomMessage kind) => RoomWire.Packet(kind, writer =>
    {
        writer.Write(netId);
        state.Write(writer);
    });

    public void Send(byte[] packet) => peer.Send(packet, DeliveryMethod.ReliableOrdered);
}
