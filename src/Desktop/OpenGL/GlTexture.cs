using Silk.NET.OpenGL;

namespace Dandeh.Desktop.OpenGL;

/// <summary>An OpenGL texture.</summary>
sealed unsafe class GlTexture : IDeviceTexture
{
    const TextureTarget Kind = TextureTarget.Texture2D;

    readonly GL gl;
    readonly bool tiling;

    public GlTexture(GL gl, int width, int height, bool tiling)
    {
        (this.gl, this.tiling, Handle) = (gl, tiling, gl.GenTexture());
        var wrap = (int)(tiling ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Bind(TextureUnit.Texture0);
        gl.TexParameter(Kind, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Kind, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Kind, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Kind, TextureParameterName.TextureMinFilter, (int)(tiling ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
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
        Bind(TextureUnit.Texture0);
        gl.TexSubImage2D(Kind, 0, part.X, part.Y, (uint)part.Width, (uint)part.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        if (tiling)
            gl.GenerateMipmap(Kind);
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
