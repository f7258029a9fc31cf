namespace Dandeh.Game.Widgets;

/// <summary>Keeps one node active while another is, or while it is not.</summary>
public sealed class activateMatcher : Component
{
    public required Node master, target;
    public bool reverse;

    protected override void OnFrame() => target.Active = master.Active != reverse;
}
