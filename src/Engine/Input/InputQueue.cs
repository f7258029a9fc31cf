using System.Runtime.InteropServices;

namespace Dandeh.Engine.Input;

/// <summary>The one way in for the player's actions: the window and the journeys both post here, on the main thread.</summary>
public static class InputQueue
{
    static List<InputEvent> waiting = [];
    static List<InputEvent> current = [];

    /// <summary>This frame's events, in order.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(current);

    public static void Post(InputEvent input) => waiting.Add(input);

    internal static void BeginFrame()
    {
        (waiting, current) = (current, waiting);
        waiting.Clear();
        Keyboard.BeginFrame();
        Pointer.BeginFrame();
        Fingers.BeginFrame();
        foreach (var input in current)
        {
            Keyboard.Apply(input);
            Pointer.Apply(input);
            Fingers.Apply(input);
        }
    }

    internal static void Reset()
    {
        waiting.Clear();
        Post(new(InputKind.PointerMove, new(-1, -1)));
        Post(new(InputKind.FocusLost));
        BeginFrame();
        Keyboard.Typing = false;
        Pointer.OverInterface = false;
    }
}
