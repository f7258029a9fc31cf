using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dandeh.Engine.Assets;

/// <summary>
/// A grid of pixels: RGBA bytes with premultiplied alpha, top row first. A baked texture holds no pixels itself and reads
/// them from its atlas whenever the renderer asks.
/// </summary>
public sealed class Texture
{
    /// <summary>Pictures from outside that claim more pixels than this are refused.</summary>
    const long MostDecodedPixels = 32 << 20;

    readonly PixelReader read;

    public Texture(int width, int height, byte[] pixels)
        : this(width, height, IsSolid(pixels), into => pixels.CopyTo(into)) =>
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);

    internal Texture(int width, int height, bool opaque, PixelReader read)
    {
        Width = width;
        Height = height;
        Opaque = opaque;
        this.read = read;
    }

    internal delegate void PixelReader(Span<byte> into);

    public int Width { get; }

    public int Height { get; }

    /// <summary>No pixel lets anything through, so the texture can be drawn without blending.</summary>
    public bool Opaque { get; }

    /// <summary>The render target whose picture this is, if any.</summary>
    internal RenderTarget? Target { get; init; }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null || (long)codec.Info.Width * codec.Info.Height > MostDecodedPixels)
            return null;
        var format = Format(codec.Info.Width, codec.Info.Height, SKAlphaType.Premul);
        return codec.GetPixels(format, out var pixels) == SKCodecResult.Success ? new Texture(format.Width, format.Height, pixels) : null;
    }

    /// <summary>Encodes RGBA bytes as they stand, taking their alpha as straight.</summary>
    public static byte[] EncodePng(int width, int height, ReadOnlySpan<byte> pixels) =>
        Encode(Format(width, height, SKAlphaType.Unpremul), pixels, SKEncodedImageFormat.Png, 100);

    public byte[] EncodePng() => Encode(Format(Width, Height, SKAlphaType.Premul), ReadPixels(), SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) =>
        Encode(Format(Width, Height, SKAlphaType.Premul), ReadPixels(), SKEncodedImageFormat.Jpeg, quality);

    /// <summary>A copy of the pixels.</summary>
    public byte[] ReadPixels()
    {
        var pixels = GC.AllocateUninitializedArray<byte>(Width * Height * 4);
        read(pixels);
        return pixels;
    }

    internal void ReadPixels(Span<byte> into) => read(into);

    internal static bool IsSolid(ReadOnlySpan<byte> pixels) =>
        !MemoryMarshal.Cast<byte, uint>(pixels).ContainsAnyExceptInRange(0xFF000000, 0xFFFFFFFF);

    static SKImageInfo Format(int width, int height, SKAlphaType alpha) => new(width, height, SKColorType.Rgba8888, alpha);

    static unsafe byte[] Encode(SKImageInfo format, ReadOnlySpan<byte> pixels, SKEncodedImageFormat kind, int quality)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, format.BytesSize);
        fixed (byte* start = pixels)
        {
            using var map = new SKPixmap(format, (nint)start);
            using var data = kind == SKEncodedImageFormat.Png
                ? map.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))
                : map.Encode(kind, quality);
            return data?.ToArray() ?? throw new InvalidOperationException($"The picture could not be encoded as {kind}.");
        }
    }
}
