namespace Dandeh.Server.Store;

/// <summary>One player's place on a leaderboard; rank 1 is the first.</summary>
public sealed record ScoreRow(long Rank, string UserId, string Username, long Score, string Metadata, DateTimeOffset Updated);
