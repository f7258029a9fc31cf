/*
 * Asks UiInput for the click cue first, then fires Clicked to its handlers.
 */
namespace Dandeh.Engine.Ui;

/// <summary>Fires when it is clicked.</summary>
public sealed class Button : Control
{
    public Signal Clicked { get; } = new();

    protected internal override void OnClick()
    {
        UiInput.Cue(UiCue.Click);
        Clicked.Fire();
    }
}
