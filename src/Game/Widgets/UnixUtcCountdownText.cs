/*
 * Turns a Unix timestamp into a ticking label. SetValue parses the text, resets the state of the
 * previous countdown and draws at once; from then on OnFrame calls UpdateCountdown while the timer
 * is active. The remaining time is worked out from the clock in each frame rather than summed from
 * frame times, so slow frames cause no drift.
 */
using System.Globalization;

namespace Dandeh.Game.Widgets;

/// <summary>A text that counts down to a Unix time, by this machine's clock, and says once when it is reached.</summary>
public sealed class UnixUtcCountdownText : Component
{
    const long SecondsPerDay = 86400;

    /// <summary>Without one, the label of its own node.</summary>
    public Label? targetText;
    public string initialValue = "";
    public readonly Signal onTimerFinished = new();

    long _targetUnixSeconds;
    /// <summary>
    /// Holds a value that no remaining time can equal, as those are never negative, so the first
    /// update after SetValue writes the label.
    /// </summary>
    long _lastDisplayedSeconds = long.MinValue;
    bool _timerIsActive, _finishEventInvoked;

    public Signal OnTimerFinished => onTimerFinished;

    /// <summary>Counts towards the seconds in the text. An invalid text changes nothing and gives false.</summary>
    public bool SetValue(string? unixSeconds)
    {
        if (!long.TryParse(unixSeconds?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var target) || target < 0)
        {
            Log.Error("Invalid countdown value. Expected a Unix UTC timestamp in seconds, for example 1785274200.");
            return false;
        }
        (_targetUnixSeconds, _lastDisplayedSeconds, _timerIsActive, _finishEventInvoked) = (target, long.MinValue, true, false);
        UpdateCountdown();
        return true;
    }

    protected override void OnStart()
    {
        if (!string.IsNullOrWhiteSpace(initialValue))
            SetValue(initialValue);
    }

    protected override void OnFrame()
    {
        if (_timerIsActive)
            UpdateCountdown();
    }

    void UpdateCountdown()
    {
        var remaining = Math.Max(_targetUnixSeconds - Clock.UtcNow.ToUnixTimeSeconds(), 0);
        if (remaining != _lastDisplayedSeconds)
            Write(_lastDisplayedSeconds = remaining);
        if (remaining > 0 || _finishEventInvoked)
            return;
        (_timerIsActive, _finishEventInvoked) = (false, true);
        // Both flags are already set here, so a handler that calls SetValue starts a new countdown
        // that stays active.
        onTimerFinished.Fire();
    }

    void Write(long remaining)
    {
        // 93784 seconds give 1 day, 2 hours, 3 minutes and 4 seconds, shown as 01:02:03:04; under
        // a day the first part is left out.
        var (days, hours, minutes, seconds) =
            (remaining / SecondsPerDay, remaining % SecondsPerDay / 3600, remaining % 3600 / 60, remaining % 60);
        targetText ??= Node?.Get<Label>();
        if (targetText is null)
        {
            Log.Error("No text is assigned to the countdown timer.");
            _timerIsActive = false;
        }
        else if (days > 0)
            targetText.Set($"{days:00}:{hours:00}:{minutes:00}:{seconds:00}");
        else
            targetText.Set($"{hours:00}:{minutes:00}:{seconds:00}");
    }
}
