/*
 * Reads the friend list and leaderboard rows through the Nakama client and turns them into the
 * game's own records. The leaderboard reads run inside Request, which supplies the session, and
 * both list reads build their rows with RowsOf. GetRecordsAroundOwner first asks
 * GetUserLeaderboardRecord whether the player has a row, and falls back to
 * GetTopLeaderboardRecords. A null from Request becomes an empty list, so an empty result alone
 * doesn't prove that the board is empty.
 */
using Nakama;
using OnError = System.Action<string, string>;
using Rows = System.Collections.Generic.List<Dandeh.Game.Core.LeaderboardRecordInfo>;

namespace Dandeh.Game.Core;

// Reading friends and leaderboards. A refusal gives nothing; a transport failure is raised.
public sealed partial class NakamaManager
{
    public async Task<List<FriendInfo>> GetAllFriendsWithInfo()
    {
        // The empty list here looks the same as that of a player without friends, so callers who
        // care must check IsLoggedIn.
        if (!IsLoggedIn)
            return [];
        try
        {
            var friends = (await ReadFriendList()).ConvertAll(entry => new FriendInfo(entry.User.Id, entry.User.Username, entry.State));
            Log.Info($"Total friends/requests: {friends.Count}");
            return friends;
        }
        catch (ApiResponseException e)
        {
            // Only an answer from the server that refuses the request ends here; other exceptions
            // pass on to the caller.
            Log.Error("Get all friends failed: " + e.Message);
            return [];
        }
    }

    public Task<IApiLeaderboardRecord?> GetUserLeaderboardRecord(string leaderboardId, Action<IApiLeaderboardRecord>? onSuccess = null,
        OnError? onError = null) =>
        Request("GetUserRecord", "Cannot get record", "Get user record", onError, async session =>
        {
            // Naming the player as owner puts their row in OwnerRecords, apart from the general
            // listing, so it is found at any rank. The limit of 1 keeps that unused listing short.
            var listing = await MainThread.Track(Client.ListLeaderboardRecordsAsync(session, leaderboardId, [session.UserId], limit: 1));
            if (listing.OwnerRecords.FirstOrDefault() is not { } own)
            {
                // Having no record is reported through onError as a warning, but the task still
                // completes normally with null.
                Report(onError, "GetUserRecord", "No record found for user in leaderboard: " + leaderboardId, asWarning: true);
                return null;
            }
            Log.Info($"User record found - Leaderboard: {leaderboardId}, Rank: {own.Rank}, Score: {own.Score}");
            onSuccess?.Invoke(own);
            return (IApiLeaderboardRecord?)own;
        });

    /// <summary>The rows around the player, or the top rows for a player who has none.</summary>
    public async Task<Rows> GetRecordsAroundOwner(string leaderboardId, int limit, Action<Rows>? onSuccess = null,
        OnError? onError = null) =>
        await Request("GetRecordsAroundOwner", "Cannot get records", "Get records around owner", onError, async session =>
        {
            // Neither callback is passed, so a missing record doesn't reach the caller's onError.
            // Any null leads to the top rows.
            if (await GetUserLeaderboardRecord(leaderboardId) is null)
            {
                Log.Warning("No record found for owner, returning top records");
                // The callbacks go along, so the inner call runs onSuccess itself. Returning at
                // once keeps it from running twice.
                return await GetTopLeaderboardRecords(leaderboardId, limit, onSuccess, onError);
            }
            var around = Client.ListLeaderboardRecordsAroundOwnerAsync(session, leaderboardId, session.UserId, limit: limit);
            var rows = RowsOf(await MainThread.Track(around), session, "Rank ");
            Log.Info($"Found {rows.Count} records around owner");
            onSuccess?.Invoke(rows);
            return rows;
        }) ?? [];

    public async Task<Rows> GetTopLeaderboardRecords(string leaderboardId, int limit, Action<Rows>? onSuccess = null,
        OnError? onError = null) =>
        await Request("GetTopRecords", "Cannot get top records", "Get top records", onError, async session =>
        {
            var top = await MainThread.Track(Client.ListLeaderboardRecordsAsync(session, leaderboardId, limit: limit));
            var rows = RowsOf(top, session, "Top ");
            Log.Info($"Top {rows.Count} records loaded from {leaderboardId}");
            onSuccess?.Invoke(rows);
            return rows;
        }) ?? [];

    /// <summary>
    /// Shared by both list reads; the prefix only tells their log lines apart, as in "Top 1: name -
    /// Score: 500".
    /// </summary>
    static Rows RowsOf(IApiLeaderboardRecordList listing, ISession session, string logPrefix)
    {
        Rows rows = [];
        foreach (var record in listing.Records)
        {
            Log.Info($"{logPrefix}{record.Rank}: {record.Username} - Score: {record.Score}");
            // Rank and scores stay text and are parsed on demand by the record. IsCurrentUser
            // compares the raw owner id, before "Unknown" replaces a null.
            rows.Add(new(record.Rank, record.Username ?? "Unknown", record.OwnerId ?? "Unknown", record.Score, record.Subscore,
                IsCurrentUser: record.OwnerId == session.UserId));
        }
        return rows;
    }
}
