/*
 * Reads and writes the objects table, where collection, owner and key together identify a row.
 * Only List filters by permission; Find, Put and Remove don't check it, so the caller must, as
 * Player.WriteAsClient does.
 */
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>The storage that clients see.</summary>
internal sealed class StoredObjects(Database database, DateTimeOffset now)
{
    /// <summary>
    /// The primary key allows one row at most, so SingleOrDefault gives that row or null.
    /// </summary>
    public StoredObject? Find(string collection, string key, string owner) =>
        database.Rows($"SELECT * FROM objects WHERE collection = {collection} AND owner = {owner} AND key = {key}", Read).SingleOrDefault();

    /// <summary>One owner's objects that the reader may see, or everyone's public ones.</summary>
    public List<StoredObject> List(string collection, string? owner, string reader, long skip, int count) => database.Rows($"""
        SELECT * FROM objects WHERE collection = {collection} AND ({owner} IS NULL OR owner = {owner})
        AND can_read >= {(owner == reader ? StoredObject.OwnerOnly : StoredObject.Everyone)}
        ORDER BY key, owner LIMIT {count} OFFSET {skip}
        """, Read);

    /// <summary>
    /// Both times are set to now on insert, but a conflict leaves created out of the update, so an
    /// overwritten object keeps its first creation time.
    /// </summary>
    public void Put(string collection, string key, string owner, string value, int read, int write) => database.Run($"""
        INSERT INTO objects VALUES ({collection}, {key}, {owner}, {value}, {read}, {write}, {now.UtcTicks}, {now.UtcTicks})
        ON CONFLICT DO UPDATE SET value = excluded.value, can_read = excluded.can_read, can_write = excluded.can_write,
        updated = excluded.updated
        """);

    public void Remove(string collection, string key, string owner) =>
        database.Run($"DELETE FROM objects WHERE collection = {collection} AND owner = {owner} AND key = {key}");

    /// <summary>
    /// Positions follow the column order of the table, not that of its primary key.
    /// </summary>
    static StoredObject Read(SqliteDataReader row) => new(
        row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt32(4), row.GetInt32(5),
        Schema.Time(row.GetInt64(6)), Schema.Time(row.GetInt64(7)));
}
