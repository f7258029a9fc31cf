namespace Dandeh.Server.Rules;

/// <summary>How a race counts towards the second daily reward.</summary>
public static class DailyChances
{
    /// <summary>Counts a win; false when the day's chances were used up already.</summary>
    public static bool UseDailyChance(this Player player)
    {
        var today = DailyState.Of(player);
        if (today.Chances == 0)
            return false;
        (today with { Chances = today.Chances - 1 }).SaveFor(player);
        return true;
    }
}
