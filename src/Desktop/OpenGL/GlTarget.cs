/*
 * Offers a place to draw off screen that ends up in a texture. With one sample, Drawn and Resolved
 * are the same framebuffer around that texture. With more, drawing goes to multisampled
 * renderbuffers, and Resolve has to copy the colour over before the texture shows it. Create
 * checks that the driver accepts the result and gives null otherwise.
 */
using Silk.NET.OpenGL;

namespace Dandeh.Desktop.OpenGL;

/// <summary>An OpenGL framebuffer around a texture, and a second one to draw into when it is multisampled.</summary>
sealed class GlTarget : IDeviceTarget
{
    const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    readonly GL gl;
    readonly int width;
    readonly int height;
    readonly GlTexture texture;
    /// <summary>
    /// The renderbuffers from Attach, kept for Dispose: depth alone, or colour and depth when
    /// multisampled.
    /// </summary>
    readonly List<uint> buffers = [];

    GlTarget(GL gl, int width, int height, int samples)
    {
        (this.gl, this.width, this.height) = (gl, width, height);
        texture = new GlTexture(gl, width, height, tiling: false);
        Drawn = Resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(Both, Resolved);
        gl.FramebufferTexture2D(Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture.Handle, 0);
        // A new texture's contents are undefined, so it is cleared to transparent. The scissor
        // would limit this clear, which is why Create turns it off beforehand.
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (samples > 1)
        {
            Drawn = gl.GenFramebuffer();
            gl.BindFramebuffer(Both, Drawn);
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }
        // Goes to the framebuffer bound last, which is Drawn. Its sample count has to match the
        // colour's or the framebuffer is incomplete; 0 makes a plain renderbuffer.
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples > 1 ? samples : 0);
    }

    public IDeviceTexture Texture => texture;

    /// <summary>The framebuffer to draw into.</summary>
    public uint Drawn { get; }

    /// <summary>The framebuffer to read from.</summary>
    public uint Resolved { get; }

    /// <summary>Leaves the current framebuffer bound: a target can be made in the middle of drawing into another.</summary>
    public static GlTarget? Create(GL gl, int width, int height, int samples)
    {
        var outer = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        gl.Disable(EnableCap.ScissorTest);
        var target = new GlTarget(gl, width, height, samples);
        // The constructor leaves Drawn bound, so that is the framebuffer checked here.
        var works = gl.CheckFramebufferStatus(Both) == GLEnum.FramebufferComplete;
        gl.Enable(EnableCap.ScissorTest);
        gl.BindFramebuffer(Both, outer);
        if (!works)
            target.Dispose();
        return works ? target : null;
    }

    public void Resolve()
    {
        if (Drawn == Resolved)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Drawn);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Resolved);
        // The scissor cuts a blit as well, so it is widened to the whole target. It and the
        // framebuffer bindings stay changed, so GlDevice.Bind has to come before further drawing.
        gl.Scissor(0, 0, (uint)width, (uint)height);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        // Without multisampling both names are the same, and OpenGL ignores the second.
        gl.DeleteFramebuffers([Drawn, Resolved]);
        buffers.ForEach(gl.DeleteRenderbuffer);
        texture.Dispose();
    }

    void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(Both, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
