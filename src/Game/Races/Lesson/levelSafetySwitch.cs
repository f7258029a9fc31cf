namespace Dandeh.Game.Races;

/// <summary>Has the server lift a player who is still under level 1 to it, with the starting money.</summary>
public sealed class levelSafetySwitch : LevelGate
{
    /// <summary>The player is at level 1 or above now.</summary>
    public readonly Signal onPassed = new();
    public readonly Signal onFailed = new();

    public void CHECK() => Ask();

    protected override void Judge(int level)
    {
        if (level > 0)
            onPassed.Fire();
        else
            NakamaManager.Instance.levelManager(NakamaManager.NewTx(), _ => onPassed.Fire(), (_, _) => onFailed.Fire());
    }
}
