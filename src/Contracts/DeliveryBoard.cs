using System.Globalization;

namespace Dandeh.Contracts;

/// <summary>
/// A player's ten jobs of a day. Each slot is drawn from a seed of the player's id, the server's UTC date and the slot, so the game
/// shows the board that the server works out again, and the same board comes back on another machine the same day.
/// </summary>
public static class DeliveryBoard
{
    public const int Slots = 10;

    /// <summary>The job in a slot, drawn at a level factor: weight, bulk, distance, slack, chase, traffic and prize, in that order.</summary>
    public static BoardJob Draw(string player, DateOnly day, int slot, float levelFactor)
    {
        var draws = new BoardDraws(string.Create(CultureInfo.InvariantCulture, $"{player}/{day:yyyy-MM-dd}/{slot}"));
        var weight = draws.Between(DeliveryTerms.LeastWeight, DeliveryTerms.MostWeight);
        var space = (int)(draws.Between(DeliveryTerms.LeastShare, 1f) * weight);
        var distance = draws.Between(DeliveryTerms.LeastDistance, DeliveryTerms.MostDistance);
        var slack = draws.Between(DeliveryTerms.LeastShare, 1f);
        var seconds = DeliveryTerms.Seconds(distance, slack, levelFactor);
        var chase = draws.Between(0, 1) == 1;
        var traffic = draws.Between(1, DeliveryTerms.MostTraffic);
        var special = draws.Between(0, 1) == 1;
        var effort = DeliveryTerms.Effort(weight, space, distance, traffic);
        return new(weight, space, distance, seconds, chase, traffic, special, DeliveryTerms.Reward(effort, slack, chase, special, levelFactor));
    }

    /// <summary>The level factors of every level up to this one: a board drawn earlier in the day, before a level-up, holds on.</summary>
    public static IEnumerable<float> FactorsUpTo(long level) =>
        Enumerable.Range(0, (int)Math.Clamp(level, 0, 100) + 1).Select(earlier => DeliveryTerms.LevelFactor(earlier)).Distinct();

    /// <summary>The slot of the player's board of that day that offers the job at some level up to the player's, or null.</summary>
    public static (int Slot, BoardJob Job)? Find(DeliveryJobBody job, string player, DateOnly day, long level)
    {
        foreach (var factor in FactorsUpTo(level))
            for (var slot = 0; slot < Slots; slot++)
                if (Draw(player, day, slot, factor) is var drawn && drawn.Offers(job))
                    return (slot, drawn);
        return null;
    }
}

/// <summary>A job as the board draws it.</summary>
/// <param name="Space">The cargo space that it needs.</param>
/// <param name="Traffic">The density of the traffic on its way, from 1 to <see cref="DeliveryTerms.MostTraffic"/>.</param>
public sealed record BoardJob(
    int Weight, int Space, int Distance, int TimeInSec, bool Chase, int Traffic, bool SpecialReward, int RewardPrice)
{
    /// <summary>The terms that the game sends when it takes the job.</summary>
    public DeliveryJobBody Terms => new(Distance, TimeInSec, SpecialReward, RewardPrice, Done: false);

    /// <summary>Whether these are the terms of a job that has not been taken.</summary>
    public bool Offers(DeliveryJobBody job) => job == Terms;
}
