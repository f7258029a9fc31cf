using Dandeh.Desktop.OpenGL;
using SDL;
using static SDL.SDL3;

namespace Dandeh.Desktop;

/// <summary>The game's window, with its OpenGL context.</summary>
sealed unsafe partial class Window : IDisposable
{
    const string Title = "دنده";
    const int SmallestWidth = 640, SmallestHeight = 360;
    const float UsualRefreshRate = 60;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    bool? verticalSync;

    public Window()
    {
        SDL_SetAppMetadata("Dandeh", App.Version, "dandeh");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoDisplay())
            throw new CannotStartException("Dandeh needs a desktop to open its window on, and found no display.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var size = StartSize();
        var flags = (SDL_WindowFlags)(SDL_WINDOW_OPENGL | SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY);
        window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new CannotStartException($"Dandeh needs OpenGL 3.3, which the graphics driver did not give ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        Device = new GlDevice(name => SDL_GL_GetProcAddress(name));
    }

    public GlDevice Device { get; }

    /// <summary>False while it is minimised or covered, when drawing would be wasted.</summary>
    public bool IsVisible => ((ulong)SDL_GetWindowFlags(window) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_OCCLUDED)) == 0;

    /// <summary>Of the display that it is on, in frames a second.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>Shows the frame that was drawn.</summary>
    public void Present()
    {
        if (verticalSync != Quality.VerticalSync)
            SDL_GL_SetSwapInterval((verticalSync = Quality.VerticalSync).Value ? 1 : 0);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>Left to itself, SDL would run the game in a window that nobody can see.</summary>
    static bool FellBackToNoDisplay() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

    /// <summary>The design size at the desktop's scale, as far as the desktop has room.</summary>
    static Vector2 StartSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min(room.w / Screen.DesignSize.X, room.h / Screen.DesignSize.Y));
        return Screen.DesignSize * scale;
    }
}
