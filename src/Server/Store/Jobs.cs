/*
 * Keeps scheduled jobs in the database, ordered by due time and then id. Due only reads, so a job
 * is returned again until Remove deletes it or Postpone moves it later.
 */
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>Work waiting for its time.</summary>
internal sealed class Jobs(Database database)
{
    /// <summary>
    /// The NULL leaves the choice of id to SQLite.
    /// </summary>
    public void Add(string kind, string user, DateTimeOffset due, string payload) =>
        database.Run($"INSERT INTO jobs VALUES (NULL, {kind}, {user}, {due.UtcTicks}, {payload})");

    /// <summary>The soonest of the jobs whose time has come.</summary>
    public List<JobRow> Due(DateTimeOffset now, int count) =>
        database.Rows($"SELECT * FROM jobs WHERE due <= {now.UtcTicks} ORDER BY due, id LIMIT {count}", Read);

    /// <summary>
    /// Asking for long? keeps an empty table apart from a time of 0 ticks: min is then NULL and the
    /// result null.
    /// </summary>
    public DateTimeOffset? SoonestDue() => database.Value<long?>($"SELECT min(due) FROM jobs") is { } ticks ? Schema.Time(ticks) : null;

    /// <summary>
    /// Includes jobs whose time has not come.
    /// </summary>
    public List<JobRow> Of(string kind, string user) =>
        database.Rows($"SELECT * FROM jobs WHERE kind = {kind} AND user = {user} ORDER BY due, id", Read);

    public void Postpone(long id, DateTimeOffset due) => database.Run($"UPDATE jobs SET due = {due.UtcTicks} WHERE id = {id}");

    public void Remove(long id) => database.Run($"DELETE FROM jobs WHERE id = {id}");

    static JobRow Read(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetString(1), row.GetString(2), Schema.Time(row.GetInt64(3)), row.GetString(4));
}
