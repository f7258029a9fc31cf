using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>The accounts and their open sessions.</summary>
internal sealed class Accounts(Database database)
{
    public Account? WithId(string id) => database.Rows($"SELECT * FROM accounts WHERE id = {id}", Read).SingleOrDefault();

    public Account? Named(string name) => database.Rows($"SELECT * FROM accounts WHERE username = {name}", Read).SingleOrDefault();

    public Account? WithEmail(string email) => database.Rows($"SELECT * FROM accounts WHERE email = {email}", Read).SingleOrDefault();

    public List<Account> All() => database.Rows($"SELECT * FROM accounts ORDER BY rowid", Read);

    public void Add(Account account) => database.Run($"""
        INSERT INTO accounts VALUES
        ({account.Id}, {account.Username}, {account.Email}, {account.PasswordHash}, NULL, {account.Created.UtcTicks})
        """);

    public void SetPassword(string id, string hash) => database.Run($"UPDATE accounts SET password = {hash} WHERE id = {id}");

    public void SetBan(string id, BanInfo? ban) => database.Run($"UPDATE accounts SET ban = {Json.Write(ban)} WHERE id = {id}");

    public void KeepSession(string session, string user, DateTimeOffset expires) =>
        database.Run($"REPLACE INTO sessions VALUES ({session}, {user}, {expires.UtcTicks})");

    public bool HasSession(string session) => database.Value<long>($"SELECT 1 FROM sessions WHERE id = {session}") == 1;

    public void EndSession(string session) => database.Run($"DELETE FROM sessions WHERE id = {session}");

    public void EndSessions(string user) => database.Run($"DELETE FROM sessions WHERE user = {user}");

    public void ForgetExpiredSessions(DateTimeOffset now) => database.Run($"DELETE FROM sessions WHERE expires < {now.UtcTicks}");

    static Account Read(SqliteDataReader row) => new(
        row.GetString(0), row.GetString(1), row[2] as string, row[3] as string, Json.Read<BanInfo>(row[4] as string),
        Schema.Time(row.GetInt64(5)));
}
