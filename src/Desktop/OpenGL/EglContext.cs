/*
 * Makes an off-screen OpenGL 3.3 core context on EGL's surfaceless platform, by calling the
 * system's library directly. The constructor initializes the display, creates the context and
 * claims it, so the thread that made it can draw at once. To move it to another thread, the holder
 * calls Release and the other thread then calls Claim. It is made current without a surface, so
 * drawing has to go to a framebuffer object.
 */
using System.Runtime.InteropServices;

namespace Dandeh.Desktop.OpenGL;

/// <summary>An OpenGL 3.3 context that needs neither a window nor a display.</summary>
sealed class EglContext : IDisposable
{
    const string Library = "libEGL.so.1";
    const int SurfacelessPlatform = 0x31DD, OpenGlApi = 0x30A2;
    const int MajorVersion = 0x3098, MinorVersion = 0x30FB, Profile = 0x30FD, CoreProfile = 1, EndOfList = 0x3038;

    readonly nint display = eglGetPlatformDisplay(SurfacelessPlatform, 0, 0);
    readonly nint context;

    public EglContext()
    {
        Check(eglInitialize(display, 0, 0) && eglBindAPI(OpenGlApi));
        // The list holds pairs of name and value, and EndOfList closes it, so a further attribute
        // goes in before that end.
        context = eglCreateContext(display, 0, 0, [MajorVersion, 3, MinorVersion, 3, Profile, CoreProfile, EndOfList]);
        Check(context != 0);
        Claim();
    }

    public static nint FindFunction(string name) => eglGetProcAddress(name);

    /// <summary>Makes it the calling thread's; no other thread may hold it.</summary>
    public void Claim() => Check(eglBindAPI(OpenGlApi) && eglMakeCurrent(display, 0, 0, context));

    /// <summary>
    /// Works on the calling thread only, so the thread that holds the context has to call it.
    /// </summary>
    public void Release() => eglMakeCurrent(display, 0, 0, 0);

    public void Dispose() => eglDestroyContext(display, context);

    /// <summary>
    /// The error code is that of the thread's latest EGL call, so this has to follow the call it
    /// judges.
    /// </summary>
    static void Check(bool succeeded)
    {
        if (!succeeded)
            throw new InvalidOperationException($"There is no OpenGL 3.3 for drawing off screen (EGL error 0x{eglGetError():X}).");
    }

    [DllImport(Library)] static extern nint eglGetPlatformDisplay(int platform, nint native, nint attributes);
    [DllImport(Library)] static extern bool eglInitialize(nint display, nint major, nint minor);
    [DllImport(Library)] static extern bool eglBindAPI(int api);
    [DllImport(Library)] static extern nint eglCreateContext(nint display, nint config, nint shared, int[] attributes);
    [DllImport(Library)] static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);
    [DllImport(Library)] static extern bool eglDestroyContext(nint display, nint context);
    [DllImport(Library)] static extern nint eglGetProcAddress(string name);
    [DllImport(Library)] static extern int eglGetError();
}
