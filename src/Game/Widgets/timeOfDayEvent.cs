namespace Dandeh.Game.Widgets;

/// <summary>Tells the scene, each time it is enabled, what time of day it is where the player sits.</summary>
public sealed class timeOfDayEvent : Component
{
    public bool activeEveningEvent;
    public readonly Signal day = new(), night = new(), evening = new(), notevening = new();

    protected override void OnEnable() => Tell();

    /// <summary>For a scene that has to know while it is still being built.</summary>
    public void Tell()
    {
        var hour = Clock.LocalNow.Hour;
        (hour is >= 7 and <= 16 ? day : night).Fire();
        if (activeEveningEvent)
            (hour is < 10 or > 13 ? evening : notevening).Fire();
    }
}
