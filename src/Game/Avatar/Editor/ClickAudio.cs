namespace Dandeh.Game.Avatar;

/// <summary>Gives the buttons on and below its node one of the editor's sounds.</summary>
public sealed class ClickAudio : Component
{
    /// <summary>An index into <see cref="CC_UI_Manager.UISounds"/>.</summary>
    public int sound;

    protected override void OnStart()
    {
        foreach (var button in Node.GetAllInChildren<Button>(includeInactive: false))
            button.Clicked.Subscribe(() => CC_UI_Manager.instance?.playUIAudio(sound));
    }
}
