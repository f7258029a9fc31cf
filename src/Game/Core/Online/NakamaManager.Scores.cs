using OnError = System.Action<string, string>;

namespace Dandeh.Game.Core;

// Writing and deleting the player's own leaderboard records. Nothing is retried, and no failure is raised.
public sealed partial class NakamaManager
{
    /// <summary>The board's own operator decides how the score combines with the stored one.</summary>
    /// <param name="onSuccess">Given the new rank.</param>
    public Task<bool> WriteLeaderboardRecord(string leaderboardId, long score, long subscore, string metadata,
        Action<string>? onSuccess = null, OnError? onError = null) =>
        Access("WriteRecord", "Cannot write record", "Write record", onError, async session =>
        {
            var record = await MainThread.Track(Client.WriteLeaderboardRecordAsync(session, leaderboardId, score, subscore, metadata));
            Log.Info($"Record written - Leaderboard: {leaderboardId}, Score: {score}, Rank: {record.Rank}");
            onSuccess?.Invoke(record.Rank);
            return true;
        });

    public Task<bool> DeleteLeaderboardRecord(string leaderboardId, Action? onSuccess = null, OnError? onError = null) =>
        Access("DeleteRecord", "Cannot delete record", "Delete record", onError, async session =>
        {
            await MainThread.Track(Client.DeleteLeaderboardRecordAsync(session, leaderboardId));
            Log.Info("Record deleted from " + leaderboardId);
            onSuccess?.Invoke();
            return true;
        });
}
