namespace Dandeh.Engine.Input;

/// <summary>The keys as the game sees them. While the player types into a field, none of them reads as down.</summary>
public static class Keyboard
{
    static readonly ButtonStates keys = new(256);

    /// <summary>Whether a text field has the keys.</summary>
    public static bool Typing { get; internal set; }

    /// <summary>The desktop's stand-in for tilting a phone: acceleration in g, (0, 0, −1) at rest, leaned by the arrow keys.</summary>
    public static Vector3 Tilt => new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up), -1);

    public static bool Held(Key key) => !Typing && keys.Held[(int)key];

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool Pressed(Key key) => !Typing && keys.Pressed[(int)key];

    /// <summary>−1, 0 or 1.</summary>
    public static float Axis(Key negative, Key positive) => (Held(positive) ? 1 : 0) - (Held(negative) ? 1 : 0);

    internal static void BeginFrame() => keys.BeginFrame();

    internal static void Apply(in InputEvent input)
    {
        if (input.Kind is InputKind.KeyDown or InputKind.KeyUp)
            keys.Set((int)input.Key, input.Kind == InputKind.KeyDown);
        else if (input.Kind == InputKind.FocusLost)
            keys.ReleaseAll();
    }
}
