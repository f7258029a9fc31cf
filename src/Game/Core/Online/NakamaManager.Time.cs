/*
 * Asks the server for its time by a remote call and uses it to decide whether a cool-down has run
 * out, so the device's clock does not enter into the measurement. CheckIfTimePassedAndUpdate takes
 * the time from GetServerTime, loads the mark kept for the key in the player's storage, lets
 * HasPassed compare the two, and then saves the new time as the next mark.
 */
using System.Globalization;

namespace Dandeh.Game.Core;

// The server's clock, and cool-downs measured by it.
public sealed partial class NakamaManager
{
    public async Task<ServerTimeResponse?> GetServerTime(Action<ServerTimeResponse>? onSuccess = null, Action<string>? onError = null)
    {
        const string Failed = "Get server time failed: ";

        ServerTimeResponse? Fail(string message)
        {
            Log.Error(message);
            onError?.Invoke(message);
            return null;
        }

        if (!IsLoggedIn)
            return Fail("Cannot get server time: Not logged in");
        try
        {
            var reply = await CallRpcWithRetryAsync(RpcNames.GetServerTime, "{}");
            if (!IsSuccessfulRpcResponse(reply, out var error))
                return Fail(Failed + error);
            if (Json.Read<ServerTimeResponse>(reply?.Payload) is not { } time)
                return Fail(Failed + "Invalid server response");

            Log.Info($"Server time received: Timestamp={time.timestamp}, Datetime={time.datetime}");
            onSuccess?.Invoke(time);
            return time;
        }
        catch (Exception e)
        {
            return Fail(Failed + e.Message);
        }
    }

    /// <summary>True, and the wait begins anew, when that many hours have passed since it last answered true for the key.</summary>
    public async Task<bool> CheckIfTimePassedAndUpdate(string storageKey, double requiredHours)
    {
        // False also stands for a failure, so it does not prove that the wait is still running.
        if (await GetServerTime() is not { } time)
        {
            Log.Error("Failed to get server time");
            return false;
        }
        try
        {
            var now = ParseTime(time.datetime);
            var mark = (await LoadStorageData(StorageKeys.Extra, storageKey))?.Value;
            var isFirst = string.IsNullOrEmpty(mark);
            if (isFirst)
                Log.Info($"Key '{storageKey}' not found, creating first save...");
            else if (!HasPassed(storageKey, now - ParseTime(Json.Read<serverMessage>(mark)?._data), requiredHours))
                return false;

            // The new mark is the present time, not the old mark plus the wait. With 24 hours
            // required and a mark of Monday 08:00, a call on Tuesday at 10:00 finds 26 hours and
            // passes, and the next can pass on Wednesday at 10:00.
            await SaveStorageObject(StorageKeys.Extra, storageKey, new serverMessage { _data = time.datetime });
            Log.Info(isFirst ? $"First save for '{storageKey}' completed" : $"Time for '{storageKey}' updated");
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Error in '{storageKey}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The invariant culture makes the text read the same whatever the device's language. A missing
    /// text becomes an empty one, which Parse rejects with an exception, and the caller's catch
    /// turns that into false.
    /// </summary>
    static DateTime ParseTime(string? text) => DateTime.Parse(text ?? "", CultureInfo.InvariantCulture);

    static bool HasPassed(string storageKey, TimeSpan elapsed, double requiredHours)
    {
        // TotalHours counts whole days too, where Hours would give 2 for 26 hours. A wait of
        // exactly requiredHours passes.
        var hours = elapsed.TotalHours;
        Log.Info($@"Key '{storageKey}' - Time passed: {elapsed:hh\:mm\:ss} - {hours:F2} hours / {requiredHours} hours required");
        Log.Info(hours >= requiredHours
            ? $"{requiredHours} hours passed! ({hours:F2} hours) Updating time..."
            : $"{requiredHours} hours not passed yet. {requiredHours - hours:F2} hours remaining.");
        return hours >= requiredHours;
    }
}
