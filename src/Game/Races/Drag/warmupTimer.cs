using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Races;

/// <summary>Lets the player drive freely for a while, then puts both cars on the start line and holds the player's there.</summary>
public sealed class warmupTimer : Component
{
    const float AlmostOver = 4;

    /// <summary>The player's car and the rival's.</summary>
    public required RigidBody vc, vcr;

    /// <summary>The wheels of the player's car.</summary>
    public required IReadOnlyList<WheelController> Wheels;
    public required Label timerText;
    public required Node timertextobj, countdown, blacked;

    /// <summary>Seconds.</summary>
    public float timeRemaining = 25;
    public bool start, startWarmuptimer = true;

    /// <summary>The end, and the warning of it, are still to come.</summary>
    public bool ZeroTrigger = true, slb = true;
    public readonly Signal StartTime = new(), almostend = new(), ontime0 = new();

    public void StartWarmup()
    {
        start = true;
        StartTime.Fire();
    }

    public void StartWarmuptimerr() => startWarmuptimer = true;

    /// <summary>Ends the warm-up now. Only the first call counts.</summary>
    public void zerotime()
    {
        if (!ZeroTrigger)
            return;
        (ZeroTrigger, timeRemaining) = (false, 0);
        timertextobj.Active = false;
        countdown.Active = blacked.Active = true;
        vc.Position = vc.Position with { Z = 0 };
        foreach (var wheel in Wheels)
            wheel.angularVelocity = 0;
        (vcr.Velocity, vcr.Position) = (Vector3.Zero, vcr.Position with { Z = 0 });
        ontime0.Fire();
    }

    protected override void OnFrame()
    {
        if (!start || !startWarmuptimer)
            return;
        if (timeRemaining > 0)
            CountDown();
        if (timeRemaining > 0)
            return;
        vc.Velocity = Vector3.Zero;
        zerotime();
    }

    void CountDown()
    {
        timeRemaining -= Clock.Delta;
        timertextobj.Active = true;
        timerText.Set($"{MathF.Max(timeRemaining, 0):F0}s");
        countdown.Active = blacked.Active = false;
        if (!slb || timeRemaining >= AlmostOver)
            return;
        slb = false;
        almostend.Fire();
    }
}
