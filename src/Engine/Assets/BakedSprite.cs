/*
 * Packs a sprite's pixels with Deflate and stores its table record as bare values without tags.
 * AtlasFile writes a packed length after each record and unpacks the pixels only when a texture is
 * read. Read and Write must change together, since only their shared field order gives the bytes
 * meaning.
 */
using System.IO.Compression;

namespace Dandeh.Engine.Assets;

/// <summary>What an atlas file says of one sprite; its packed pixels are stored apart.</summary>
public sealed record BakedSprite(
    string Name, Vector2 Size, Rect Ink, Vector2 Pivot, float PixelsPerUnit, Vector4 Border, int Width, int Height, bool Opaque)
{
    public static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        using var packed = new MemoryStream();
        // The inner using ends the Deflate stream before ToArray; otherwise the last compressed
        // bytes would be missing.
        using (var deflate = new DeflateStream(packed, new ZLibCompressionOptions { CompressionLevel = 3 }))
            deflate.Write(pixels);
        return packed.ToArray();
    }

    /// <summary>
    /// The array may be longer than its data, as a rented one is, so length bounds it. Too little
    /// data to fill pixels throws EndOfStreamException.
    /// </summary>
    public static void Unpack(byte[] packed, int length, Span<byte> pixels)
    {
        using var inflate = new DeflateStream(new MemoryStream(packed, 0, length), CompressionMode.Decompress);
        inflate.ReadExactly(pixels);
    }

    public static BakedSprite Read(BinaryReader reader)
    {
        // Arguments are evaluated left to right, so the thirteen floats arrive in the order Write
        // puts them.
        return new(reader.ReadString(), new(Next(), Next()), new(Next(), Next(), Next(), Next()), new(Next(), Next()), Next(),
            new(Next(), Next(), Next(), Next()), reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean());

        float Next() => reader.ReadSingle();
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        ReadOnlySpan<float> numbers =
            [Size.X, Size.Y, Ink.X, Ink.Y, Ink.Width, Ink.Height, Pivot.X, Pivot.Y, PixelsPerUnit, Border.X, Border.Y, Border.Z, Border.W];
        foreach (var number in numbers)
            writer.Write(number);
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Opaque);
    }
}
