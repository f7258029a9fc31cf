using System.Runtime.InteropServices;

namespace Dandeh.Engine.Rendering;

/// <summary>A large texture that small pictures are packed into, shelf by shelf, as they are first drawn.</summary>
sealed class Sheet : IDisposable
{
    /// <summary>Not a power of two: rows that far apart fight over the same lines of a processor's cache.</summary>
    const int Width = 4080;
    const int Height = 2560;
    const int WhiteSide = 2;

    /// <summary>A white spot that every sheet has, so that plain shapes can share a draw call with pictures.</summary>
    public static readonly Vector2 White = new(2f / Width, 2f / Height);

    readonly List<(int X, int Y, int Height)> shelves = [];
    uint[] padded = [];
    int top;

    public Sheet(IGraphicsDevice device)
    {
        Texture = device.CreateTexture(Width, Height);
        Clear();
    }

    public IDeviceTexture Texture { get; }

    public float Fullness => (float)top / Height;

    public static bool Takes(int width, int height) => width <= Width / 2 && height <= Height / 4 && width * height <= 900_000;

    public void Clear()
    {
        shelves.Clear();
        top = 0;
        TryAdd(WhiteSide, WhiteSide, [uint.MaxValue, uint.MaxValue, uint.MaxValue, uint.MaxValue], out _);
    }

    public bool TryAdd(int width, int height, ReadOnlySpan<uint> pixels, out Slot slot)
    {
        slot = default;
        if (Reserve(width + 2, height + 2) is not { } place)
            return false;
        Texture.Write(place, MemoryMarshal.AsBytes(Pad(width, height, pixels)));
        var size = new Vector2(Width, Height);
        slot = new Slot(Texture, new Vector2(place.X + 1, place.Y + 1) / size, new Vector2(width, height) / size);
        return true;
    }

    public void Dispose() => Texture.Dispose();

    PixelRect? Reserve(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i].Height >= height && shelves[i].X + width <= Width && (best < 0 || shelves[i].Height < shelves[best].Height))
                best = i;
        }
        var shelfHeight = (height + 7) / 8 * 8;
        if ((best < 0 || shelves[best].Height > shelfHeight * 3 / 2) && top + shelfHeight <= Height)
        {
            best = shelves.Count;
            shelves.Add((0, top, shelfHeight));
            top += shelfHeight;
        }
        if (best < 0)
            return null;
        var shelf = shelves[best];
        shelves[best] = shelf with { X = shelf.X + width };
        return new PixelRect(shelf.X, shelf.Y, width, height);
    }

    /// <summary>Repeats the outermost pixels once, so that filtering never reaches a neighbour and tiles meet without a seam.</summary>
    ReadOnlySpan<uint> Pad(int width, int height, ReadOnlySpan<uint> pixels)
    {
        var length = (width + 2) * (height + 2);
        if (padded.Length < length)
            padded = new uint[BitOperations.RoundUpToPowerOf2((uint)length)];
        for (var y = 0; y < height + 2; y++)
        {
            var from = pixels.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = padded.AsSpan(y * (width + 2), width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        return padded.AsSpan(0, length);
    }
}
