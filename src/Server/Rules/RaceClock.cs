namespace Dandeh.Server.Rules;

/// <summary>Whether a race can have been driven, by the player's own car, in the time that has passed.</summary>
internal sealed class RaceClock(float pumpFuelPower)
{
    /// <summary>
    /// Seconds by which a start may reach the server later, after it was sent, than the finish that followed it. It only takes
    /// from the least time: no claim of the game's own is believed for it.
    /// </summary>
    public const double NetworkAllowance = 1;

    sealed record Fuels(Factors Premium);

    /// <summary>
    /// Where a paid race was driven, and the soonest that it can have ended. A race paid before that was kept holds the moment it
    /// was paid, which is no sooner.
    /// </summary>
    sealed record PaidRace(string Where, DateTimeOffset At);

    sealed record Factors(float Power, float Damage, float Heat, float Reap, float Knock, float Consume);

    /// <summary>The clock of the fuel rules, whose premium fuel a car may have been given since it was stored.</summary>
    public static RaceClock Of(RuleBook rules) => new(rules.Tunables<Fuels>("fuel").Premium.Power);

    /// <summary>The pace of a stored car whose names all resolve.</summary>
    public Pace PaceOf(saveCarValues car) => Pace.Of(car, pumpFuelPower);

    /// <summary>
    /// Refuses a win of a race that started before a race paid elsewhere can have ended: one car is driven in one place at a time.
    /// Call it before the win is paid, with the soonest that the race can have ended by the times that it was held to, and it notes
    /// that. So a finish that the game sends again, late, once the player has begun to race elsewhere, refuses no race that began
    /// after its own can have ended, while no race is paid that began within the least time of a race paid in another place. The
    /// places are the calls that start their races.
    /// </summary>
    public static void RequireAlone(Player player, string where, DateTimeOffset started, DateTimeOffset soonestEnd)
    {
        var elsewhere = Places.Where(place => place != where).Select(place => LastPaid(player, place)).DefaultIfEmpty().Max();
        Require(elsewhere <= started, ErrorCodes.InvalidInput, "Another race was being driven meanwhile.");
        // A stake race on the way of a delivery is paid in the same place, and may end sooner than the delivery paid before it.
        var last = LastPaid(player, where);
        PaidAt(player, where).Set(new(where, soonestEnd > last ? soonestEnd : last));
    }

    static readonly string[] Places = [RpcNames.RaceStart, RpcNames.HighwayRaceStart];

    /// <summary>
    /// The latest that a race paid in a place can have ended, or was paid, if that was kept. Before each place had its own, only the
    /// last race paid anywhere was kept.
    /// </summary>
    static DateTimeOffset LastPaid(Player player, string where)
    {
        var (own, anywhere) = (PaidAt(player, where).Get(), player.State<PaidRace>("race paid").Get());
        return new[] { own?.At, anywhere?.Where == where ? anywhere.At : null }.Max() ?? DateTimeOffset.MinValue;
    }

    static PlayerState<PaidRace> PaidAt(Player player, string where) => player.State<PaidRace>("race paid at " + where);

    /// <summary>Refuses a finish that came sooner than the least seconds since a moment, and gives the soonest that it allows.</summary>
    public static DateTimeOffset RequireTime(double leastSeconds, DateTimeOffset since, DateTimeOffset now)
    {
        var soonest = leastSeconds - NetworkAllowance;
        Require((now - since).TotalSeconds >= soonest, ErrorCodes.InvalidInput, "The car can't have driven that far so soon.");
        return since + TimeSpan.FromSeconds(soonest);
    }
}
