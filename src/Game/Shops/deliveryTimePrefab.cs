using System.Collections;

namespace Dandeh.Game.Shops;

/// <summary>The countdown row of one order. It runs from the server's time on the device's clock, without asking again.</summary>
public sealed class deliveryTimePrefab : PartRow
{
    const long LargestSeconds = 99_999_999_999;

    static readonly Wait Pause = Wait.RealSeconds(0.25f);

    public required Label textTime;
    public required Bar fill;

    /// <summary>The delivery time and the server's time as they were received: Unix seconds or milliseconds.</summary>
    public long deliveryAtTime, currentTime;

    long deliveryAtMilliseconds, currentTimeMilliseconds, totalDurationMilliseconds;
    double setupRealtime;
    bool isConfigured;
    Routine? timer;

    /// <summary>Unix milliseconds of a time given in seconds or in milliseconds.</summary>
    public static long NormalizeTimestamp(long time) => time is > 0 and <= LargestSeconds ? time * 1000 : time;

    public static string FormatDuration(long seconds) => DurationText.Full(seconds);

    public void Setup()
    {
        (deliveryAtMilliseconds, currentTimeMilliseconds) = (NormalizeTimestamp(deliveryAtTime), NormalizeTimestamp(currentTime));
        totalDurationMilliseconds = Math.Max(deliveryAtMilliseconds - currentTimeMilliseconds, 0);
        (setupRealtime, isConfigured, fill.Node.Active) = (Clock.RealNow, true, true);
        Restart();
    }

    /// <summary>The server's time now, in Unix milliseconds.</summary>
    public long GetEstimatedCurrentTime() => currentTimeMilliseconds + (long)((Clock.RealNow - setupRealtime) * 1000);

    protected override void OnEnable() => Restart();

    protected override void OnDisable() => Stop();

    void Restart()
    {
        Stop();
        if (isConfigured && IsRunning)
            timer = StartRoutine(CountDown());
    }

    void Stop()
    {
        timer?.Stop();
        timer = null;
    }

    IEnumerator CountDown()
    {
        while (deliveryAtMilliseconds - GetEstimatedCurrentTime() is > 0 and var remaining)
        {
            textTime.Text = $"تحویل تا {FormatDuration((remaining + 999) / 1000)} دیگر";
            fill.Fill = 1 - Maths.Clamp01((float)remaining / totalDurationMilliseconds);
            yield return Pause;
        }
        (textTime.Text, fill.Fill) = ("تحویل داده شد", 1);
    }
}
