namespace Dandeh.Game.Races;

/// <summary>Shows a lock in place of something until the profile's working level has reached a mark.</summary>
public sealed class LevelLockerObj : Component
{
    public required PlayerData pd;
    public required Node ifLock, ifUnlock;
    public int unlock;

    protected override void OnFrame() => ifUnlock.Active = !(ifLock.Active = pd.level < unlock);
}
