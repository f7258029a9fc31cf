namespace Dandeh.Game.Driving;

/// <summary>Times a car from its first movement to a set speed.</summary>
public sealed class ACCrecorder : Component
{
    /// <summary>What a timer shows while it has no time to show.</summary>
    public const string NoTime = "N/A";

    public required RigidBody rb;
    public Label? timerText, timerFinal;

    /// <summary>km/h.</summary>
    public float speedThreshold = 100;

    public readonly Signal ENDEvent = new();
    public bool isRunning, stoped, STARTED;
    public float startTime, endTime;

    public void startTheProcces()
    {
        isRunning = stoped = STARTED = false;
        timerText?.Text = NoTime;
        timerFinal?.Text = NoTime;
    }

    protected override void OnStart() => startTheProcces();

    protected override void OnStep()
    {
        var kmh = rb.Speed * 3.6f;
        if (!STARTED && kmh > 0.1f)
            (STARTED, isRunning, startTime) = (true, true, Clock.Now);
        if (!isRunning || kmh < speedThreshold)
            return;
        (isRunning, stoped, endTime) = (false, true, Clock.Now);
        timerText?.ShowTime(endTime - startTime);
        timerFinal?.ShowTime(endTime - startTime);
        ENDEvent.Fire();
    }
}
