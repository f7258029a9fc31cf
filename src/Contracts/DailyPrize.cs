namespace Dandeh.Contracts;

/// <summary>One of the two daily rewards, as the panel previews it and the server pays it.</summary>
public sealed record DailyPrize(int Money, int Coins, string Box)
{
    /// <summary>The race wins of one day that earn the second reward.</summary>
    public const int Chances = 8;

    /// <summary>For coming by. It alone pays for a wrecked body and a worn-out engine on the cheapest car, so that a player
    /// who has lost everything drives again the next day.</summary>
    public static DailyPrize First(int level) => new(4000 + 100 * level, 0, "itemcard");

    /// <summary>For using up the day's chances, and worth more than coming by.</summary>
    public static DailyPrize Second(int level) => new(5000 + 300 * level, 2, "itemmetal");
}
