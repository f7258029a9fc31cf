/*
 * Runs OpenGL on an EGL context that, once constructed, a thread holds between Enter and its
 * matching Leave, and draws into a target that SizeScreen makes.
 */
using Dandeh.Desktop.OpenGL;

namespace Dandeh.Desktop;

/// <summary>A graphics device without a window or a display, for pictures and measurements. Threads may use it in turn.</summary>
public sealed class OffscreenDevice : GlDevice, IDisposable
{
    readonly EglContext context;
    (int Width, int Height) size;
    int entries;

    public OffscreenDevice() : this(new EglContext()) { }

    /// <summary>
    /// The context is created before the base constructor runs, and released afterwards so that
    /// whichever thread enters first can claim it.
    /// </summary>
    OffscreenDevice(EglContext context) : base(EglContext.FindFunction)
    {
        this.context = context;
        context.Release();
    }

    public override void Enter()
    {
        // Calls nest: two Enters claim once, and the second Leave releases.
        if (entries++ == 0)
            context.Claim();
    }

    public override void Leave()
    {
        if (--entries == 0)
            context.Release();
    }

    public override void SizeScreen(int width, int height)
    {
        if (size == (width, height))
            return;
        size = (width, height);
        Screen?.Dispose();
        Screen = CreateTarget(width, height, samples: 1) ?? throw new InvalidOperationException($"No screen of {width}×{height} pixels.");
    }

    public void Dispose() => context.Dispose();
}
