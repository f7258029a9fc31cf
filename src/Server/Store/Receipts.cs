namespace Dandeh.Server.Store;

/// <summary>The reply of every committed call by its transaction id, so that a repeat changes nothing.</summary>
internal sealed class Receipts(Database database, DateTimeOffset now)
{
    public string? Find(string user, string call, string tx) =>
        database.Value<string>($"SELECT reply FROM receipts WHERE user = {user} AND call = {call} AND tx = {tx}");

    public void Add(string user, string call, string tx, string reply) =>
        database.Run($"INSERT INTO receipts VALUES ({user}, {call}, {tx}, {reply}, {now.UtcTicks})");

    public void ForgetOlderThan(TimeSpan age) => database.Run($"DELETE FROM receipts WHERE created < {(now - age).UtcTicks}");
}
