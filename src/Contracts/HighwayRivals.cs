using System.Collections.Concurrent;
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
    /// The most that one obstacle draw alone on the road places the police: a single try, one in six. Beside company a try may be
    /// drawn again, but the police come only while none are about.
    /// </summary>
    public const double PoliceChance = 1.0 / Kinds;

    /// <summary>The most that one obstacle draw alone on the road, with neither a rival nor the police about, places a rival.</summary>
    public const double RivalChanceAlone = 1.0 / Kinds;

    /// <summary>
    /// The rivals that the highway can bring in a count of an hour, each win checked at the fastest car that raced in it; and in a
    /// count of a day, over which the margin for chance is a smaller share. The hour's margin is sized for the count's own car: one
    /// that drives it through passes it less than once in 16,000 hours. The day's is passed less than once in 100,000 days by
    /// any pattern of play (see <see cref="RivalBound"/>).
    /// </summary>
    public static readonly RivalBound InAnHour = RivalBound.ByCount(3600, 6e-5, 6), InADay = RivalBound.ByChance(86400, 2e-10);
}

/// <summary>
/// The most rivals that the chances of a count can bring, but for a chance that an honest count passes it: a boundary B(n) on the
/// rivals S(n) among the first n chances, whose chance of being passed is worked out exactly rather than added up step by step.
/// </summary>
/// <remarks>
/// <para>
/// <b>The director's company.</b> A draw alone on the road tries once: a rival one time in six, and the police one time in six.
/// Beside company, a rival or the police, a try is drawn again when a stretch that can't lie beside them comes up, so a draw then
/// places a rival with at most q = <see cref="HighwayRivals.RivalChance"/>. But a rival's draw beside an unraced rival brings
/// none to race beside it (that one is kept, or the new one takes its place), and a rival that can't be raced again, whose start
/// was refused or went unanswered, is let go once it is out of reach; so only the police make company that brings more rivals
/// to race. One police car comes at a time and none while anything races; beside an unraced rival it comes with q, no more than
/// the 1/3 with which a draw alone brings the police or a rival. A rival's draw sends the police away, or while they are far
/// ahead places nothing. So the count is held to a chain of two states: alone, where a chance brings a rival with 1/6 and the
/// police with 1/6; and beside the police, where it brings a rival with q, which ends the company. Whatever the player does
/// (racing a rival at once or keeping it on the road while the police come, leaving the police behind or the highway altogether,
/// racing across a draw), a coupling of the draws keeps the rivals raced at most the chain's, on every path: order the chain's
/// states as 2 S + 1 beside the police and 2 S alone, and each draw of the game's moves no higher in that order than the chain's
/// draw from there. A count's races are at most the rival on the road when it began and one for each rival of the chain after
/// it, which starts beside the police, the better state. The chances driven until a start are no more than
/// <see cref="HighwayRivals.Chances"/> of the count's seconds at the pace of its fastest car, which the server counts as n, and B
/// only grows, so a refused win needs the chain to have passed B within its chances.
/// </para>
/// <para>
/// <b>The boundary.</b> B(0) = 0, and B(n) is the least b ≥ B(n − 1) for which P(S has passed B somewhere in 1..n) is within the
/// budget of n chances. A forward recursion over n keeps the chance of each state and S(n) = s among the paths that haven't
/// passed; the mass above b is what passes at n, and since S grows by one at most, b is B(n − 1) or one more. A state whose mass
/// is under 1e-40 is dropped and counted as passed, which only raises the chance that the boundary is held to; rounding is some
/// 1e-12 of it. A table is built as far as it is asked for, up to as many chances as the count has seconds (a car would need
/// 480 m/s to meet more) or as its budget reaches; beyond that it grows by one a chance, which it never does faster itself.
/// </para>
/// <para>
/// <b>Budgets.</b> <see cref="ByChance"/> gives each chance the same share r, and then no rule of when to drive on and when to
/// stop, however it looks at the rivals met, passes more than a small multiple of r for each chance driven, which the tests work
/// out. <see cref="ByCount"/> spends a share P of the whole count, held back to P (n / N)^k by n chances, N those that the
/// count's car meets in its seconds. A count driven through passes it with at most P, and so does a count played in any other
/// way, since stopping only takes passes away. One driven in part, if the part is not chosen by how the rivals come, passes it
/// with less than P for each hour of its car's chances; one that drives on only while the rivals make a pass likely passes it
/// more often for each hour that it drives, though no more often for each count. Each N has a table of its own, worked out as
/// far as one chance past N, which is as far as a count's seconds reach. A faster car that joins a count brings its larger N,
/// and the count is held to the higher boundary at its larger n from then on; the chance of a pass before that, in the slower
/// car's table, comes on top: at most P f^k, f the share of the count that had passed.
/// </para>
/// </remarks>
public sealed class RivalBound
{
    /// <summary>A state whose chance is below this is counted as having passed the boundary already.</summary>
    const double Negligible = 1e-40;

    readonly double counted, share;
    readonly int power;
    readonly ConcurrentDictionary<int, Boundary> tables = new();

    RivalBound(double counted, double share, int power) => (this.counted, this.share, this.power) = (counted, share, power);

    /// <summary>A boundary passed by each chance of a count with at most <paramref name="budget"/>.</summary>
    public static RivalBound ByChance(double counted, double budget) => new(counted, budget, 0);

    /// <summary>
    /// A boundary passed by a count driven through with at most <paramref name="share"/>, of which no more than the share
    /// (n / N)^<paramref name="power"/> is spent by n of its N chances.
    /// </summary>
    public static RivalBound ByCount(double counted, double share, int power) =>
        power > 0 ? new(counted, share, power) : throw new ArgumentOutOfRangeException(nameof(power));

    public double Seconds => counted;

    /// <summary>
    /// The chances that the boundary is worked out to, which it grows by one rival a chance beyond: as many as the count has seconds,
    /// or for a budget of the whole count one more than its N, beyond which nothing of the budget is left.
    /// </summary>
    int Worked(int of) => power == 0 ? (int)counted + HighwayRivals.ChancesUnderWay : Math.Min(of, (int)counted) + 1;

    /// <summary>The chances that a car of this pace meets in a whole count, by which a count's budget is shared out.</summary>
    public int ChancesOfCount(Pace pace) => HighwayRivals.Chances(pace, counted);

    /// <summary>The chance that a count of <paramref name="of"/> chances may have passed the boundary by so many chances.</summary>
    public double Budget(int chances, int of) => power == 0
        ? share * chances
        : share * Math.Pow(Math.Min((double)chances / Math.Max(of, 1), 1), power);

    /// <summary>B(chances) for a count of <paramref name="of"/> chances: the most rivals that so many bring but for the margin.</summary>
    public int MostRivals(int chances, int of)
    {
        if (chances <= 0)
            return 0;
        var key = power == 0 ? 0 : Math.Clamp(of, 1, (int)counted + HighwayRivals.ChancesUnderWay);
        return tables.GetOrAdd(key, count => new(this, count)).MostRivals(chances, Worked(key));
    }

    /// <summary>B(chances) for a car of this pace.</summary>
    public int MostRivals(Pace pace, int chances) => MostRivals(chances, ChancesOfCount(pace));

    /// <summary>
    /// The most stake races that a player can have started in so many seconds of the count: the rivals of that many chances, and
    /// one that was on the road already when they began.
    /// </summary>
    public int MostRaces(Pace pace, double seconds) => 1 + MostRivals(pace, HighwayRivals.Chances(pace, seconds));

    /// <summary>The boundary of counts of one number of chances, worked out as far as it has been asked for.</summary>
    sealed class Boundary(RivalBound bound, int of)
    {
        readonly Lock growing = new();
        int[] most = [0];

        // alone[i] and police[i]: the chance of S = lowest + i, alone or beside the police, among the paths that haven't passed.
        double[] alone = [0], police = [1];
        int lowest, kept = 1;
        double passed;

        public int MostRivals(int chances, int worked)
        {
            var table = Volatile.Read(ref most);
            if (chances >= table.Length && table.Length <= worked)
                table = Grow(Math.Min(chances, worked), worked);
            return chances < table.Length ? table[chances] : table[^1] + chances - (table.Length - 1);
        }

        /// <summary>Works the boundary out as far as these chances, or twice as far as before, whichever is further.</summary>
        int[] Grow(int chances, int worked)
        {
            lock (growing)
            {
                if (chances < most.Length)
                    return most;
                var (q, alonePolice, aloneRival) = (HighwayRivals.RivalChance, HighwayRivals.PoliceChance, HighwayRivals.RivalChanceAlone);
                var target = Math.Min(Math.Max(chances, 2 * most.Length), worked);
                var table = new int[target + 1];
                Array.Copy(most, table, most.Length);
                for (var n = most.Length; n <= target; n++)
                {
                    if (kept == alone.Length)
                        (alone, police) = (Resized(alone), Resized(police));
                    // S grows by one at most: the new top state comes only from the one below it.
                    for (var i = kept; i >= 0; i--)
                    {
                        var (wasAlone, wasBeside) = (i < kept ? alone[i] : 0, i < kept ? police[i] : 0);
                        var (rivalAlone, rivalBeside) = (i > 0 ? alone[i - 1] : 0, i > 0 ? police[i - 1] : 0);
                        alone[i] = wasAlone * (1 - aloneRival - alonePolice) + rivalAlone * aloneRival + rivalBeside * q;
                        police[i] = wasBeside * (1 - q) + wasAlone * alonePolice;
                    }
                    var above = alone[kept] + police[kept];
                    if (passed + above <= bound.Budget(n, of))
                        (passed, alone[kept], police[kept]) = (passed + above, 0, 0);
                    else
                        kept++;
                    table[n] = lowest + kept - 1;
                    var dropped = 0;
                    while (dropped < kept - 1 && alone[dropped] + police[dropped] < Negligible)
                        passed += alone[dropped] + police[dropped++];
                    if (dropped > 0)
                    {
                        Array.Copy(alone, dropped, alone, 0, kept - dropped);
                        Array.Copy(police, dropped, police, 0, kept - dropped);
                        (lowest, kept) = (lowest + dropped, kept - dropped);
                    }
                }
                Volatile.Write(ref most, table);
                return table;
            }
        }

        static double[] Resized(double[] mass)
        {
            var larger = new double[2 * mass.Length + 1];
            Array.Copy(mass, larger, mass.Length);
            return larger;
        }
    }
}
