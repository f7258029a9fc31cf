namespace Dandeh.Game.Widgets;

/// <summary>Hides a panel when its node's swipe list can still turn the way that was asked.</summary>
public sealed class buttonLockerSSS : Component
{
    public required Node panelToLock;

    SwipeList sss => Node.Require<SwipeList>();

    int panelsCount => sss.Count;

    public void panelLockNext() => panelToLock.Active &= sss.Current >= panelsCount - 1;

    public void panelLockPrev() => panelToLock.Active &= sss.Current == 0;
}
