using System.Globalization;

namespace Dandeh.Game.Core;

/// <summary>The server's time in UTC, or the device's when the server can't be asked.</summary>
public static class GetTime
{
    public static async Task<DateTime> GetServerTime()
    {
        var reply = NakamaManager.IsOnline
            ? await NakamaManager.Instance.GetServerTime(onError: message => Log.Warning("Nakama RPC failed: " + message))
            : null;
        if (DateTime.TryParse(reply?.datetime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time))
        {
            Log.Info($"Server time received via Nakama RPC: {time}");
            return time;
        }
        Log.Info("Using local UTC time as fallback");
        return Clock.UtcNow.UtcDateTime;
    }
}
