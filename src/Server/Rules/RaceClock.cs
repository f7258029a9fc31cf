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
    /// A race paid before the starts of paid races were kept: where it was driven, and the soonest that it can have ended, or before
    /// that was kept, the moment that it was paid, which is no sooner.
    /// </summary>
    sealed record PaidRace(string Where, DateTimeOffset At);

    /// <summary>A paid race, or races merged into one, from the start to the soonest that it can have ended.</summary>
    sealed record PaidSpan(DateTimeOffset Started, DateTimeOffset Ended);

    /// <summary>The races paid in a place that a race elsewhere can still overlap.</summary>
    sealed record PaidRaces(PaidSpan[] Races);

    sealed record Factors(float Power, float Damage, float Heat, float Reap, float Knock, float Consume);

    /// <summary>The clock of the fuel rules, whose premium fuel a car may have been given since it was stored.</summary>
    public static RaceClock Of(RuleBook rules) => new(rules.Tunables<Fuels>("fuel").Premium.Power);

    /// <summary>The pace of a stored car whose names all resolve.</summary>
    public Pace PaceOf(saveCarValues car) => Pace.Of(car, pumpFuelPower);

    /// <summary>
    /// Refuses a win of a race that can have been driven only while a race paid in another place was: one car is driven in one
    /// place at a time. A race runs from its start to the soonest that it can have ended, by the times that it was held to, and
    /// two overlap when each began before the other can have ended. Call it before the win is paid, and it notes this one. So a
    /// finish that the game sends again, late, once the player has raced elsewhere, is paid when its race can have ended before
    /// the other began, and refuses no race that began after its own can have ended; while no race is paid that overlaps a race
    /// paid in another place, however many races were paid there since.
    /// </summary>
    public static void RequireAlone(Player player, string where, DateTimeOffset started, DateTimeOffset soonestEnd)
    {
        var elsewhere = Places.Where(place => place.Name != where).ToArray();
        Require(!elsewhere.Any(place => Overlapped(player, place.Name, started, soonestEnd)), ErrorCodes.InvalidInput,
            "Another race was being driven meanwhile.");
        var open = elsewhere.SelectMany(place => place.Open).Select(since => since(player)).OfType<DateTimeOffset>();
        var paid = PaidIn(player, where);
        paid.Set(new(Kept([.. paid.Get()?.Races ?? [], new(started, soonestEnd)], open.Append(player.World.Now))));
    }

    /// <summary>
    /// The places, by the calls that start their races, and when the races open there began. A win is paid only for a race that
    /// is open, and a race opens at its start, so a race that can still be paid in a place began at one of those moments or
    /// begins from now on.
    /// </summary>
    static readonly (string Name, Func<Player, DateTimeOffset?>[] Open)[] Places =
    [
        (RpcNames.RaceStart, [DragRaces.OpenSince]),
        (RpcNames.HighwayRaceStart, [HighwayRaces.OpenSince, Deliveries.OpenSince]),
    ];

    static bool Overlapped(Player player, string place, DateTimeOffset started, DateTimeOffset soonestEnd) =>
        PaidBefore(player, place) > started
        || (PaidIn(player, place).Get()?.Races ?? []).Any(race => race.Started < soonestEnd && race.Ended > started);

    /// <summary>
    /// The paid races of a place that a race in another place can still overlap, given the moments at which the races that can
    /// still be paid there begin: the starts of those open, and now. A paid race that ended by all of them is dropped. A race
    /// begun at one of those moments overlaps one of the paid races that ended after it exactly when the soonest start among
    /// those is before its own end, so each paid race is merged into one span with the others whose latest such moment before
    /// their end is the same: at most one span for each moment, which refuses a race begun at any of them as the races would.
    /// </summary>
    static PaidSpan[] Kept(IEnumerable<PaidSpan> paid, IEnumerable<DateTimeOffset> begins)
    {
        var moments = begins.Order().ToArray();
        return [.. paid.Where(race => moments[0] < race.Ended)
            .GroupBy(race => moments.Last(moment => moment < race.Ended))
            .Select(merged => new PaidSpan(merged.Min(race => race.Started), merged.Max(race => race.Ended)))];
    }

    static PlayerState<PaidRaces> PaidIn(Player player, string where) => player.State<PaidRaces>("races paid at " + where);

    /// <summary>
    /// The latest that a race paid in a place before the starts were kept can have ended, or was paid: its start is not known, so
    /// it overlaps every race begun before then. Before each place had its own record, only the last race paid anywhere was kept.
    /// </summary>
    static DateTimeOffset PaidBefore(Player player, string where)
    {
        var (own, anywhere) = (player.State<PaidRace>("race paid at " + where).Get(), player.State<PaidRace>("race paid").Get());
        return new[] { own?.At, anywhere?.Where == where ? anywhere.At : null }.Max() ?? DateTimeOffset.MinValue;
    }

    /// <summary>Refuses a finish that came sooner than the least seconds since a moment, and gives the soonest that it allows.</summary>
    public static DateTimeOffset RequireTime(double leastSeconds, DateTimeOffset since, DateTimeOffset now)
    {
        var soonest = leastSeconds - NetworkAllowance;
        Require((now - since).TotalSeconds >= soonest, ErrorCodes.InvalidInput, "The car can't have driven that far so soon.");
        return since + TimeSpan.FromSeconds(soonest);
    }
}
