namespace Dandeh.Game.Widgets;

/// <summary>Shows the game's version after a prefix.</summary>
public sealed class versionToText : Component
{
    public required Label text;
    public string first = "";

    protected override void OnStart() => text.Text = first + App.Version;
}
