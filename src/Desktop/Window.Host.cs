/*
 * Does through SDL what the game asks of its host, such as clipboard, links, rumble and cursors.
 * Cursors are made when first needed and kept by shape, and a picture for the arrow takes the
 * system arrow's place in that same store. Rumble looks for a fitting gamepad anew at each call.
 */
using SDL;
using static SDL.SDL3;

namespace Dandeh.Desktop;

sealed unsafe partial class Window : IHost
{
    readonly Dictionary<CursorShape, nint> cursors = [];
    /// <summary>
    /// The shape last asked for, which SetArrowPicture applies again once it has changed the store.
    /// </summary>
    CursorShape cursor;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool CanRumble => RumblingPad() is not null;

    /// <summary>Whoever asks, the system is handed nothing but a web, mail or message address.</summary>
    public bool OpenUrl(string url)
    {
        if (Links.CanOpen(url))
            return SDL_OpenURL(url);
        Log.Warning($"Not opened, because it is no web, mail or message address: {url}");
        return false;
    }

    public void Rumble(float strength, TimeSpan duration)
    {
        var pad = RumblingPad();
        // Rounds down, so a strength of 0.5 gives 32767 for both motors.
        var level = (ushort)(Maths.Clamp01(strength) * ushort.MaxValue);
        if (pad is not null)
            SDL_RumbleGamepad(pad, level, level, (uint)Math.Max(duration.TotalMilliseconds, 0));
    }

    public void RequestSize(int width, int height) => SDL_SetWindowSize(window, width, height);

    public void SetCursor(CursorShape shape)
    {
        cursor = shape;
        if (!cursors.TryGetValue(shape, out var picture))
            cursors[shape] = picture = (nint)SDL_CreateSystemCursor(SystemCursor(shape));
        SDL_SetCursor((SDL_Cursor*)picture);
    }

    public void SetArrowPicture(Texture? picture, Vector2 hotSpot)
    {
        // The old arrow may be on screen, so it is only taken out here and destroyed after
        // SetCursor has put another in its place.
        cursors.Remove(CursorShape.Arrow, out var old);
        if (picture is not null)
            fixed (byte* pixels = picture.ReadPixels())
            {
                // The surface uses the pixels where they lie, so they have to stay pinned until
                // the cursor is made and the surface destroyed.
                var surface = SDL_CreateSurfaceFrom(picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, picture.Width * 4);
                cursors[CursorShape.Arrow] = (nint)SDL_CreateColorCursor(surface, (int)hotSpot.X, (int)hotSpot.Y);
                SDL_DestroySurface(surface);
            }
        // Without a picture the arrow is now missing from the store, so SetCursor makes the
        // system's own when that shape is wanted.
        SetCursor(cursor);
        SDL_DestroyCursor((SDL_Cursor*)old);
    }

    public void SetTextEntry(bool on) => _ = on ? SDL_StartTextInput(window) : SDL_StopTextInput(window);

    static SDL_SystemCursor SystemCursor(CursorShape shape) => shape switch
    {
        CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        CursorShape.Move => SDL_SystemCursor.SDL_SYSTEM_CURSOR_MOVE,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    };

    /// <summary>Gamepads are looked for only when first wanted: the search would slow the start.</summary>
    static SDL_Gamepad* RumblingPad()
    {
        const SDL_InitFlags Gamepads = SDL_InitFlags.SDL_INIT_GAMEPAD;
        if ((SDL_WasInit(Gamepads) == 0 && !SDL_InitSubSystem(Gamepads)) || !SDL_HasGamepad())
            return null;
        using var ids = SDL_GetGamepads();
        // When SDL gives no list, the comparison with null is false and the search finds nothing.
        for (var i = 0; i < ids?.Count; i++)
        {
            var pad = SDL_GetGamepadFromID(ids[i]);
            // A pad that is already open is used again, because each SDL_OpenGamepad would add a
            // reference to it.
            pad = pad is null ? SDL_OpenGamepad(ids[i]) : pad;
            if (pad is not null && SDL_GetBooleanProperty(SDL_GetGamepadProperties(pad), SDL_PROP_GAMEPAD_CAP_RUMBLE_BOOLEAN, false))
                return pad;
        }
        return null;
    }
}
