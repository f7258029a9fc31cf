/*
 * Holds an on/off state that clicks, IsOn and SetSilently all change through Set. A group makes
 * the choice exclusive by calling Set(false) on its other members.
 */
namespace Dandeh.Engine.Ui;

/// <summary>A control that is on or off: a switch, a tab, one of several choices.</summary>
public sealed class Toggle : Control
{
    bool isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>Setting another value fires <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
            if (isOn)
                value?.SwitchOffOthers(this, notify: true);
        }
    }

    public void SetSilently(bool on) => Set(on, notify: false);

    protected internal override void OnClick()
    {
        UiInput.Cue(UiCue.Toggle);
        // Where the group doesn't allow none, this is true even for the chosen toggle, so clicking
        // it again changes nothing.
        IsOn = !isOn || Group is { AllowsNone: false };
    }

    protected override void OnDestroy() => Group = null;

    internal void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        // Stored before the others switch off, so their Changed handlers already see this one on.
        isOn = on;
        if (on)
            Group?.SwitchOffOthers(this, notify);
        if (notify)
            Changed.Fire(on);
    }
}
