namespace Dandeh.Contracts;

/// <summary>How a delivery job is priced. The game draws its jobs by these rules, and the server checks them by the same.</summary>
public static class DeliveryTerms
{
    public const int LeastWeight = 100, MostWeight = 999, LeastDistance = 5000, MostDistance = 49999, MostTraffic = 4;

    /// <summary>The low end of the two shares that are drawn for a job: its bulk per kilogram, and its slack.</summary>
    public const float LeastShare = 0.3f;

    const int FirstScaledLevel = 10, LastScaledLevel = 30, PayPerTraffic = 500;
    const double SecondsPerMetre = 0.1;

    /// <summary>A half up to level 10, rising to 1 at level 30. It scales both the time allowed and the pay.</summary>
    public static float LevelFactor(float level) =>
        0.5f + 0.5f * Math.Clamp((level - FirstScaledLevel) / (LastScaledLevel - FirstScaledLevel), 0, 1);

    public static int Seconds(int distance, double slack, float levelFactor) => (int)(slack * distance * SecondsPerMetre * levelFactor);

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
    /// <param name="fullTimeToo">Whether a board that gave the full time at every level may still be held today.</param>
    public static bool CouldBeDrawn(DeliveryJobBody job, long level, bool fullTimeToo = false) => Draws(job, level, fullTimeToo).Any();

    /// <summary>
    /// The least cargo space that a job with these terms can ask for: its pay, over the most that its slack, a chase and the
    /// level can make of it, gives the least effort, and the effort less the distance and the densest traffic is the cargo's
    /// weight and bulk. Bulk is at least <see cref="LeastShare"/> of the weight and at most all of it. 0 for a job that no board
    /// offers.
    /// </summary>
    public static int LeastSpace(DeliveryJobBody job, long level, bool fullTimeToo = false) => Draws(job, level, fullTimeToo)
        .Select(draw =>
        {
            var effort = job.RewardPrice * draw.Slack / (draw.PayFactor * draw.Scale);
            var cargo = effort - job.Distance - PayPerTraffic * MostTraffic;
            var space = Math.Max(cargo - MostWeight, cargo * LeastShare / (1 + LeastShare));
            return Math.Max((int)(LeastWeight * LeastShare), (int)space - 1);
        })
        .DefaultIfEmpty(0).Min();

    /// <summary>
    /// Why a car can't take a job, as the board says it and the server refuses it, or null when it can. A job from the board
    /// always fits <paramref name="space"/>. A worn car still drives: the board's advice on it informs and refuses nothing.
    /// </summary>
    /// <param name="legalState">0 normal, 1 impounded, 2 crashed.</param>
    public static DeliveryRefusal? Refusal(int legalState, int cargoSpace, int space) =>
        legalState == Impounded ? new(ErrorCodes.FineUnpaid, "خودرو شما توقیف است و تا پرداخت جریمه بار نمی‌برد.")
        : legalState == Crashed ? new(ErrorCodes.NeedsRepair, "خودرو شما داغان است و تا تعمیر بار نمی‌برد.")
        : space > cargoSpace ? new(ErrorCodes.NoCargoSpace, "این بار در خودرو شما جا نمی‌شود.")
        : null;

    /// <summary>A job of the day's board that was taken earlier that day, on this machine or another.</summary>
    public static readonly DeliveryRefusal TakenToday =
        new(ErrorCodes.AlreadyDone, "این بار را امروز یک بار برداشته‌اید؛ فردا بارهای تازه می‌رسد.");

    /// <summary>All ten jobs of the day have been taken.</summary>
    public static readonly DeliveryRefusal DayIsOver = new(ErrorCodes.SoldOutToday, "بارهای امروز را برده‌اید؛ فردا ده بار تازه می‌رسد.");

    /// <summary>The words of the board's advice on a car: "خودرو شما به علت" + the reasons + " برای باربری مناسب نیست.".</summary>
    public const string Unfit = "خودرو شما به علت", UnfitEnd = " برای باربری مناسب نیست.", BodyDamage = " خرابی بدنه ";

    /// <summary>Body damage beyond which the board advises against a car.</summary>
    public const float MostBodyDamage = 0.5f;

    const int Impounded = 1, Crashed = 2;

    /// <summary>A scale that a draw puts on a job: what its pay is multiplied by, and the least slack that its time allows.</summary>
    readonly record struct Draw(float PayFactor, double Scale, double Slack);

    /// <summary>
    /// Every way in which some board could have drawn the job. Boards drawn while the time allowed was the full one at every
    /// level are kept on players' machines for the rest of their day, so on that day the full time is taken as well as the level
    /// factor's.
    /// </summary>
    static IEnumerable<Draw> Draws(DeliveryJobBody job, long level, bool fullTimeToo) =>
        job is not { Done: false, Distance: >= LeastDistance and <= MostDistance }
            ? []
            : Enumerable.Range(0, (int)Math.Clamp(level, 0, LastScaledLevel) + 1).Select(earlier => LevelFactor(earlier)).Distinct()
                .SelectMany(factor => (fullTimeToo ? new[] { factor, 1f } : [factor]).Distinct().SelectMany(timeFactor => new[] { false, true }
                    .Select(chase => Fits(job, factor, timeFactor, chase))
                    .OfType<Draw>()));

    /// <summary>The time limit gives away the slack to within a second, and the slack bounds the pay.</summary>
    static Draw? Fits(DeliveryJobBody job, float factor, float timeFactor, bool chase)
    {
        var longest = job.Distance * SecondsPerMetre * timeFactor;
        var (tightest, loosest) = (Math.Max((job.TimeInSec - 0.01) / longest, LeastShare), Math.Min((job.TimeInSec + 1.01) / longest, 1));
        var lightest = Effort(LeastWeight, (int)(LeastWeight * LeastShare), job.Distance, traffic: 1);
        var heaviest = Effort(MostWeight, MostWeight, job.Distance, MostTraffic);
        var fits = tightest <= loosest
            && job.RewardPrice >= Reward(lightest, loosest, chase, job.SpecialReward, factor)
            && job.RewardPrice <= Reward(heaviest, tightest, chase, job.SpecialReward, factor);
        return fits ? new(factor, (chase ? 1.5 : 1) * (job.SpecialReward ? 0.5 : 1), tightest) : null;
    }
}

/// <summary>Why a car can't take a job: the code that the server refuses it with, and the words that the board shows.</summary>
public sealed record DeliveryRefusal(string Code, string Text);
