/*
 * Reads and writes accounts, open sessions and the log of ended ones through the given Database,
 * with times kept as UTC ticks. Ending a session moves its id from sessions to ended_sessions. A
 * listener can start from NewestEnding and then pass the last sequence it saw to EndedAfter.
 */
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>The accounts and their open sessions.</summary>
internal sealed class Accounts(Database database)
{
    public Account? WithId(string id) => database.Rows($"SELECT * FROM accounts WHERE id = {id}", Read).SingleOrDefault();

    /// <summary>
    /// Null when no account matches. SingleOrDefault throws on a second match, so these lookups
    /// count on ids, names and addresses being unique.
    /// </summary>
    public Account? Named(string name) => database.Rows($"SELECT * FROM accounts WHERE username = {name}", Read).SingleOrDefault();

    public Account? WithEmail(string email) => database.Rows($"SELECT * FROM accounts WHERE email = {email}", Read).SingleOrDefault();

    /// <summary>Whether anybody has signed up: house accounts have no address.</summary>
    public bool AnyPlayer() => database.Value<long>($"SELECT EXISTS (SELECT 1 FROM accounts WHERE email IS NOT NULL)") == 1;

    public List<Account> All() => database.Rows($"SELECT * FROM accounts ORDER BY rowid", Read);

    /// <summary>
    /// Values go in by column position. The NULL is the ban, so account.Ban is not written here;
    /// SetBan stores one.
    /// </summary>
    public void Add(Account account) => database.Run($"""
        INSERT INTO accounts VALUES
        ({account.Id}, {account.Username}, {account.Email}, {account.PasswordHash}, NULL, {account.Created.UtcTicks})
        """);

    public void SetPassword(string id, string hash) => database.Run($"UPDATE accounts SET password = {hash} WHERE id = {id}");

    public void SetBan(string id, BanInfo? ban) => database.Run($"UPDATE accounts SET ban = {Json.Write(ban)} WHERE id = {id}");

    public void KeepSession(string session, string user, DateTimeOffset expires) =>
        database.Run($"REPLACE INTO sessions VALUES ({session}, {user}, {expires.UtcTicks})");

    /// <summary>
    /// Without a row Value gives 0, hence false. The expiry is not compared: a row counts until it
    /// is deleted.
    /// </summary>
    public bool HasSession(string session) => database.Value<long>($"SELECT 1 FROM sessions WHERE id = {session}") == 1;

    /// <summary>Ending is written down, so that a server in another process lets go of the session's sockets too.</summary>
    public void EndSession(string session, DateTimeOffset now)
    {
        // The copy must come before the delete, because it selects from the row that the delete
        // removes. An unknown session copies nothing and so logs no ending.
        database.Run($"INSERT INTO ended_sessions (id, ended) SELECT id, {now.UtcTicks} FROM sessions WHERE id = {session}");
        database.Run($"DELETE FROM sessions WHERE id = {session}");
    }

    public void EndSessions(string user, DateTimeOffset now)
    {
        database.Run($"INSERT INTO ended_sessions (id, ended) SELECT id, {now.UtcTicks} FROM sessions WHERE user = {user}");
        database.Run($"DELETE FROM sessions WHERE user = {user}");
    }

    /// <summary>
    /// On an empty table max is NULL, which Value turns into 0.
    /// </summary>
    public long NewestEnding() => database.Value<long>($"SELECT max(sequence) FROM ended_sessions");

    /// <summary>
    /// The comparison is strict, so passing the last sequence seen does not return that ending
    /// again.
    /// </summary>
    public List<(long Sequence, string Session)> EndedAfter(long sequence) =>
        database.Rows($"SELECT sequence, id FROM ended_sessions WHERE sequence > {sequence} ORDER BY sequence",
            row => (row.GetInt64(0), row.GetString(1)));

    /// <summary>An expired session needs no word: its tokens ran out before it did. Endings are kept for a day, long enough to be heard.</summary>
    public void ForgetExpiredSessions(DateTimeOffset now)
    {
        database.Run($"DELETE FROM sessions WHERE expires < {now.UtcTicks}");
        database.Run($"DELETE FROM ended_sessions WHERE ended < {now.AddDays(-1).UtcTicks}");
    }

    /// <summary>
    /// Columns are read by position, in the order that Add inserts them. The nullable ones use "as
    /// string", which turns a database NULL into null where GetString would throw.
    /// </summary>
    static Account Read(SqliteDataReader row) => new(
        row.GetString(0), row.GetString(1), row[2] as string, row[3] as string, Json.Read<BanInfo>(row[4] as string),
        Schema.Time(row.GetInt64(5)));
}
