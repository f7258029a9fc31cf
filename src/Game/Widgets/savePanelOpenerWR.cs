namespace Dandeh.Game.Widgets;

/// <summary>Shows a plain way back until a panel has been opened, after which there may be something to save.</summary>
public sealed class savePanelOpenerWR : Component
{
    public required Node backOnly;

    public bool ind { get; private set; }

    public void turnOn() => ind = true;

    protected override void OnEnable() => ind = false;

    protected override void OnFrame() => backOnly.Active = !ind;
}
