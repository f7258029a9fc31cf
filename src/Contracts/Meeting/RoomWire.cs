using LiteNetLib;

namespace Dandeh.Contracts.Meeting;

/// <summary>What host and clients of the meeting room agree on. Every packet is reliable and ordered, and may be of any length.</summary>
public static class RoomWire
{
    public const int Spots = 21;

    /// <summary>The feed's capacity, and what stands between its entries.</summary>
    public const int FeedEntries = 100;
    public const char Separator = '|';

    const int SilenceLimitMs = 15_000;

    public static NetManager Transport(INetEventListener listener) =>
        new(listener) { AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = SilenceLimitMs };

    public static byte[] Packet(RoomMessage kind, Action<BinaryWriter> body)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write((byte)kind);
        body(writer);
        return bytes.ToArray();
    }

    /// <summary>Hands a packet to its reader, and drops it where it turns out to be malformed.</summary>
    public static void Unpack(byte[] packet, Action<RoomMessage, BinaryReader> read)
    {
        using var reader = new BinaryReader(new MemoryStream(packet));
        try
        {
            read((RoomMessage)reader.ReadByte(), reader);
        }
        catch (Exception malformed) when (malformed is IOException or FormatException)
        {
        }
    }
}
