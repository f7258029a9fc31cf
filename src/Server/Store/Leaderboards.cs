namespace Dandeh.Server.Store;

/// <summary>The leaderboards: highest score first, and a write replaces the player's score.</summary>
public sealed class Leaderboards
{
    readonly Database database;
    readonly DateTimeOffset now;

    internal Leaderboards(Database database, DateTimeOffset now) => (this.database, this.now) = (database, now);

    public void Set(string board, string user, long score, long subscore = 0, string metadata = "{}") =>
        database.Run($"REPLACE INTO scores VALUES ({board}, {user}, {score}, {subscore}, {metadata}, {now.UtcTicks})");

    public void Remove(string board, string user) => database.Run($"DELETE FROM scores WHERE board = {board} AND user = {user}");

    public ScoreRow? Find(string board, string user) => Select(board, user, 0, 1).SingleOrDefault();

    public List<ScoreRow> Page(string board, long skip, int count) => Select(board, null, skip, count);

    /// <summary>A full page with the player as near its middle as the board's ends allow; empty for a player without a score.</summary>
    public List<ScoreRow> Around(string board, string user, int count)
    {
        if (Find(board, user) is not { } own)
            return [];
        var total = database.Value<long>($"SELECT count(*) FROM scores WHERE board = {board}");
        return Page(board, Math.Clamp(own.Rank - 1 - count / 2, 0, Math.Max(0, total - count)), count);
    }

    List<ScoreRow> Select(string board, string? user, long skip, int count) => database.Rows($"""
        SELECT * FROM (
            SELECT row_number() OVER (ORDER BY score DESC, subscore DESC, username) AS rank,
                user, username, score, subscore, metadata, updated
            FROM scores JOIN accounts ON id = user WHERE board = {board})
        WHERE {user} IS NULL OR user = {user} ORDER BY rank LIMIT {count} OFFSET {skip}
        """, row => new ScoreRow(
        row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt64(3), row.GetInt64(4), row.GetString(5),
        Schema.Time(row.GetInt64(6))));
}
