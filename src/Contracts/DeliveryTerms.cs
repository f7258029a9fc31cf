namespace Dandeh.Contracts;

/// <summary>How a delivery job is priced. The game draws its jobs by these rules, and the server checks them by the same.</summary>
public static class DeliveryTerms
{
    public const int LeastWeight = 100, MostWeight = 999, LeastDistance = 5000, MostDistance = 49999, MostTraffic = 4;

    /// <summary>The low end of the two shares that are drawn for a job: its bulk per kilogram, and its slack.</summary>
    public const float LeastShare = 0.3f;

    const int FirstScaledLevel = 10, LastScaledLevel = 30, PayPerTraffic = 500;
    const double SecondsPerMetre = 0.1;

    /// <summary>
    /// What the time allowed is scaled by, at every level. The board is open to a first car, which can't keep up the pace that
    /// the level factor's half would ask for, so the time allowed is the full one and only the pay follows the level.
    /// </summary>
    public const float TimeFactor = 1;

    /// <summary>A half up to level 10, rising to 1 at level 30. It scales the pay.</summary>
    public static float LevelFactor(float level) =>
        0.5f + 0.5f * Math.Clamp((level - FirstScaledLevel) / (LastScaledLevel - FirstScaledLevel), 0, 1);

    public static int Seconds(int distance, double slack, float timeFactor) => (int)(slack * distance * SecondsPerMetre * timeFactor);

    /// <summary>What a job asks of its driver, before its slack is counted.</summary>
    public static int Effort(int weight, int space, int distance, int traffic) => weight + space + distance + PayPerTraffic * traffic;

    public static int Reward(int effort, double slack, bool chase, bool special, float levelFactor)
    {
        var pay = (int)(effort / slack);
        pay = chase ? (int)(pay * 1.5) : pay;
        pay = special ? (int)(pay * 0.5) : pay;
        return (int)(levelFactor * pay);
    }

    public static int Deposit(int reward) => reward / 4;

    /// <summary>Whether some draw gives this job to a player of that level, or of a lower one earlier in the day.</summary>
    public static bool CouldBeDrawn(DeliveryJobBody job, long level) =>
        job is { Done: false, Distance: >= LeastDistance and <= MostDistance }
        && Enumerable.Range(0, (int)Math.Clamp(level, 0, LastScaledLevel) + 1).Select(earlier => LevelFactor(earlier)).Distinct()
            .Any(factor => Fits(job, factor, TimeFactor) || Fits(job, factor, timeFactor: factor));

    /// <summary>
    /// Whether the job has these factors on its pay and its time, with or without a chase. A board drawn before the time allowed
    /// was the full one at every level is still kept on the player's machine for the rest of its day, with the level factor on its
    /// time as well.
    /// </summary>
    static bool Fits(DeliveryJobBody job, float payFactor, float timeFactor) =>
        Fits(job, payFactor, timeFactor, chase: false) || Fits(job, payFactor, timeFactor, chase: true);

    /// <summary>The time limit gives away the slack to within a second, and the slack bounds the pay.</summary>
    static bool Fits(DeliveryJobBody job, float factor, float timeFactor, bool chase)
    {
        var longest = job.Distance * SecondsPerMetre * timeFactor;
        var (tightest, loosest) = (Math.Max((job.TimeInSec - 0.01) / longest, LeastShare), Math.Min((job.TimeInSec + 1.01) / longest, 1));
        var lightest = Effort(LeastWeight, (int)(LeastWeight * LeastShare), job.Distance, traffic: 1);
        var heaviest = Effort(MostWeight, MostWeight, job.Distance, MostTraffic);
        return tightest <= loosest
            && job.RewardPrice >= Reward(lightest, loosest, chase, job.SpecialReward, factor)
            && job.RewardPrice <= Reward(heaviest, tightest, chase, job.SpecialReward, factor);
    }
}
