using System.Buffers;
using Microsoft.Win32.SafeHandles;

namespace Dandeh.Engine.Assets;

/// <summary>
/// The baked form of an art folder: a stamp of its sources, a table of sprites, then each sprite's packed pixels,
/// so that opening an atlas reads only the table.
/// </summary>
public static class AtlasFile
{
    public const string Extension = ".atlas";

    public static void Write(Stream stream, string stamp, IReadOnlyList<(BakedSprite Sprite, byte[] Packed)> entries)
    {
        using var writer = new BinaryWriter(stream);
        writer.Write(stamp);
        writer.Write(entries.Count);
        foreach (var (sprite, packed) in entries)
        {
            sprite.Write(writer);
            writer.Write(packed.Length);
        }
        foreach (var (_, packed) in entries)
            writer.Write(packed);
    }

    public static string ReadStamp(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        return reader.ReadString();
    }

    /// <summary>Reads the table. The file stays open, so that a bake while the game runs does not move its pixels.</summary>
    public static Atlas Open(string path, string file)
    {
        var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        var reader = new BinaryReader(stream);
        reader.ReadString();
        var table = new (BakedSprite Sprite, int Length)[reader.ReadInt32()];
        for (var i = 0; i < table.Length; i++)
            table[i] = (BakedSprite.Read(reader), reader.ReadInt32());

        var sprites = new List<Sprite>();
        var next = stream.Position;
        foreach (var (baked, length) in table)
        {
            var offset = next;
            next += length;
            var texture = new Texture(baked.Width, baked.Height, baked.Opaque, into => Read(stream.SafeFileHandle, offset, length, into));
            sprites.Add(new Sprite($"{path}/{baked.Name}", texture, baked.Size, baked.Ink, baked.Pivot, baked.PixelsPerUnit, baked.Border));
        }
        return new Atlas(path, sprites);
    }

    static void Read(SafeFileHandle file, long offset, int length, Span<byte> pixels)
    {
        var packed = ArrayPool<byte>.Shared.Rent(length);
        BakedSprite.Unpack(packed, RandomAccess.Read(file, packed.AsSpan(0, length), offset), pixels);
        ArrayPool<byte>.Shared.Return(packed);
    }
}
