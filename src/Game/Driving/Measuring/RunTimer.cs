namespace Dandeh.Game.Driving;

/// <summary>A stopwatch that starts only once, and writes something to its text while it runs.</summary>
public abstract class RunTimer : Component
{
    public required Label timerText;
    public float startTime;
    public bool timerIsRunning, timerHasStarted;

    public void StartTimer()
    {
        if (!timerHasStarted)
            (timerHasStarted, timerIsRunning, startTime) = (true, true, Clock.Now);
    }

    public void StopTimer() => timerIsRunning = false;

    protected abstract void Show(float elapsed);

    protected override void OnFrame()
    {
        if (timerIsRunning && Clock.Now > startTime)
            Show(Clock.Now - startTime);
    }
}
