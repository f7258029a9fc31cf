/*
 * Holds the SQL that brings a database file to the present layout, and the conversion from stored
 * ticks back to a time. Tables and indexes are created only where missing, and the move out of
 * scores empties it, so the script can run again on a file that has them. Editing a column here
 * therefore doesn't alter a table that already exists. Column order matters as well: Notifications
 * and StoredObjects insert without naming columns and read them by position.
 */
namespace Dandeh.Server.Store;

/// <summary>
/// The tables. Times are UTC ticks. A file from before the leaderboards kept their order in <c>leaderboard</c> has its rows moved
/// there from <c>scores</c>: equal scores, which a sent subscore ordered then, go by which was written earlier.
/// </summary>
internal static class Schema
{
    public const string Statements = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, username TEXT NOT NULL UNIQUE COLLATE NOCASE, email TEXT UNIQUE COLLATE NOCASE,
            password TEXT, ban TEXT, created INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (id TEXT PRIMARY KEY, user TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS ended_sessions (sequence INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL, ended INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS wallets (
            user TEXT, code TEXT, amount INTEGER NOT NULL CHECK (amount >= 0), PRIMARY KEY (user, code)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS objects (
            collection TEXT, key TEXT, owner TEXT, value TEXT NOT NULL, can_read INTEGER NOT NULL, can_write INTEGER NOT NULL,
            created INTEGER NOT NULL, updated INTEGER NOT NULL, PRIMARY KEY (collection, owner, key));
        CREATE TABLE IF NOT EXISTS records (kind TEXT, key TEXT, owner TEXT, value TEXT NOT NULL, PRIMARY KEY (kind, key));
        CREATE INDEX IF NOT EXISTS records_by_owner ON records (kind, owner);
        CREATE INDEX IF NOT EXISTS listings_by_time ON records (json_extract(value, '$.ListedAt'))
            WHERE kind = 'market listings';
        CREATE INDEX IF NOT EXISTS listings_by_price ON records (json_extract(value, '$.Price'))
            WHERE kind = 'market listings';
        CREATE INDEX IF NOT EXISTS listings_by_category_and_time
            ON records (json_extract(value, '$.Lot.Category'), json_extract(value, '$.ListedAt')) WHERE kind = 'market listings';
        CREATE INDEX IF NOT EXISTS listings_by_category_and_price
            ON records (json_extract(value, '$.Lot.Category'), json_extract(value, '$.Price')) WHERE kind = 'market listings';
        CREATE TABLE IF NOT EXISTS receipts (
            user TEXT, call TEXT, tx TEXT, reply TEXT NOT NULL, created INTEGER NOT NULL, PRIMARY KEY (user, call, tx));
        CREATE TABLE IF NOT EXISTS jobs (
            id INTEGER PRIMARY KEY AUTOINCREMENT, kind TEXT NOT NULL, user TEXT NOT NULL, due INTEGER NOT NULL, payload TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS jobs_by_time ON jobs (due);
        CREATE TABLE IF NOT EXISTS leaderboard (
            arrival INTEGER PRIMARY KEY AUTOINCREMENT, board TEXT NOT NULL, user TEXT NOT NULL, score INTEGER NOT NULL,
            metadata TEXT NOT NULL, updated INTEGER NOT NULL, standing INTEGER AS (-arrival), UNIQUE (board, user));
        CREATE INDEX IF NOT EXISTS leaderboard_order ON leaderboard (board, score, standing);
        CREATE TABLE IF NOT EXISTS leaderboard_counts (
            board TEXT, depth INTEGER, prefix BLOB, rows INTEGER NOT NULL, PRIMARY KEY (board, depth, prefix)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT, user TEXT, score INTEGER NOT NULL, subscore INTEGER NOT NULL, metadata TEXT NOT NULL,
            updated INTEGER NOT NULL, PRIMARY KEY (board, user));
        INSERT INTO leaderboard (board, user, score, metadata, updated)
            SELECT board, user, score, metadata, updated FROM scores ORDER BY board, score DESC, updated, user;
        DELETE FROM scores;
        CREATE TABLE IF NOT EXISTS friends (user TEXT, other TEXT, state INTEGER NOT NULL, PRIMARY KEY (user, other));
        CREATE TABLE IF NOT EXISTS notifications (
            sequence INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL, user TEXT NOT NULL, code INTEGER NOT NULL,
            subject TEXT NOT NULL, content TEXT NOT NULL, sender TEXT NOT NULL, created INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS notifications_by_user ON notifications (user, sequence);
        CREATE TABLE IF NOT EXISTS messages (
            channel TEXT, created INTEGER, id TEXT NOT NULL, sender TEXT NOT NULL, username TEXT NOT NULL, content TEXT NOT NULL,
            PRIMARY KEY (channel, created));
        COMMIT;
        """;

    /// <summary>
    /// Reverses the UtcTicks that the stores write; the zero offset marks the value as UTC, and no
    /// precision is lost.
    /// </summary>
    public static DateTimeOffset Time(long ticks) => new(ticks, TimeSpan.Zero);
}
