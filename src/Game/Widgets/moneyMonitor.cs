namespace Dandeh.Game.Widgets;

/// <summary>Shows the player's money as a bare number.</summary>
public sealed class moneyMonitor : Component
{
    public required PlayerData pd;
    public required Label money_txt;

    protected override void OnFrame() => money_txt.Set($"{pd.money}");
}
