/*
 * Keeps an RGBA picture of a fixed size on the graphics device and fills it from bytes. A tiling
 * texture repeats and has mipmaps, so Write takes it only whole and makes its smaller levels anew.
 * Any other clamps at its edges, has a single level and can be written in parts. Creating and
 * writing bind the texture to unit 0, in place of what was there.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Dandeh.Desktop.OpenGL;

/// <summary>An OpenGL texture.</summary>
sealed unsafe class GlTexture : IDeviceTexture
{
    const TextureTarget Kind = TextureTarget.Texture2D;

    readonly GL gl;
    readonly bool tiling;
    readonly int width, height;

    public GlTexture(GL gl, int width, int height, bool tiling)
    {
        (this.gl, this.tiling, this.width, this.height, Handle) = (gl, tiling, width, height, gl.GenTexture());
        var wrap = (int)(tiling ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Bind(TextureUnit.Texture0);
        gl.TexParameter(Kind, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Kind, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Kind, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        // This filter needs the mipmap levels to exist, so a tiling texture larger than one pixel
        // has to be written before it is drawn.
        gl.TexParameter(Kind, TextureParameterName.TextureMinFilter, (int)(tiling ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        // Null reserves the storage without filling it.
        gl.TexImage2D(Kind, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }

    public uint Handle { get; }

    public void Bind(TextureUnit unit)
    {
        gl.ActiveTexture(unit);
        gl.BindTexture(Kind, Handle);
    }

    public void Write(PixelRect part, ReadOnlySpan<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, part.Width * part.Height * 4);
        if (tiling && part != new PixelRect(0, 0, width, height))
            throw new ArgumentException("A tiling texture is written whole, for its mipmaps are made from all of it.", nameof(part));
        Bind(TextureUnit.Texture0);
        gl.TexSubImage2D(Kind, 0, part.X, part.Y, (uint)part.Width, (uint)part.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        if (tiling)
            WriteMipmaps(MemoryMarshal.Cast<byte, uint>(pixels));
    }

    /// <summary>
    /// Halves the picture down to a single pixel on the processor: a software renderer's own mipmapping first builds a blit for
    /// each new pair of sizes, which takes far longer than the halving itself.
    /// </summary>
    void WriteMipmaps(ReadOnlySpan<uint> picture)
    {
        if (width == 1 && height == 1)
            return;
        // Sides halve rounding down, but not below 1: 5 by 2 becomes 2 by 1 and then 1 by 1.
        var (levelWidth, levelHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        // Level 1 is the largest one made here, so a single array serves them all. The pool may
        // give a longer one, hence the slice below.
        var halves = ArrayPool<uint>.Shared.Rent(levelWidth * levelHeight);
        Halving.Halve(picture, width, height, halves, levelWidth, levelHeight);
        for (var level = 1; ; level++)
        {
            var pixels = halves.AsSpan(0, levelWidth * levelHeight);
            gl.TexImage2D(Kind, level, InternalFormat.Rgba8, (uint)levelWidth, (uint)levelHeight, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, (ReadOnlySpan<uint>)pixels);
            if (levelWidth == 1 && levelHeight == 1)
                break;
            var (halfWidth, halfHeight) = (Math.Max(levelWidth / 2, 1), Math.Max(levelHeight / 2, 1));
            // Source and result share the array, so Halve must not overwrite a pixel that it has
            // yet to read. The level itself was handed to OpenGL above and is no longer needed.
            Halving.Halve(pixels, levelWidth, levelHeight, pixels, halfWidth, halfHeight);
            (levelWidth, levelHeight) = (halfWidth, halfHeight);
        }
        ArrayPool<uint>.Shared.Return(halves);
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
