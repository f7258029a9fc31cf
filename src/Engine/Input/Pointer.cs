namespace Dandeh.Engine.Input;

/// <summary>The mouse, in pixels with y up.</summary>
public static class Pointer
{
    static readonly ButtonStates buttons = new(3);

    public static Vector2 Position { get; private set; }

    /// <summary>How far it moved in this frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>Wheel notches in this frame.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>Whether it rests on, or is dragging, something of the interface rather than the world behind it.</summary>
    public static bool OverInterface { get; internal set; }

    public static bool Held(PointerButton button = PointerButton.Left) => buttons.Held[(int)button];

    public static bool Pressed(PointerButton button = PointerButton.Left) => buttons.Pressed[(int)button];

    public static bool Released(PointerButton button = PointerButton.Left) => buttons.Released[(int)button];

    internal static void BeginFrame()
    {
        buttons.BeginFrame();
        Delta = Wheel = Vector2.Zero;
    }

    internal static void Apply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                Delta += input.Position - Position;
                Position = input.Position;
                break;
            case InputKind.PointerDown or InputKind.PointerUp:
                Position = input.Position;
                buttons.Set((int)input.Button, input.Kind == InputKind.PointerDown);
                break;
            case InputKind.Wheel:
                Wheel += input.Wheel;
                break;
            case InputKind.FocusLost:
                buttons.ReleaseAll();
                break;
        }
    }
}
