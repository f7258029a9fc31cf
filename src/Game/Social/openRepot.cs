namespace Dandeh.Game.Social;

/// <summary>A button beside a player's name that opens the report panel about that player.</summary>
public sealed class openRepot : Component
{
    public required Button b;

    /// <summary>Shows the name, perhaps followed by "|" and more.</summary>
    public Label? t;

    public void openRe() => sendSMS.Instance.OpenPanel(t?.Text.Split('|')[0].Trim() ?? "");

    protected override void OnStart() => b.Clicked.Add(openRe);
}
