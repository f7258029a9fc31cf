using Dandeh.Server.Rules;

namespace Dandeh.Server.Api;

/// <summary>
/// Leaderboard reads and writes. The protocol sends its 64-bit numbers as text. A player's write is held to what the wallet and
/// the garage show. The subscore is the server's, always 0: equal scores are ordered by who reached them first.
/// </summary>
internal static class LeaderboardApi
{
    const int LargestPage = 100;
    const int LongestMetadata = 2048;

    sealed record Entry(long? Score, long? Subscore, string? Metadata);

    public static object List(Player player, Request request)
    {
        var (board, boards) = (Board(request), player.World.Leaderboards);
        var (rows, cursor) = request.Page(LargestPage, (skip, count) => boards.Page(board, skip, count));
        var owners = request.All("owner_ids").Select(owner => boards.Find(board, owner)).OfType<ScoreRow>();
        return new { Records = Show(board, rows), OwnerRecords = Show(board, owners), NextCursor = cursor };
    }

    public static object Around(Player player, Request request)
    {
        var (board, owner) = (Board(request), request.Path[1]);
        return new { Records = Show(board, player.World.Leaderboards.Around(board, owner, request.Limit(LargestPage))) };
    }

    public static object Write(Player player, Request request)
    {
        var (board, entry) = (Board(request), Wire.Read<Entry>(request.Body));
        var metadata = string.IsNullOrEmpty(entry.Metadata) ? "{}" : entry.Metadata;
        if (entry.Score < 0 || entry.Subscore < 0)
            throw ApiError.Invalid("Invalid score value, must be >= 0.");
        if (metadata.Length > LongestMetadata || !StrictJson.IsObject(metadata))
            throw ApiError.Invalid("Metadata value must be a small JSON object, if provided.");
        var score = Math.Min(entry.Score ?? 0, Known(player, board));
        player.World.Leaderboards.Set(board, player.Id, score, metadata);
        return Show(board, [player.World.Leaderboards.Find(board, player.Id)!])[0];
    }

    /// <summary>The most that the server knows the player to have on a board, which a write never passes.</summary>
    static long Known(Player player, string board) => board switch
    {
        LeaderboardIds.Cups => player.Wallet.Cups,
        LeaderboardIds.Cash => player.Wallet.Money,
        _ => player.BestClass(),
    };

    public static void Delete(Player player, Request request) => player.World.Leaderboards.Remove(Board(request), player.Id);

    static string Board(Request request) =>
        LeaderboardIds.All.Contains(request.Path[0]) ? request.Path[0] : throw ApiError.NotFound("Leaderboard not found.");

    static List<object> Show(string board, IEnumerable<ScoreRow> rows) =>
    [
        .. rows.Select(row => new
        {
            LeaderboardId = board, OwnerId = row.UserId, row.Username, Rank = $"{row.Rank}", Score = $"{row.Score}",
            Subscore = "0", row.Metadata, UpdateTime = Wire.Time(row.Updated),
        }),
    ];
}
