namespace Dandeh.Contracts.Meeting;

/// <summary>The game server's answer to where its meeting room listens: a UDP port of the same host.</summary>
public sealed class RoomAddress : RpcReply
{
    public int Port { get; init; }
}
