/*
 * Keeps notices in one table and reads them back by sequence, for one user or across all of them.
 * Read maps columns by position, so it must follow the column order in Schema.
 */
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>Every player's inbox, oldest first.</summary>
internal sealed class Notifications(Database database)
{
    public void Add(string user, NotificationCode code, string subject, string content, string sender, DateTimeOffset now)
    {
        // The inbox sorts by millisecond, so notices of one call must not share one.
        var newest = database.Value<long>($"SELECT created FROM notifications WHERE user = {user} ORDER BY sequence DESC LIMIT 1");
        // The clock wins unless it is under a millisecond (10,000 ticks) past the user's newest
        // notice: with newest 500,000 and now 503,000, 510,000 is stored.
        var created = Math.Max(now.UtcTicks, newest + TimeSpan.TicksPerMillisecond);
        database.Run($"""
            INSERT INTO notifications VALUES
            (NULL, {Guid.NewGuid().ToString()}, {user}, {(int)code}, {subject}, {content}, {sender}, {created})
            """);
    }

    public long NewestSequence() => database.Value<long>($"SELECT max(sequence) FROM notifications");

    public List<Notification> After(long sequence) =>
        database.Rows($"SELECT * FROM notifications WHERE sequence > {sequence} ORDER BY sequence", Read);

    /// <summary>
    /// The bound is exclusive: pass the last sequence of one page to get the next, or 0 to start.
    /// </summary>
    public List<Notification> Page(string user, long after, int count) =>
        database.Rows($"SELECT * FROM notifications WHERE user = {user} AND sequence > {after} ORDER BY sequence LIMIT {count}", Read);

    /// <summary>
    /// Matching the user too keeps one player's call from deleting another's notice.
    /// </summary>
    public void Remove(string user, string id) => database.Run($"DELETE FROM notifications WHERE user = {user} AND id = {id}");

    static Notification Read(SqliteDataReader row) => new(
        row.GetInt64(0), row.GetString(1), row.GetString(2), (NotificationCode)row.GetInt32(3), row.GetString(4), row.GetString(5),
        row.GetString(6), Schema.Time(row.GetInt64(7)));
}
