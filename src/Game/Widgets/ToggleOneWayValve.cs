namespace Dandeh.Game.Widgets;

/// <summary>Passes a toggle's change on for one of its two states only.</summary>
public sealed class ToggleOneWayValve : Component
{
    public readonly Signal Eventt = new();
    public bool DoIfTrue;

    public void DoEvent(bool on)
    {
        if (on == DoIfTrue)
            Eventt.Fire();
    }
}
