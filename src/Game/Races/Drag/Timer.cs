using Dandeh.Game.Driving;

namespace Dandeh.Game.Races;

/// <summary>The official clock of a race: it counts in physics steps, and shows its time only once it has stopped.</summary>
public sealed class Timer : Component
{
    public required Label timerText, finaltext;

    /// <summary>Seconds: the game's time at the start, and since then.</summary>
    public float startTime, t;
    public bool timerIsRunning, timerHasStarted;

    /// <summary>Only the first call counts.</summary>
    public void StartTimer()
    {
        if (!timerHasStarted)
            (timerHasStarted, timerIsRunning, startTime) = (true, true, Clock.Now);
    }

    public void StopTimer() => timerIsRunning = false;

    protected override void OnStep()
    {
        if (timerIsRunning)
        {
            t = Clock.Now - startTime;
        }
        else if (t == 0)
        {
            timerText.Text = finaltext.Text = ACCrecorder.NoTime;
        }
        else
        {
            timerText.ShowTime(t);
            finaltext.ShowTime(t);
        }
    }
}
