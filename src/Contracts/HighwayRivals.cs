using Dandeh.Contracts.Cars;

namespace Dandeh.Contracts;

/// <summary>
/// How often the highway can bring a rival, as the game's director draws them and the server counts the races that they allow.
/// Each time a drive's car has come <see cref="MetresBetweenDraws"/> along the road, the world moves back and the obstacle draw
/// places one with a chance of at most <see cref="RivalChance"/>. Nothing else brings a rival: a draw of its own at the start
/// of a drive, or after a race, would be one that a game could have as often as it liked by leaving and coming back, or by
/// racing, and that the server could only allow for.
/// </summary>
public static class HighwayRivals
{
    /// <summary>Metres of z between two obstacle draws.</summary>
    public const float MetresBetweenDraws = 480;

    /// <summary>What one draw chooses from: a rival is one of them, and so is each other kind of obstacle.</summary>
    public const int Kinds = 6;

    /// <summary>Draws that one obstacle may take, when a drawn one can't be placed.</summary>
    public const int Tries = 5;

    /// <summary>The special stretches of road, and how many of them are not laid while a rival or a police car is about.</summary>
    public const int Stretches = 5, StretchesKeptFromCompany = 2;

    /// <summary>
    /// The most that one obstacle draw places a rival. Each try draws one of six: a rival (one in six), a bump, a camera or the
    /// police (placed, or a bump in the police's place), or a special stretch (two in six). While a race or a chase runs no rival
    /// can come at all; otherwise a try is drawn again only when a stretch that can't lie beside the police or a rival comes up,
    /// 2/6 × 2/5 = 2/15 of the time at the most. So a rival comes with at most
    /// 1/6 × (1 + 2/15 + (2/15)² + (2/15)³ + (2/15)⁴) = 1/6 × (1 − (2/15)⁵) / (13/15) = 0.19229959…, above the plain 1/6 of a
    /// draw alone on the road.
    /// </summary>
    public static readonly double RivalChance = RivalChanceOf(Kinds, Tries, Stretches, StretchesKeptFromCompany);

    /// <summary>
    /// The chance that the server may take at each step of its bound, that an honest driver meets more rivals than that step
    /// allows (see <see cref="MostRivals"/>). In a count of races, a refusal needs more rivals S(n) among the first n chances
    /// than the step b = B(n) allows; S only grows, so it needs S(n_b) &gt; b at the last n_b of some step, each with a chance of
    /// at most this. A count in which C chances came reaches at most B(C) + 1 ≤ C + 1 steps, and counts begin only with a race,
    /// which needs a rival and so a chance of its own: over any time the refusals expected are at most 2 ε C for each length of
    /// count. With the server's two lengths and at most 3600 / s + 1 chances in an hour of driving (s = <see cref="SecondsPerChance"/>)
    /// that is 4 ε (3600 / s + 1) an hour: for the fastest car that the catalogue builds (s = 2.1), 4 × 5e-9 × 1711 = 3.4e-5, once
    /// in 29,000 hours of driving.
    /// </summary>
    public const double StepChance = 5e-9;

    public static double RivalChanceOf(int kinds, int tries, int stretches, int keptFromCompany)
    {
        var again = 2.0 / kinds * keptFromCompany / stretches;
        return 1.0 / kinds * (1 - Math.Pow(again, tries)) / (1 - again);
    }

    /// <summary>
    /// The fewest seconds of driving that a car of this pace spends on each chance of a rival: the <see cref="MetresBetweenDraws"/>
    /// between two, at its fastest. A new drive stands at z = 0 and meets its first chance 480 m on, which takes no less; so
    /// leaving the highway and coming back brings no chance sooner than driving on.
    /// </summary>
    public static double SecondsPerChance(Pace pace) => pace.CruisingSeconds(MetresBetweenDraws);

    /// <summary>A chance that falls just inside the seconds counted, from the metres that a drive under way had come already.</summary>
    public const int ChancesUnderWay = 1;

    /// <summary>The most chances of a rival that so many seconds can hold for a car of this pace.</summary>
    public static int Chances(Pace pace, double seconds) =>
        (int)Math.Min(Math.Max(seconds, 0) / SecondsPerChance(pace), 1e6) + ChancesUnderWay;

    /// <summary>The fewest seconds in which a car of this pace can have met so many chances, the inverse of <see cref="Chances"/>.</summary>
    public static double SecondsFor(Pace pace, int chances) => Math.Max(chances - ChancesUnderWay, 0) * SecondsPerChance(pace);

    /// <summary>
    /// The most rivals that so many chances bring but for a chance of <see cref="StepChance"/>: the least b for which an honest
    /// driver's count, which is at most Binomial(chances, <see cref="RivalChance"/>), exceeds b no more often than that. The tail
    /// is summed exactly, term by term from the top: P(k) = C(n, k) q^k (1 − q)^(n − k), each term from the one above by
    /// P(k − 1) = P(k) × k / (n − k + 1) × (1 − q) / q, in logarithms so that no term underflows before it matters.
    /// </summary>
    public static int MostRivals(int chances) => Quantile(chances, RivalChance, StepChance);

    /// <summary>The least b with P(Binomial(n, p) &gt; b) ≤ tail.</summary>
    public static int Quantile(int n, double p, double tail)
    {
        if (n <= 0)
            return 0;
        var (logRatio, log) = (Math.Log((1 - p) / p), n * Math.Log(p));
        var above = 0.0;
        for (var k = n; k > 0; k--)
        {
            var term = Math.Exp(log);
            if (above + term > tail)
                return k;
            above += term;
            log += Math.Log(k) - Math.Log(n - k + 1) + logRatio;
        }
        return 0;
    }

    /// <summary>
    /// The most stake races that a player can have started in so many seconds: the rivals of that many chances, and one that was
    /// on the road already when they began.
    /// </summary>
    public static int MostRaces(Pace pace, double seconds) => 1 + MostRivals(Chances(pace, seconds));
}
