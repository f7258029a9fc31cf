namespace Dandeh.Game.Roam;

/// <summary>Shows the highway's introduction once per installation.</summary>
public sealed class highwayIntro : Component
{
    public const string SeenKey = "hwintro";

    public required Node introObj;

    protected override void OnCreate()
    {
        introObj.Active = !Prefs.Has(SeenKey);
        Prefs.SetInt(SeenKey, 1);
    }
}
