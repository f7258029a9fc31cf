namespace Dandeh.Game.Core;

/// <summary>Photo mode: takes the interface out of the picture and draws the scene finer.</summary>
public sealed class picMode : Component
{
    const float PhotoResolution = 4;

    public required settingManager sm;

    /// <summary>Turned edge-on rather than deactivated, so that what runs on it goes on running.</summary>
    public required Node panelLab;

    /// <summary>The photo buttons, hidden while any of <see cref="otherAPanels"/> is open.</summary>
    public required Node buttonS;

    public List<Node> otherAPanels = [];

    public bool buttonsActive { get; private set; }

    /// <summary>False takes the photo's view, true returns to the usual one.</summary>
    public void photoMod(bool showInterface)
    {
        panelLab.Euler = new(0, showInterface ? 0 : 90, 0);
        if (showInterface)
            sm.ChangeQuality();
        else
            settingManager.SetResolutionFactor(PhotoResolution);
    }

    protected override void OnFrame() => buttonS.Active = buttonsActive = !otherAPanels.Exists(static panel => panel.Active);
}
