namespace Dandeh.Game.Driving;

/// <summary>Shows the time of a run.</summary>
public sealed class singleTimer : RunTimer
{
    protected override void Show(float elapsed) => timerText.ShowTime(elapsed);
}
