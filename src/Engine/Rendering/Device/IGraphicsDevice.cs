namespace Dandeh.Engine.Rendering;

/// <summary>What the renderer needs of a graphics card. Colours are premultiplied, and shaders are GLSL 3.30.</summary>
public interface IGraphicsDevice
{
    int MaxTextureSize { get; }

    /// <summary>Whether the screen stores alpha, which edge smoothing reads; a window may have none.</summary>
    bool ScreenKeepsAlpha { get; }

    /// <summary>Gives the device to the calling thread until the matching <see cref="Leave"/>. Pairs may nest.</summary>
    void Enter();

    void Leave();

    /// <summary>Says how large the coming frame is, for a device that has no window to know it from.</summary>
    void SizeScreen(int width, int height);

    /// <summary>A bilinear RGBA texture. A tiling one repeats and keeps mipmaps; any other clamps and has none.</summary>
    IDeviceTexture CreateTexture(int width, int height, bool tiling = false);

    /// <summary>A picture to draw into, with a depth buffer; null when the card can't make it.</summary>
    IDeviceTarget? CreateTarget(int width, int height, int samples);

    IShader CreateShader(string vertexSource, string fragmentSource);

    /// <summary>Triangles whose vertices hold these attributes, tightly packed, at locations 0, 1, 2 and so on.</summary>
    IGeometry CreateGeometry(params ReadOnlySpan<VertexAttribute> layout);

    /// <summary>Directs clearing and drawing to a part of a target, or of the screen when it is null.</summary>
    void Bind(IDeviceTarget? target, PixelRect viewport);

    void Clear(Color color);

    void ClearDepth();

    void Draw(in DrawCall call);

    /// <summary>Waits until all that was asked for has been drawn.</summary>
    void Finish();

    /// <summary>Copies a part of the screen into the same place in a texture at least as large.</summary>
    void CopyScreen(IDeviceTexture into, PixelRect part);

    /// <summary>Reads RGBA bytes from a target or the screen, bottom row first.</summary>
    void ReadPixels(IDeviceTarget? target, int width, int height, Span<byte> into);
}
