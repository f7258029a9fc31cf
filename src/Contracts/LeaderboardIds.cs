namespace Dandeh.Contracts;

/// <summary>The leaderboards: by cups, by car class and by money.</summary>
public static class LeaderboardIds
{
    public const string Cups = "cups";
    public const string Cars = "cars";
    public const string Cash = "cash";

    public static IReadOnlyList<string> All { get; } = [Cups, Cars, Cash];
}
