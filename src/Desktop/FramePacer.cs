using System.Diagnostics;
using static SDL.SDL3;

namespace Dandeh.Desktop;

/// <summary>Holds frames to the player's cap and the display's refresh, also where the driver does not wait for the display.</summary>
sealed class FramePacer
{
    /// <summary>Under vertical sync the display sets the pace, and this only stays just ahead of it.</summary>
    const double SyncHeadroom = 1.03;

    readonly Stopwatch watch = Stopwatch.StartNew();
    double due;
    double last;

    /// <summary>Waits until the next frame is due, and returns the seconds since the one before.</summary>
    public float Wait(float refreshRate)
    {
        var display = refreshRate * (Quality.VerticalSync ? SyncHeadroom : 1);
        var rate = Quality.FrameCap > 0 ? Math.Min(Quality.FrameCap, display) : display;
        var now = watch.Elapsed.TotalSeconds;
        due = Math.Max(due + 1 / rate, now);
        SDL_DelayNS((ulong)((due - now) * 1e9));

        var before = last;
        last = watch.Elapsed.TotalSeconds;
        return (float)(last - before);
    }
}
