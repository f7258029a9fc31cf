using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Rendering;

/// <summary>
/// Keeps on the graphics card the pictures that are being drawn, each halved as often as its size on the screen allows.
/// Small ones share a sheet, so that whole scenes draw in a few calls; large ones get a texture of their own.
/// </summary>
sealed class TextureCache(IGraphicsDevice device) : IDisposable
{
    const int TilingLevel = -1;
    const int DeepestLevel = 6;
    const int FramesKeptUnused = 1800;

    readonly List<Sheet> sheets = [new(device)];
    readonly Dictionary<(Texture Texture, int Level), Slot> shared = [];
    readonly Dictionary<(Texture Texture, int Level), (Slot Slot, long LastUsed)> own = [];
    readonly Dictionary<Stencil, (Slot Slot, PixelRect Box)> stencils = [];
    readonly Dictionary<RenderTarget, IDeviceTarget> targets = [];
    uint[] scratch = [];
    long frame;
    long clearedAt;
    int sheetsNeeded = 1;

    /// <summary>How often a texture can be halved when that many of its pixels fall on one of the screen's, along each side.</summary>
    public static int LevelFor(float texelsPerPixel) =>
        texelsPerPixel > 1 ? Math.Min(MathF.ILogB(MathF.Min(texelsPerPixel * 1.12f, 1 << DeepestLevel)), DeepestLevel) : 0;

    public bool IsSheet(IDeviceTexture texture)
    {
        foreach (var sheet in sheets)
        {
            if (sheet.Texture == texture)
                return true;
        }
        return false;
    }

    /// <summary>Lets go of what is no longer drawn. No slot may be kept across this call.</summary>
    public void BeginFrame(bool sceneChanged)
    {
        if (frame++ == clearedAt)
            sheetsNeeded = sheets.Count;
        if (sheets.Count > sheetsNeeded || (sceneChanged && (sheets.Count > 1 || sheets[0].Fullness > 0.5f)))
            ClearSheets();
        foreach (var (key, (slot, lastUsed)) in own)
        {
            if ((sceneChanged || frame - lastUsed > FramesKeptUnused) && own.Remove(key))
                slot.Texture.Dispose();
        }
        foreach (var (target, picture) in targets)
        {
            if (target.IsDisposed && targets.Remove(target))
                picture.Dispose();
        }
    }

    public Slot Get(Texture texture, int level)
    {
        if (texture.Target is { } target)
            return new Slot(Get(target).Texture, Vector2.UnitY, new Vector2(1, -1));
        if (shared.TryGetValue((texture, level), out var slot))
            return slot;
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(own, (texture, level));
        if (Unsafe.IsNullRef(ref entry))
            return Upload(texture, level);
        entry.LastUsed = frame;
        return entry.Slot;
    }

    /// <summary>The whole texture, repeating and with mipmaps, for meshes.</summary>
    public Slot GetTiling(Texture texture) => Get(texture, TilingLevel);

    /// <summary>A shape made for the screen's pixels, and the box that it covers around its origin.</summary>
    public (Slot Slot, PixelRect Box) Get(in Stencil stencil)
    {
        if (stencils.TryGetValue(stencil, out var found))
            return found;
        var (box, pixels) = stencil.Rasterise();
        return stencils[stencil] = (box.Width == 0 ? default : AddToSheet(box.Width, box.Height, pixels), box);
    }

    public IDeviceTarget Get(RenderTarget target)
    {
        if (targets.TryGetValue(target, out var picture))
            return picture;
        return targets[target] = device.CreateTarget(target.Width, target.Height, target.Samples)
            ?? device.CreateTarget(target.Width, target.Height, samples: 1)
            ?? throw new InvalidOperationException($"A render target of {target.Width}×{target.Height} pixels could not be made.");
    }

    public void Dispose()
    {
        IEnumerable<IDisposable> all = [.. sheets, .. targets.Values, .. own.Values.Select(entry => entry.Slot.Texture)];
        foreach (var resource in all)
            resource.Dispose();
    }

    void ClearSheets()
    {
        while (sheets.Count > 1)
        {
            sheets[^1].Dispose();
            sheets.RemoveAt(sheets.Count - 1);
        }
        sheets[0].Clear();
        shared.Clear();
        stencils.Clear();
        clearedAt = frame;
    }

    Slot Upload(Texture texture, int level)
    {
        var (width, height) = (texture.Width, texture.Height);
        if (scratch.Length < width * height)
            scratch = GC.AllocateUninitializedArray<uint>(width * height * 5 / 4);
        texture.ReadPixels(MemoryMarshal.AsBytes(scratch.AsSpan(0, width * height)));
        var halvings = 0;
        for (; halvings < level || Math.Max(width, height) > device.MaxTextureSize; halvings++)
            (width, height) = Halve(scratch, width, height);

        // Halving rounds odd sizes up, so the picture ends a little short of the last pixel.
        var used = new Vector2(texture.Width, texture.Height) / (1 << halvings) / new Vector2(width, height);
        var pixels = scratch.AsSpan(0, width * height);
        if (level != TilingLevel && Sheet.Takes(width, height))
        {
            var slot = AddToSheet(width, height, pixels);
            return shared[(texture, level)] = slot with { Extent = slot.Extent * used };
        }
        var alone = device.CreateTexture(width, height, tiling: level == TilingLevel);
        alone.Write(new PixelRect(0, 0, width, height), MemoryMarshal.AsBytes(pixels));
        return (own[(texture, level)] = (new Slot(alone, Vector2.Zero, used), frame)).Slot;
    }

    Slot AddToSheet(int width, int height, ReadOnlySpan<uint> pixels)
    {
        if (sheets[^1].TryAdd(width, height, pixels, out var slot))
            return slot;
        sheets.Add(new Sheet(device));
        sheets[^1].TryAdd(width, height, pixels, out slot);
        return slot;
    }

    /// <summary>Halves a picture in place, rounding odd sizes up.</summary>
    static (int Width, int Height) Halve(Span<uint> pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = ((width + 1) / 2, (height + 1) / 2);
        Halving.Halve(pixels, width, height, pixels, halfWidth, halfHeight);
        return (halfWidth, halfHeight);
    }
}
