namespace Dandeh.Game.Widgets;

/// <summary>Gathers the toggles under it into one group, and shows a start button once any has been chosen.</summary>
public sealed class toggleGrouper : Component
{
    public ToggleGroup toggleGroup = new();
    public required Node startButton;

    readonly List<Toggle> toggles = [];

    public bool isSelected { get; private set; }

    protected override void OnEnable() => isSelected = false;

    protected override void OnFrame()
    {
        toggles.Clear();
        foreach (var toggle in Node.GetAllInChildren(toggles, includeInactive: false))
        {
            toggle.Group = toggleGroup;
            isSelected |= toggle.IsOn;
        }
        startButton.Active = isSelected;
    }
}
