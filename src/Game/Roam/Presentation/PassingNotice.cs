/*
 * Opens a panel with a figure and closes it once its seconds run out; showing it again restarts
 * the countdown.
 */
namespace Dandeh.Game.Roam;

/// <summary>A panel that shows for a few seconds and blocks nothing.</summary>
public sealed class PassingNotice : Component
{
    public required PanelMotion Motion;
    public required Label Figure;
    public float Seconds = 3.5f;
    public readonly Signal Shown = new();

    float remaining;

    public void Show(string figure = "")
    {
        (Figure.Text, remaining) = (figure, Seconds);
        Motion.Open();
        Shown.Fire();
    }

    protected override void OnFrame()
    {
        // The countdown runs on below zero, so IsOpen keeps Close from being repeated.
        if ((remaining -= Clock.Delta) <= 0 && Motion.IsOpen)
            Motion.Close(quietly: true);
    }
}
