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
    /// The rivals that the highway can bring in a count of an hour, each win checked at the fastest car that raced in it; and in a
    /// count of a day, over which the margin for chance is a smaller share. Together they keep an honest driver's refusals under
    /// once in 10,000 hours of driving (see <see cref="RivalBound"/>).
    /// </summary>
    public static readonly RivalBound InAnHour = new(3600, 1e-9), InADay = new(86400, 2e-10);
}

/// <summary>
/// The most rivals that the chances of a count can bring, but for a chance that an honest driver passes less than once in 10,000
/// hours of driving: a boundary B(n) on the rivals S(n) among the first n chances, whose chance of being passed is worked out
/// exactly rather than added up step by step.
/// </summary>
/// <remarks>
/// <para>
/// <b>The honest count.</b> Each chance of a rival is a draw of the director's that brings one with a chance of at most
/// q = <see cref="HighwayRivals.RivalChance"/>, whatever came before (none at all while a race runs). Give each chance k a uniform
/// U_k of its own, independent of all before it, and call it a rival of the model when U_k &lt; q, placing the director's rival
/// inside that: then the rivals met are at most S(n), the model's among the first n chances, on every path. A count's races are at
/// most one rival on the road when it began and one for each rival met before the last of them started; that start lies within
/// the count's <see cref="Seconds"/> of its first, so the chances m driven until then are no more than <see cref="HighwayRivals.Chances"/>
/// of those seconds at the pace of the fastest car that raced in the count, which the server counts as n ≥ m. B only grows, so a
/// refused win, races &gt; 1 + B(n), needs S(m) &gt; B(m): the model's count has passed the boundary within the chances driven.
/// </para>
/// <para>
/// <b>The boundary.</b> B(0) = 0, and B(n) is the least b ≥ B(n − 1) for which P(S has passed B somewhere in 1..n) ≤ r n, r the
/// <see cref="Budget"/>. A forward recursion over n keeps the chance of each S(n) = s among the paths that haven't passed: each
/// state moves to s with 1 − q and to s + 1 with q, the mass above b is what passes at n, and since S grows by one at most, b is
/// B(n − 1) or one more. A state whose mass is under 1e-40 is dropped and counted as passed, which only raises the chance that
/// the boundary is held to; rounding is some 1e-12 of it. The boundary is built once, as far as it is asked for, up to as many
/// chances as the count has seconds (a car would need 480 m/s to meet more); beyond that it grows by one a chance, which it never
/// does faster itself, so it stays as high as the recursion would make it.
/// </para>
/// <para>
/// <b>Any pattern of play.</b> A player may drive on after rivals came thick and fast and stop after they came seldom: M, the
/// chances driven in a count, is a rule that looks at the draws so far, and P(passed within M) can then be well above r E[M].
/// The most that any such rule makes of it is found backward from the count's last chance N: V(n, s) = max(0, −λ + E[1 if the
/// next state passes, else V(n + 1, s′)]) is the best of P(passed) − λ E[chances driven] from (n, s), and V(0, 0) = 0 says that
/// no rule passes more often than λ E[M]. For the fastest car that the catalogue builds, on gearing so tall that the air and not
/// its gears sets its pace (2.258 s a chance, N = 1,594 in an hour and 38,256 in a day), that holds at λ = 4.2e-8 for the hour's
/// boundary and λ = 1.2e-8 for the day's, as the tests work out again; a slower car's count ends sooner, and a rule that stops
/// by then is one of those. Each count's draws come after its start, and counts of one length don't overlap, so the passes
/// expected over any time are at most (4.2e-8 + 1.2e-8) for each chance driven: with at most 3600 / 2.258 + 1 = 1,595 chances
/// in an hour of driving, 8.6e-5 an hour, once in 11,600 hours. For a count driven straight through, r n alone bounds it: at
/// the hatchback's 369 chances an hour, 3.7e-7.
/// </para>
/// </remarks>
/// <param name="counted">How long a count runs, in seconds.</param>
/// <param name="budget">r: the chance per chance that the boundary may be passed by then, for a count as long as it is driven.</param>
public sealed class RivalBound(double counted, double budget)
{
    /// <summary>A state whose chance is below this is counted as having passed the boundary already.</summary>
    const double Negligible = 1e-40;

    readonly Lock growing = new();
    int[] most = [0];
    double[] mass = [1];
    int lowest, kept = 1;
    double passed;

    public double Seconds => counted;

    public double Budget => budget;

    /// <summary>The most chances that the boundary is worked out to; it grows by one rival a chance beyond.</summary>
    int Worked => (int)counted + HighwayRivals.ChancesUnderWay;

    /// <summary>B(chances): the most rivals that so many chances bring but for the margin.</summary>
    public int MostRivals(int chances)
    {
        if (chances <= 0)
            return 0;
        var table = Volatile.Read(ref most);
        if (chances >= table.Length && table.Length <= Worked)
            table = Grow(Math.Min(chances, Worked));
        return chances < table.Length ? table[chances] : table[^1] + chances - (table.Length - 1);
    }

    /// <summary>
    /// The most stake races that a player can have started in so many seconds of the count: the rivals of that many chances, and
    /// one that was on the road already when they began.
    /// </summary>
    public int MostRaces(Pace pace, double seconds) => 1 + MostRivals(HighwayRivals.Chances(pace, seconds));

    /// <summary>Works the boundary out as far as these chances, or twice as far as before, whichever is further.</summary>
    int[] Grow(int chances)
    {
        lock (growing)
        {
            if (chances < most.Length)
                return most;
            var q = HighwayRivals.RivalChance;
            var target = Math.Min(Math.Max(chances, 2 * most.Length), Worked);
            var table = new int[target + 1];
            Array.Copy(most, table, most.Length);
            for (var n = most.Length; n <= target; n++)
            {
                // mass[i] is the chance of S = lowest + i among the paths that haven't passed; the last one kept is at B(n − 1).
                if (kept == mass.Length)
                    Array.Resize(ref mass, 2 * mass.Length);
                mass[kept] = mass[kept - 1] * q;
                for (var i = kept - 1; i > 0; i--)
                    mass[i] = mass[i] * (1 - q) + mass[i - 1] * q;
                mass[0] *= 1 - q;
                if (passed + mass[kept] <= budget * n)
                    passed += mass[kept];
                else
                    kept++;
                table[n] = lowest + kept - 1;
                var dropped = 0;
                while (dropped < kept - 1 && mass[dropped] < Negligible)
                    passed += mass[dropped++];
                if (dropped > 0)
                {
                    Array.Copy(mass, dropped, mass, 0, kept - dropped);
                    (lowest, kept) = (lowest + dropped, kept - dropped);
                }
            }
            Volatile.Write(ref most, table);
            return table;
        }
    }
}
