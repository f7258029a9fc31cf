using System.Runtime.InteropServices;

namespace Dandeh.Engine.Input;

/// <summary>The fingers on a touch screen, in pixels with y up, in the order they came down.</summary>
public static class Fingers
{
    /// <summary>A lifted finger is listed for one last frame.</summary>
    public readonly record struct Finger(long Id, Vector2 Position, Vector2 Delta = default, bool Lifted = false);

    static readonly List<Finger> down = [];

    public static ReadOnlySpan<Finger> All => CollectionsMarshal.AsSpan(down);

    internal static void BeginFrame()
    {
        down.RemoveAll(static finger => finger.Lifted);
        foreach (ref var finger in CollectionsMarshal.AsSpan(down))
            finger = finger with { Delta = Vector2.Zero };
    }

    internal static void Apply(in InputEvent input)
    {
        if (input.Kind == InputKind.FocusLost)
            down.Clear();
        if (input.Kind is not (InputKind.FingerAt or InputKind.FingerUp))
            return;
        var index = 0;
        while (index < down.Count && down[index].Id != input.Finger)
            index++;
        if (index == down.Count)
            down.Add(new(input.Finger, input.Position));
        var (id, position, delta, _) = down[index];
        down[index] = new(id, input.Position, delta + input.Position - position, input.Kind == InputKind.FingerUp);
    }
}
