namespace Dandeh.Contracts;

/// <summary>The cup curve, which the player card previews and the server applies.</summary>
public static class LevelTerms
{
    /// <summary>What the first level pays, at the end of the lesson.</summary>
    public const int StartingMoney = 30000;

    /// <summary>The cups at which a level is reached: 10, 25, 45, 70… Each level takes five more than the one before.</summary>
    public static int CupsFor(int level) => level < 2 ? 0 : 5 * (level - 1) * (level + 2) / 2;
}
