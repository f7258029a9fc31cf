namespace Dandeh.Engine.Input;

public enum InputKind { PointerMove, PointerDown, PointerUp, Wheel, KeyDown, KeyRepeat, KeyUp, Text, FocusLost, FingerAt, FingerUp }

public enum PointerButton { Left, Right, Middle }

/// <summary>One thing the player did. Positions are pixels with y up; a wheel notch away from the player is +1 in y.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, PointerButton Button = default, Vector2 Wheel = default, Key Key = default,
    string? Text = null, long Finger = 0);
