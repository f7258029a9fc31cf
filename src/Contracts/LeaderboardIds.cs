namespace Dandeh.Contracts;

/// <summary>The leaderboards: by cups, by car class and by money.</summary>
public static class LeaderboardIds
{
    public const string Cups = "cups";
    public const string Cars = "cars";
    public const string Cash = "cash";

    /// <summary>The money from which a player is entered in <see cref="Cash"/>.</summary>
    public const int LeastCash = 250001;

    public static IReadOnlyList<string> All { get; } = [Cups, Cars, Cash];
}
