/*
 * Draws with OpenGL behind the engine's device interface. It creates the textures, targets,
 * shaders and geometry, and casts them back to its own classes when it uses them, so objects of
 * another device cannot be passed in. Bind chooses where to draw and comes before Clear and Draw.
 * The constructor sets the state that stays the same, and Draw switches what differs from call to
 * call. A null target means Screen if there is one, and otherwise the context's framebuffer 0.
 */
using Silk.NET.OpenGL;

namespace Dandeh.Desktop.OpenGL;

/// <summary>The graphics device on an OpenGL 3.3 core context, which must be current when it is made.</summary>
public unsafe class GlDevice : IGraphicsDevice
{
    readonly int maxSamples;

    public GlDevice(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        MaxTextureSize = Gl.GetInteger(GetPName.MaxTextureSize);
        maxSamples = Gl.GetInteger(GLEnum.MaxSamples);
        // Colours have to come multiplied by their alpha, as the source is added whole:
        // half-transparent red is (0.5, 0, 0, 0.5).
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.DepthFunc(DepthFunction.Lequal);
        // A clear ignores the viewport but obeys the scissor, so this has to stay on for Clear to
        // keep within the rectangle given to Bind.
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.Dither);
    }

    public int MaxTextureSize { get; }

    /// <summary>A screen of our own is RGBA; the window asks for no alpha.</summary>
    public bool ScreenKeepsAlpha => Screen is not null;

    protected GL Gl { get; }

    /// <summary>What stands for the screen, when that is not the context's own window.</summary>
    protected IDeviceTarget? Screen { get; set; }

    public virtual void Enter() { }

    public virtual void Leave() { }

    public virtual void SizeScreen(int width, int height) { }

    public IDeviceTexture CreateTexture(int width, int height, bool tiling = false) => new GlTexture(Gl, width, height, tiling);

    /// <summary>
    /// Gives null when a side is too long or the driver refuses the framebuffer, so callers have to
    /// check. Too many samples are only lowered: 16 become 8 where 8 is the limit.
    /// </summary>
    public IDeviceTarget? CreateTarget(int width, int height, int samples) =>
        Math.Max(width, height) > MaxTextureSize ? null : GlTarget.Create(Gl, width, height, Math.Min(samples, maxSamples));

    public IShader CreateShader(string vertexSource, string fragmentSource) => new GlShader(Gl, vertexSource, fragmentSource);

    public IGeometry CreateGeometry(params ReadOnlySpan<VertexAttribute> layout) => new GlGeometry(Gl, layout);

    public void Bind(IDeviceTarget? target, PixelRect viewport)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, ((GlTarget?)(target ?? Screen))?.Drawn ?? 0);
        Gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        Gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    public void Clear(Color color)
    {
        Gl.ClearColor(color.R, color.G, color.B, color.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void ClearDepth() => Gl.Clear(ClearBufferMask.DepthBufferBit);

    public void Draw(in DrawCall call)
    {
        Switch(EnableCap.Blend, !call.Opaque);
        Switch(EnableCap.DepthTest, call.DepthTest);
        Switch(EnableCap.CullFace, call.CullBackFaces);
        // Without a list the comparison with null is false and nothing is bound. Texture1 and
        // Texture0, where given, are bound later and so replace the list's entries 1 and 0.
        for (var unit = 0; unit < call.Textures?.Count; unit++)
            ((GlTexture)call.Textures[unit]).Bind(TextureUnit.Texture0 + unit);
        ((GlTexture?)call.Texture1)?.Bind(TextureUnit.Texture1);
        ((GlTexture?)call.Texture0)?.Bind(TextureUnit.Texture0);
        ((GlShader)call.Shader).Use();
        ((GlGeometry)call.Geometry).Bind();
        // With an index buffer bound, OpenGL takes this pointer as an offset in bytes: a
        // FirstIndex of 6 gives 24.
        var start = (void*)(call.FirstIndex * sizeof(int));
        Gl.DrawElements(PrimitiveType.Triangles, (uint)call.IndexCount, DrawElementsType.UnsignedInt, start);
    }

    public void ReadPixels(IDeviceTarget? target, int width, int height, Span<byte> into)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(into.Length, width * height * 4);
        // A multisampled target shows its drawing here only after Resolve has copied it over.
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ((GlTarget?)(target ?? Screen))?.Resolved ?? 0);
        Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, into);
    }

    public void CopyScreen(IDeviceTexture into, PixelRect part)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ((GlTarget?)Screen)?.Resolved ?? 0);
        ((GlTexture)into).Bind(TextureUnit.Texture0);
        // The same x and y serve for source and destination, so the part keeps its place and the
        // texture has to reach that far.
        Gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, part.X, part.Y, part.X, part.Y, (uint)part.Width, (uint)part.Height);
    }

    public void Finish() => Gl.Finish();

    void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }
}
