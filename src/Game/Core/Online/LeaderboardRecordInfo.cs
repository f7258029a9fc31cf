namespace Dandeh.Game.Core;

/// <summary>One row of a leaderboard, its numbers as the texts that the server sends.</summary>
public sealed record LeaderboardRecordInfo(string? Rank, string Username, string UserId, string? Score, string? Subscore,
    bool IsCurrentUser)
{
    public long GetScoreAsLong() => Number(Score);

    public long GetSubscoreAsLong() => Number(Subscore);

    public long GetRankAsLong() => Number(Rank);

    static long Number(string? text) => long.TryParse(text, out var number) ? number : 0;
}
