namespace Dandeh.Game.Core;

/// <summary>Opens the first screen's help until the player asks not to see it again.</summary>
public sealed class loginHelp : Component
{
    public const string Dismissed = "HelpLogin";

    public required Node g;
    public required Toggle dontShow;

    public void dontShowAGAIN()
    {
        if (dontShow.IsOn)
            Prefs.SetString(Dismissed, "");
        g.Active = false;
    }

    protected override void OnEnable()
    {
        if (!Prefs.Has(Dismissed))
            g.Active = true;
    }
}
