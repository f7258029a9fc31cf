using Dandeh.Game.Garage;

namespace Dandeh.Game.Roam;

/// <summary>Reads the cars that other players drive. Of a profile it takes only the selected spot, and only one of its own.</summary>
static class RivalRecords
{
    const int NeighbourCount = 11;

    /// <summary>The rows of the car-class leaderboard around the player, without the player's own; null when it can't be read.</summary>
    public static async Task<List<LeaderboardRecordInfo>?> Neighbours()
    {
        List<LeaderboardRecordInfo>? rows = null;
        try
        {
            await NakamaManager.Instance.GetRecordsAroundOwner(LeaderboardIds.Cars, NeighbourCount,
                found => rows = found, (code, message) => Log.Error(code + message));
        }
        catch (Exception e)
        {
            Log.Error(ErrorCodes.NetworkError + e.Message);
        }
        return rows?.FindAll(row => !row.IsCurrentUser);
    }

    /// <summary>A player's selected car; null when there is none, or when it can't be read or built.</summary>
    public static async Task<saveCarValues?> SelectedCar(string userId, string name)
    {
        try
        {
            if (await Read(userId, StorageKeys.PlayerData) is not { } profile)
                return Skip("No player data found for " + name);
            if (Json.TryRead<savePlayerdata>(profile)?.SelectedSpot is not { } spot)
                return Skip("Invalid player data for " + name);
            if (await Read(userId, StorageKeys.Car(spot)) is not { } car)
                return Skip("No car data found for " + name);
            return carvaluesRival.ReadRecord(car) is { haveCarOnSpot: true } record ? record : null;
        }
        catch (Exception e)
        {
            Log.Error("Error loading data for friend " + name + ": " + e.Message);
            return null;
        }
    }

    static async Task<string?> Read(string userId, string key) =>
        (await NakamaManager.Instance.LoadUserStorageData(userId, StorageKeys.Main, key))?.Value;

    static saveCarValues? Skip(string reason)
    {
        Log.Warning(reason);
        return null;
    }
}
