/*
 * Turns SDL's events into the engine's input. PumpEvents empties SDL's queue through Handle, which
 * posts to InputQueue or tells App to pause or quit, and then passes the window's size to Screen.
 * Program calls it before each frame, so the game finds the input waiting. Pointer and finger
 * positions are posted in pixels with y up.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Dandeh.Desktop;

sealed unsafe partial class Window
{
    /// <summary>Tells the engine the window's size and all that the player did since the last frame.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
        int width, height;
        // Asked for at each call, so Handle needs no case for resizing. The positions above were
        // converted with the height that Screen had until now.
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Screen.Resize(width, height);
    }

    static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED:
                App.Pause(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputQueue.Post(new(InputKind.FocusLost));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.Post(new(InputKind.PointerMove, ToPixels(e.motion.x, e.motion.y)));
                break;
            // The condition holds for both events, so a button that ButtonOf does not know matches
            // no case and is dropped.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                InputQueue.Post(new(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, ToPixels(e.button.x, e.button.y), button));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Post(new(InputKind.Wheel, ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: new(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                // A cancelled touch counts as lifted, so that no finger stays down.
                var touch = e.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION ? InputKind.FingerAt : InputKind.FingerUp;
                // SDL gives fingers as fractions of the window with y down: 0.25 in a height of
                // 1000 becomes 750.
                InputQueue.Post(
                    new(touch, new(e.tfinger.x * Screen.Width, (1 - e.tfinger.y) * Screen.Height), Finger: (long)e.tfinger.fingerID));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                var kind = !e.key.down ? InputKind.KeyUp : e.key.repeat ? InputKind.KeyRepeat : InputKind.KeyDown;
                // The cast needs Key to be numbered like SDL's scancodes, which stand for a key's
                // place on the keyboard and not its letter.
                InputQueue.Post(new(kind, Key: (Key)e.key.scancode));
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Post(new(InputKind.Text, Text: e.text.GetText()));
                break;
        }
    }

    /// <summary>From the window's own units, y down, to pixels with y up.</summary>
    Vector2 ToPixels(float x, float y)
    {
        // With a density of 2 and a height of 1200 pixels, the point (100, 50) becomes (200,
        // 1100).
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Screen.Height - y * density);
    }
}
