namespace Dandeh.Game.Races;

/// <summary>Something that goes by the player's real level, and therefore waits until the whole profile has been read.</summary>
public abstract class LevelGate : Component
{
    public required PlayerData pd;

    bool isAsked;

    protected void Ask() => isAsked = true;

    protected abstract void Judge(int level);

    protected override void OnFrame()
    {
        if (!isAsked || !pd.IsLoaded)
            return;
        isAsked = false;
        Judge(pd.Orglevel);
    }
}
