/*
 * Turns queued input into calls on controls, one Dispatch at a time. A pointer press picks the
 * nearest control at or above the box hit and keeps it in Pressed; moves may hand it to a parent
 * that takes the drag, and lifting releases it and perhaps clicks. Events that aren't handled here
 * go on to HandleKey. Hover and cursor are worked out once, after the last event, from the state
 * the events left.
 */
namespace Dandeh.Engine.Ui;

/// <summary>What just happened in the interface, for whoever plays its sounds.</summary>
public enum UiCue { Click, Toggle, Open, Close, Swipe }

/// <summary>Hands each frame's pointer and key events to the controls.</summary>
public static partial class UiInput
{
    /// <summary>Points the pointer must travel before a press becomes a drag.</summary>
    const float DragThreshold = 6;

    static Vector2 position;
    static Vector2 pressedAt;
    static Box? pressedBox;
    static bool isDragging;
    static CursorShape cursor;

    public static event Action<UiCue>? Feedback;

    public static Control? Hovered { get; private set; }

    /// <summary>The control that has the pointer until it is released.</summary>
    public static Control? Pressed { get; private set; }

    public static void Cue(UiCue cue) => Feedback?.Invoke(cue);

    /// <summary>The control that a press at this point of the screen would go to, usable or not.</summary>
    public static Control? ControlAt(Vector2 point) => ControlFrom(Canvas.BoxAt(point)?.Node);

    internal static void Dispatch()
    {
        // A control that became unusable while pressed gets its OnRelease before new events
        // arrive.
        if (Pressed is { IsUsable: false })
            Release();
        DropUnusableKeys();
        foreach (var input in InputQueue.Events)
        {
            // Caught per event, so one failing handler doesn't cost the frame its remaining input.
            try
            {
                Handle(input);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        UpdateHover();
    }

    internal static void Reset()
    {
        (Hovered, Pressed, pressedBox, Focused, position, cursor, modifiers) = (null, null, null, null, new(-1, -1), CursorShape.Arrow, 0);
        // Emptied without LetGo, so no control gets an OnRelease from a reset.
        heldByKey.Clear();
    }

    static void Handle(in InputEvent input)
    {
        switch (input)
        {
            case { Kind: InputKind.PointerMove }:
                Move(Screen.ToPoints(input.Position));
                break;
            case { Kind: InputKind.PointerDown, Button: PointerButton.Left }:
                position = Screen.ToPoints(input.Position);
                Press();
                break;
            case { Kind: InputKind.PointerUp, Button: PointerButton.Left }:
                // Moving first lets a drag receive its last stretch, and Lift then tests the final
                // position.
                Move(Screen.ToPoints(input.Position));
                Lift();
                break;
            case { Kind: InputKind.Wheel }:
                Wheel(input.Wheel);
                break;
            case { Kind: InputKind.FocusLost }:
                Release();
                ReleaseKeys();
                break;
            default:
                HandleKey(input);
                break;
        }
    }

    static void Press()
    {
        // Ends a press whose release never arrived, so each OnPress is paired with an OnRelease.
        Release();
        Canvas.LayOutAll();
        (pressedBox, pressedAt, isDragging) = (Canvas.BoxAt(position), position, false);
        Pressed = ControlFrom(pressedBox?.Node) is { IsUsable: true } control ? control : null;
        Focus(Pressed as InputField);
        Pressed?.OnPress(Pressed.Box.FromScreen(position));
    }

    static void Move(Vector2 to)
    {
        var from = position;
        position = to;
        if (pressedBox is null || from == to)
            return;
        // The first drag step counts from the press, so no travel is lost: pressed at x 100, then
        // moved to 103 and 107, it reports 7 points rather than 4.
        if (!isDragging && Vector2.Distance(to, pressedAt) >= DragThreshold && BeginDrag(to - pressedAt))
            from = pressedAt;
        if (isDragging && Pressed is { Box: var box })
            Pressed.OnDrag(box.FromScreen(to), box.FromScreen(to) - box.FromScreen(from));
    }

    static bool BeginDrag(Vector2 movement)
    {
        // Starts at the box that was hit and climbs until a usable control accepts the direction.
        // A button in a list can thus lose its press to the list, which gets OnPress at the
        // original point. If none accepts, the next move asks again.
        var taker = ControlFrom(pressedBox!.Node);
        while (taker is not null && !(taker.IsUsable && taker.TakesDrag(movement)))
            taker = ControlFrom(taker.Node.Parent);
        if (taker is not null && taker != Pressed)
        {
            Pressed?.OnRelease();
            Pressed = taker;
            taker.OnPress(taker.Box.FromScreen(pressedAt));
        }
        return isDragging = taker is not null;
    }

    static void Lift()
    {
        // Decided before Release clears the state. A click needs no drag and the pointer still
        // over the same control.
        var clicked = !isDragging && Pressed is { IsUsable: true } && ControlAt(position) == Pressed ? Pressed : null;
        Release();
        clicked?.OnClick();
    }

    static void Release()
    {
        // Cleared before OnRelease, so a handler that causes another release finds nothing
        // pressed.
        var released = Pressed;
        (Pressed, pressedBox, isDragging) = (null, null, false);
        released?.OnRelease();
    }

    static void Wheel(Vector2 notches)
    {
        // Climbs until OnWheel returns true, so a list with nothing to scroll passes the wheel to
        // the one around it.
        var control = ControlAt(position);
        while (control is not null && !(control.IsUsable && control.OnWheel(notches)))
            control = ControlFrom(control.Node.Parent);
    }

    static void UpdateHover()
    {
        var box = Canvas.BoxAt(position);
        // A held press that began on a box still counts as over the interface when the pointer
        // leaves it.
        Pointer.OverInterface = pressedBox is not null || box is not null;
        Hovered = Pressed ?? (ControlFrom(box?.Node) is { IsUsable: true } control ? control : null);
        var shape = Hovered?.Cursor ?? CursorShape.Arrow;
        if (shape != cursor)
            App.Host.SetCursor(cursor = shape);
    }

    /// <summary>
    /// Skips controls that aren't running but returns unusable ones, so a press on a disabled
    /// control doesn't fall through to its parent.
    /// </summary>
    static Control? ControlFrom(Node? node) =>
        node is null ? null : node.Get<Control>() is { IsRunning: true } control ? control : ControlFrom(node.Parent);
}
