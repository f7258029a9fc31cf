namespace Dandeh.Game.Driving;

/// <summary>Leaves the throttle where the pointer let go of it, if the player has chosen that.</summary>
public sealed class acchManage : Component
{
    public required settingManager sm;
    public required Pedal ev;

    protected override void OnFrame() => ev.SpringsBack = !sm.accHolder;
}
