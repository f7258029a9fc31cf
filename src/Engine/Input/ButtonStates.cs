namespace Dandeh.Engine.Input;

/// <summary>Which of a set of numbered buttons are down, and which changed in this frame.</summary>
sealed class ButtonStates(int count)
{
    public readonly bool[] Held = new bool[count];
    public readonly bool[] Pressed = new bool[count];
    public readonly bool[] Released = new bool[count];

    public void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
    }

    public void Set(int button, bool down)
    {
        if ((uint)button >= count || Held[button] == down)
            return;
        Held[button] = down;
        (down ? Pressed : Released)[button] = true;
    }

    public void ReleaseAll()
    {
        for (var button = 0; button < count; button++)
            Set(button, false);
    }
}
