namespace Dandeh.Engine.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    internal readonly List<Toggle> Members = [];

    /// <summary>Whether a click on the chosen toggle switches it off.</summary>
    public bool AllowsNone { get; set; }

    /// <summary>In the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => Members;

    public Toggle? Chosen => Members.Find(static toggle => toggle.IsOn);

    internal void SwitchOffOthers(Toggle? chosen, bool notify)
    {
        for (var i = 0; i < Members.Count; i++)
        {
            if (Members[i] != chosen)
                Members[i].Set(false, notify);
        }
    }
}
