namespace Dandeh.Server.Rules;

/// <summary>
/// Stake races on the highway, in the player's selected car: half the stake is held at the start, and a winner gets it back with
/// the stake on top, once that car can have pulled the winning lead ahead of its rival, and since the last race ended, drawn
/// level with a new one as well. The server draws each stake itself, as the game's offer showed it, and pays no more races in
/// an hour than the highway can have brought rivals to that car (<see cref="HighwayRivals"/>).
/// </summary>
public sealed class HighwayRaces : IFeature
{
    /// <summary>
    /// The counts of races against the rivals that the highway can bring, each over its own seconds: an hour, so that an idle day
    /// buys no more than one, and a day, over which the margin for chance is a smaller share. A count begins with the first race
    /// after the last one ran out.
    /// </summary>
    public static readonly IReadOnlyList<RivalBound> Counts = [HighwayRivals.InAnHour, HighwayRivals.InADay];

    /// <summary>The seconds that each count runs, by which its state is kept.</summary>
    public static readonly IReadOnlyList<double> CountedSeconds = [.. Counts.Select(count => count.Seconds)];

    /// <param name="Pace">The car's; missing from a race that was opened before it was kept.</param>
    sealed record OpenRace(int Stake, DateTimeOffset Started, Pace? Pace = null);

    sealed record LastRace(DateTimeOffset Ended);

    /// <summary>The races started since a moment, counted against the rivals that can have come since.</summary>
    /// <param name="Fastest">
    /// The pace of the fastest car that started a race in the count, by which its chances of a rival are counted: a rival comes only
    /// to the car that then races it, so the races of a count are no more than the chances of the cars that raced, which came no
    /// more often than the fastest of them meets them; and the hour's chances of that car share out the count's margin. Missing
    /// from a count that was begun before it was kept.
    /// </param>
    /// <param name="Away">Seconds of the count in which the car raced on the strip, where no rival of the highway comes to it.</param>
    sealed record Counted(DateTimeOffset Since, int Races, Pace? Fastest = null, double Away = 0);

    public void Register(RuleBook rules)
    {
        var clock = RaceClock.Of(rules);
        rules.Call<HighwayRaceStartRequest>(RpcNames.HighwayRaceStart, (player, request) => Start(player, request, clock));
        rules.Call<HighwayRaceFinishRequest>(RpcNames.HighwayRaceFinish, (player, request) => Finish(player, request, clock));
    }

    static PlayerState<OpenRace> RaceOf(Player player) => player.State<OpenRace>("highway race");

    /// <summary>When the race that is open began, if one is.</summary>
    internal static DateTimeOffset? OpenSince(Player player) => RaceOf(player).Get()?.Started;

    static PlayerState<LastRace> LastOf(Player player) => player.State<LastRace>("highway race ended");

    static PlayerState<Counted> CountOf(Player player, double seconds) => player.State<Counted>($"highway races counted {seconds}");

    /// <summary>The races that the server has started for the player, as the game reads them to draw the next stake.</summary>
    public static int Started(Player player) =>
        Json.TryRead<StakeRaces>(player.World.Objects.Find(StakeRace.Collection, StakeRace.Key, player.Id)?.Value)?.Started ?? 0;

    /// <summary>
    /// A race that was left open is replaced, and its deposit is lost. The stake is the server's own draw: an honest game offered
    /// that one, and a game that offered another (a second device started a race meanwhile, or a reply was lost) races for the
    /// stake that the reply names, while a forged one is worth nothing.
    /// </summary>
    static HighwayRaceStartResponse Start(Player player, HighwayRaceStartRequest request, RaceClock clock)
    {
        Require(request.Stake is >= StakeRace.LowestStake and <= StakeRace.HighestStake, ErrorCodes.InvalidAmount);
        var pace = clock.PaceOf(player.DrivableCar());
        var (now, started) = (player.World.Now, Started(player));
        var stake = StakeRace.Drawn(player.Id, started);
        var deposit = StakeRace.Deposit(stake);
        player.Wallet.Charge(deposit);
        player.World.Objects.Put(StakeRace.Collection, StakeRace.Key, player.Id, Json.Write(new StakeRaces(started + 1)),
            StoredObject.OwnerOnly, write: 0);
        foreach (var length in CountedSeconds)
        {
            var count = CountOf(player, length);
            count.Set(count.Get() is { } counted && (now - counted.Since).TotalSeconds < length
                ? counted with { Races = counted.Races + 1, Fastest = Faster(counted.Fastest, pace) }
                : new(now, 1, pace));
        }
        RaceOf(player).Set(new(stake, now, pace));
        return new() { Stake = stake, Deposit = deposit };
    }

    static HighwayRaceFinishResponse Finish(Player player, HighwayRaceFinishRequest request, RaceClock clock)
    {
        var race = RaceOf(player).Take() ?? throw Refuse(ErrorCodes.NoRace);
        var (now, last) = (player.World.Now, LastOf(player).Get());
        var won = request.Pos - request.OpponentPos > 0;
        if (won)
        {
            var pace = race.Pace ?? clock.PaceOf(player.DrivableCar());
            var ended = RaceClock.RequireTime(pace.GainingSeconds(StakeRace.LeastLeadGained, StakeRace.SlowestRival), race.Started, now);
            if (last is not null)
            {
                var sinceLast = pace.GainingSeconds(StakeRace.LeastApproach + StakeRace.LeastLeadGained, StakeRace.SlowestRival);
                RaceClock.RequireTime(sinceLast, last.Ended, now);
            }
            RequireRivals(player, pace, now);
            // The last race is noted to end when its finish came, which may be late: only this race's own start bounds its end.
            RaceClock.RequireAlone(player, RpcNames.HighwayRaceStart, race.Started, ended);
            player.Wallet.Credit(race.Stake + StakeRace.Deposit(race.Stake));
        }
        LastOf(player).Set(new(now));
        return new() { Win = won, Stake = race.Stake, Hd = player.Wallet.Money };
    }

    /// <summary>
    /// Refuses a win while more races were started in a count than the highway can have brought rivals to the cars that raced
    /// since it began, in the time that they were not racing on the strip, a second for the network included. The win stays
    /// open, to be paid once that time has passed; but no later than the count's own seconds, in which all its races started:
    /// the seconds after them are not on the highway's side, however long the strip took within them.
    /// </summary>
    static void RequireRivals(Player player, Pace pace, DateTimeOffset now)
    {
        foreach (var bound in Counts)
        {
            if (CountOf(player, bound.Seconds).Get() is not { } counted)
                continue;
            var highway = Math.Min((now - counted.Since).TotalSeconds, bound.Seconds) - counted.Away;
            var seconds = highway + RaceClock.NetworkAllowance;
            Require(counted.Races <= bound.MostRaces(Faster(counted.Fastest, pace), seconds), ErrorCodes.InvalidInput,
                "The highway can't have brought that many rivals so soon.");
        }
    }

    /// <summary>
    /// Takes the seconds of a race that the strip paid out of the counts under way, from its start to the soonest that it can have
    /// ended, within each count's own seconds: meanwhile the car stood at the strip, where no rival of the highway can come to it.
    /// A finish that came late says nothing of where the car was after that.
    /// </summary>
    internal static void RacedOnTheStrip(Player player, DateTimeOffset started, DateTimeOffset ended)
    {
        foreach (var length in CountedSeconds)
        {
            var count = CountOf(player, length);
            if (count.Get() is not { } counted)
                continue;
            var (from, until) = (started > counted.Since ? started : counted.Since, counted.Since + TimeSpan.FromSeconds(length));
            var away = ((ended < until ? ended : until) - from).TotalSeconds;
            if (away > 0)
                count.Set(counted with { Away = counted.Away + away });
        }
    }

    /// <summary>The pace that meets the chances of a rival sooner.</summary>
    static Pace Faster(Pace? counted, Pace pace) => counted is { } other && other.Fastest > pace.Fastest ? other : pace;
}
