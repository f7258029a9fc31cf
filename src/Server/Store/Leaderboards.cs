using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Store;

/// <summary>
/// The leaderboards: highest score first, and of equal scores the one that reached it first. A write replaces the player's score;
/// the same score again keeps the player's place.
/// </summary>
/// <remarks>
/// A row's place is its key (score, standing), where standing falls with every arrival on a board, so the board is that key from
/// the highest down. A rank is one more than the rows whose key is higher, and <c>leaderboard_counts</c> counts them without walking
/// the board: it is a tree over the key's sixteen bytes, in which a node holds how many rows share its first bytes. Only the children
/// of a node with more than <see cref="FewRows"/> rows are kept, and none for the last byte; below that the rows themselves are
/// counted. So the tree stays small, and a rank reads at most fifteen short ranges and a few hundred rows, however long the board.
/// The tree is derived from the rows: a board without one (an older file) is counted directly until its next write builds it.
/// </remarks>
public sealed class Leaderboards
{
    const int FewRows = 64, KeyBytes = 16, Deepest = KeyBytes - 1;
    static readonly (long Score, long Standing) Top = (long.MaxValue, long.MaxValue);

    readonly Database database;
    readonly DateTimeOffset now;

    internal Leaderboards(Database database, DateTimeOffset now) => (this.database, this.now) = (database, now);

    /// <summary>Writes the player's score; null metadata keeps the stored one.</summary>
    public void Set(string board, string user, long score, string? metadata = "{}")
    {
        var stored = Key(board, user);
        if (stored?.Score == score)
        {
            database.Run($"""
                UPDATE leaderboard SET metadata = coalesce({metadata}, metadata), updated = {now.UtcTicks}
                WHERE board = {board} AND user = {user}
                """);
            return;
        }
        var kept = metadata ?? database.Value<string>($"SELECT metadata FROM leaderboard WHERE board = {board} AND user = {user}") ?? "{}";
        Remove(board, user);
        database.Run($"""
            INSERT INTO leaderboard (board, user, score, metadata, updated) VALUES ({board}, {user}, {score}, {kept}, {now.UtcTicks})
            """);
        Counted(board, Key(board, user)!.Value, +1);
    }

    /// <summary>
    /// Keeps a score that the server measures true after the transaction changed what it measures: "cups" and "cash" become the
    /// wallet's, and "cars" comes down to the best sound car on the player's spots. Only a player's existing rows follow; a board is
    /// entered by the player's own write.
    /// </summary>
    internal void Follow(Player player, IReadOnlySet<int> changedSpots)
    {
        foreach (var (board, code) in new[] { (LeaderboardIds.Cups, WalletCodes.Cups), (LeaderboardIds.Cash, WalletCodes.Money) })
            if (player.Wallet.Changed.Contains(code) && Key(board, player.Id) is { } row && player.Wallet[code] is var amount
                && amount != row.Score)
                Set(board, player.Id, amount, metadata: null);
        // Usually the changed car is the one that the score is for, and then it alone shows that the score stands.
        if (changedSpots.Count > 0 && Key(LeaderboardIds.Cars, player.Id) is { Score: > 0 } car
            && !changedSpots.Any(spot => player.ClassOn(spot) >= car.Score) && player.BestClass() is var best && best < car.Score)
            Set(LeaderboardIds.Cars, player.Id, best, metadata: null);
    }

    public void Remove(string board, string user)
    {
        if (Key(board, user) is not { } key)
            return;
        database.Run($"DELETE FROM leaderboard WHERE board = {board} AND user = {user}");
        Counted(board, key, -1);
    }

    public ScoreRow? Find(string board, string user) =>
        Key(board, user) is { } key ? Below(board, key, 1, Ahead(board, key) + 1).SingleOrDefault() : null;

    public List<ScoreRow> Page(string board, long skip, int count) => Ranked(database.Rows($"""
        SELECT user, username, score, metadata, updated FROM leaderboard JOIN accounts ON id = user
        WHERE board = {board} ORDER BY score DESC, standing DESC LIMIT {count} OFFSET {skip}
        """, Row), skip + 1);

    /// <summary>A full page with the player as near its middle as the board's ends allow; empty for a player without a score.</summary>
    public List<ScoreRow> Around(string board, string user, int count)
    {
        if (Key(board, user) is not { } key)
            return [];
        var rank = Ahead(board, key) + 1;
        var above = (int)(rank - 1 - Math.Clamp(rank - 1 - count / 2, 0, Math.Max(0, Total(board) - count)));
        return [.. Above(board, key, above, rank), .. Below(board, key, count - above, rank)];
    }

    /// <summary>The rows just above the key, in the board's order.</summary>
    List<ScoreRow> Above(string board, (long Score, long Standing) key, int count, long rank)
    {
        var rows = Ranked(database.Rows($"""
            SELECT user, username, score, metadata, updated FROM leaderboard JOIN accounts ON id = user
            WHERE board = {board} AND (score, standing) > ({key.Score}, {key.Standing}) ORDER BY score, standing LIMIT {count}
            """, Row), rank - 1, step: -1);
        rows.Reverse();
        return rows;
    }

    /// <summary>The key's row and those after it, in the board's order.</summary>
    List<ScoreRow> Below(string board, (long Score, long Standing) key, int count, long rank) => Ranked(database.Rows($"""
        SELECT user, username, score, metadata, updated FROM leaderboard JOIN accounts ON id = user
        WHERE board = {board} AND (score, standing) <= ({key.Score}, {key.Standing}) ORDER BY score DESC, standing DESC LIMIT {count}
        """, Row), rank);

    static List<ScoreRow> Ranked(List<Func<long, ScoreRow>> rows, long first, int step = 1) =>
        [.. rows.Select((row, index) => row(first + index * step))];

    static Func<long, ScoreRow> Row(SqliteDataReader row)
    {
        var (user, username, score, metadata, updated) =
            (row.GetString(0), row.GetString(1), row.GetInt64(2), row.GetString(3), Schema.Time(row.GetInt64(4)));
        return rank => new ScoreRow(rank, user, username, score, metadata, updated);
    }

    (long Score, long Standing)? Key(string board, string user) => database.Rows(
        $"SELECT score, standing FROM leaderboard WHERE board = {board} AND user = {user}",
        row => ((long, long)?)(row.GetInt64(0), row.GetInt64(1))).SingleOrDefault();

    long Total(string board) => Node(board, []) ?? database.Value<long>($"SELECT count(*) FROM leaderboard WHERE board = {board}");

    /// <summary>How many rows of the board stand above the key.</summary>
    long Ahead(string board, (long Score, long Standing) key)
    {
        var bytes = Bytes(key);
        var ahead = 0L;
        for (var depth = 0; ; depth++)
        {
            var (prefix, last) = (bytes[..depth], (byte[])[.. bytes[..depth], 0xFF]);
            if (depth == Deepest || Node(board, prefix) is not > FewRows)
                return ahead + RowsBetween(board, key, Upper(prefix));
            ahead += database.Value<long>($"""
                SELECT coalesce(sum(rows), 0) FROM leaderboard_counts
                WHERE board = {board} AND depth = {depth + 1} AND prefix > {bytes[..(depth + 1)]} AND prefix <= {last}
                """);
        }
    }

    /// <summary>The rows above the key and below the limit.</summary>
    long RowsBetween(string board, (long Score, long Standing) key, (long Score, long Standing) below) => database.Value<long>($"""
        SELECT count(*) FROM leaderboard
        WHERE board = {board} AND (score, standing) > ({key.Score}, {key.Standing})
            AND (score, standing) < ({below.Score}, {below.Standing})
        """);

    long? Node(string board, byte[] prefix) =>
        database.Rows($"SELECT rows FROM leaderboard_counts WHERE board = {board} AND depth = {prefix.Length} AND prefix = {prefix}",
            row => (long?)row.GetInt64(0)).SingleOrDefault();

    void Store(string board, byte[] prefix, long rows)
    {
        if (rows > 0)
            database.Run($"REPLACE INTO leaderboard_counts VALUES ({board}, {prefix.Length}, {prefix}, {rows})");
        else
            database.Run($"DELETE FROM leaderboard_counts WHERE board = {board} AND depth = {prefix.Length} AND prefix = {prefix}");
    }

    /// <summary>Follows a row that came (+1) or went (-1) down the tree, after the board itself was changed.</summary>
    void Counted(string board, (long Score, long Standing) key, int change)
    {
        var bytes = Bytes(key);
        for (var depth = 0; depth <= Deepest; depth++)
        {
            var prefix = bytes[..depth];
            if (Node(board, prefix) is not { } rows)
            {
                if (depth == 0 && change > 0)
                    Build(board, [], RowsUnder(board, []));
                else if (depth > 0 && change > 0)
                    Store(board, prefix, 1);
                return;
            }
            Store(board, prefix, rows += change);
            if (depth == Deepest)
                return;
            if (change > 0 && rows == FewRows + 1)
            {
                Build(board, prefix, RowsUnder(board, prefix));
                return;
            }
            if (change < 0 && rows == FewRows)
                Prune(board, prefix);
            if (rows <= FewRows)
                return;
        }
    }

    /// <summary>Stores the node and, while it holds many rows, its children, from the keys under it.</summary>
    void Build(string board, byte[] prefix, List<byte[]> keys)
    {
        Store(board, prefix, keys.Count);
        if (keys.Count <= FewRows || prefix.Length == Deepest)
            return;
        foreach (var child in keys.GroupBy(key => key[prefix.Length]))
            Build(board, [.. prefix, child.Key], [.. child]);
    }

    /// <summary>Forgets every node under the prefix, whose rows are few enough to be counted again.</summary>
    void Prune(string board, byte[] prefix)
    {
        var upper = Successor(prefix) ?? [.. Enumerable.Repeat((byte)0xFF, KeyBytes + 1)];
        for (var depth = prefix.Length + 1; depth <= Deepest; depth++)
            database.Run($"""
                DELETE FROM leaderboard_counts WHERE board = {board} AND depth = {depth} AND prefix > {prefix} AND prefix < {upper}
                """);
    }

    List<byte[]> RowsUnder(string board, byte[] prefix)
    {
        var (lower, upper) = (Key(Pad(prefix)), Upper(prefix));
        return database.Rows($"""
            SELECT score, standing FROM leaderboard
            WHERE board = {board} AND (score, standing) >= ({lower.Score}, {lower.Standing})
                AND (score, standing) < ({upper.Score}, {upper.Standing})
            """, row => Bytes((row.GetInt64(0), row.GetInt64(1))));
    }

    /// <summary>The first key past every key that starts with the prefix; past the top for the root.</summary>
    static (long Score, long Standing) Upper(byte[] prefix) => Successor(prefix) is { } next ? Key(Pad(next)) : Top;

    static byte[]? Successor(byte[] prefix)
    {
        var next = prefix.ToArray();
        for (var at = next.Length - 1; at >= 0; at--)
            if (++next[at] != 0)
                return next[..(at + 1)];
        return null;
    }

    static byte[] Pad(byte[] prefix) => [.. prefix, .. new byte[KeyBytes - prefix.Length]];

    /// <summary>The key as bytes in the same order: big-endian, with the sign bit turned over.</summary>
    static byte[] Bytes((long Score, long Standing) key)
    {
        var bytes = new byte[KeyBytes];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, (ulong)key.Score ^ 1UL << 63);
        BinaryPrimitives.WriteUInt64BigEndian(bytes.AsSpan(8), (ulong)key.Standing ^ 1UL << 63);
        return bytes;
    }

    static (long Score, long Standing) Key(byte[] bytes) =>
        ((long)(BinaryPrimitives.ReadUInt64BigEndian(bytes) ^ 1UL << 63),
            (long)(BinaryPrimitives.ReadUInt64BigEndian(bytes.AsSpan(8)) ^ 1UL << 63));
}
