using Dandeh.Server.Rules;
using Nakama;

namespace Dandeh.Server.Tests;

public sealed class HighwayRaceTests : ServerTest
{
    static Pace Hatch => Pace.Of(Catalogue.Shipped.FindModel("hatch")!.DefaultRecord(), DragRaceTests.PumpFuel);

    /// <summary>The soonest that a modified game can report a win: the hatchback pulling the winning lead ahead of a rival.</summary>
    internal static TimeSpan LeastTime =>
        Lasting(Hatch.GainingSeconds(StakeRace.LeastLeadGained, StakeRace.SlowestRival) - DragRaceTests.RaceClockAllowance);

    /// <summary>The soonest after the last race: the hatchback drawing level with a new rival, then pulling the lead.</summary>
    internal static TimeSpan LeastCycle => Lasting(
        Hatch.GainingSeconds(StakeRace.LeastApproach + StakeRace.LeastLeadGained, StakeRace.SlowestRival) - DragRaceTests.RaceClockAllowance);

    Task<TestPlayer> Driver(long money = 1000, int state = 0) => Join("sara", player =>
    {
        (player.Wallet.Money, player.Park(1, "hatch").stateInd) = (money, state);
        player.Profile.Select(1);
    });

    static HighwayRaceStartRequest Offer(int stake = 1201) => new(stake, NewTx());

    /// <summary>The stake of the player's first race, which the server draws.</summary>
    static int First(TestPlayer player) => StakeRace.Drawn(player.Id, 0);

    [Theory]
    [InlineData(300, 50, true)]
    [InlineData(-20, -270, true)]
    [InlineData(300, 550, false)]
    [InlineData(300, 300, false)]
    public async Task A_race_holds_half_the_stake_and_pays_a_winner_once(float position, float rival, bool wins)
    {
        var sara = await Driver();
        var (stake, deposit) = (First(sara), First(sara) / 2);
        var balance = wins ? 1000 + stake : 1000 - deposit;
        var start = await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer(First(sara)));
        Assert.Equal((stake, deposit, 1000L - deposit), (start.Stake, start.Deposit, sara.Money));

        Time.Now += TimeSpan.FromSeconds(20);
        await Restart();
        var finish = new HighwayRaceFinishRequest(position, rival, NewTx());
        var result = await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, finish);
        Assert.Equal((wins, balance), (result.Win, result.Hd));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.HighwayRaceFinish, finish with { Tx = NewTx() }));
        Assert.Equal(balance, sara.Money);
    }

    [Fact]
    public async Task A_win_reported_sooner_than_the_own_car_can_pull_the_lead_is_refused_and_the_race_stays_open()
    {
        var sara = await Driver();
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());

        Time.Now += LeastTime - TimeSpan.FromMilliseconds(50);
        var win = new HighwayRaceFinishRequest(300, 50, NewTx());
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, win));
        Assert.Equal(1000 - First(sara) / 2, sara.Money);

        Time.Now += TimeSpan.FromMilliseconds(100);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() })).Win);
        Assert.Equal(1000 + First(sara), sara.Money);
    }

    /// <summary>A modified game starts the next race as soon as the last one is paid, as if a new rival were already level.</summary>
    [Fact]
    public async Task A_win_that_follows_the_last_race_sooner_than_a_new_rival_can_be_reached_is_refused()
    {
        var sara = await Driver(money: 10000);
        var win = new HighwayRaceFinishRequest(300, 50, NewTx());
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastTime + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win)).Win);

        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastTime + TimeSpan.FromMilliseconds(50);
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() }));

        Time.Now += LeastCycle - LeastTime;
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() })).Win);
    }

    /// <summary>A modified game runs drag races and stake races side by side, as no player can drive them.</summary>
    [Fact]
    public async Task A_win_of_a_race_that_was_open_while_a_race_elsewhere_was_paid_is_refused()
    {
        var sara = await Driver(money: 10000);
        var drag = new RaceStartRequest("0 , 0 , 0  ,  1 , 1 , 1.2  ,1.2", 400, false, "rival02");
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, StripRace);
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
        var highwayWin = new HighwayRaceFinishRequest(300, 50, NewTx());
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, highwayWin)).Win);
        var dragWin = new RaceFinishRequest(true, 400.4, 397, NewTx());
        Assert.Equal(ErrorCodes.InvalidInput, (await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, dragWin)).Error);

        // One after the other is how a player drives them.
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, StripRace);
        Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, dragWin with { Tx = NewTx() })).Win);
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastCycle + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, highwayWin with { Tx = NewTx() })).Win);
    }

    /// <summary>
    /// The game sends a finish again, late, once its connection is back, and the player may have begun a race in the other place
    /// meanwhile. A race that began once the late one can have ended is one after the other; one that began sooner overlaps it.
    /// </summary>
    [Theory]
    [InlineData(true, 50, true)]
    [InlineData(true, -50, false)]
    [InlineData(false, 50, true)]
    [InlineData(false, -50, false)]
    public async Task A_finish_that_comes_late_refuses_no_race_elsewhere_begun_after_its_own_can_have_ended(
        bool highwayFirst, int afterMilliseconds, bool paid)
    {
        var sara = await Driver(money: 10000);
        var (first, second) = InOrder(sara, highwayFirst);

        Assert.Null(await first.Start());
        Time.Now += first.Soonest + TimeSpan.FromMilliseconds(afterMilliseconds);
        Assert.Null(await second.Start());
        Time.Now += TimeSpan.FromSeconds(3);
        Assert.Null(await first.Win());
        var before = sara.Money;
        Time.Now += second.Soonest + TimeSpan.FromMilliseconds(50);
        Assert.Equal((paid ? null : ErrorCodes.InvalidInput, paid), (await second.Win(), sara.Money > before));
    }

    /// <summary>
    /// A race paid before its start was kept is known by one moment, the soonest that it can have ended or when it was paid, in its
    /// place's record or in the one record of the last race paid anywhere: a win elsewhere of a race begun before that moment is
    /// refused, and one of a race begun after it is paid. Such a record of the highway's own refuses no stake race.
    /// </summary>
    [Theory]
    [InlineData("race paid at race_start", RpcNames.RaceStart, true)]
    [InlineData("race paid", RpcNames.RaceStart, true)]
    [InlineData("race paid", RpcNames.HighwayRaceStart, false)]
    public async Task A_race_paid_before_its_start_was_kept_refuses_a_race_elsewhere_begun_before_it_ended(
        string record, string where, bool refused)
    {
        var sara = await Driver(money: 10000);
        var highway = Highway(sara);
        Assert.Null(await highway.Start());
        sara.Edit(player => player.State<PaidRace>(record).Set(new(where, Time.Now + TimeSpan.FromSeconds(1))));
        Time.Now += highway.Soonest;
        Assert.Equal(refused ? ErrorCodes.InvalidInput : null, await highway.Win());

        Assert.Null(await highway.Start());
        Time.Now += LeastCycle;
        Assert.Null(await highway.Win());
    }

    /// <summary>A paid race as it was kept before its start was.</summary>
    sealed record PaidRace(string Where, DateTimeOffset At);


    /// <summary>The highway and the strip, as the game calls them for a player in the hatchback, one of them first.</summary>
    static (RacePlace First, RacePlace Second) InOrder(TestPlayer player, bool highwayFirst)
    {
        var (highway, strip) = (Highway(player), Strip(player));
        return highwayFirst ? (highway, strip) : (strip, highway);
    }

    internal static RacePlace Highway(TestPlayer player) => new(() => player.ErrorOf(RpcNames.HighwayRaceStart, Offer()),
        () => player.ErrorOf(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(300, 50, NewTx())), LeastTime);

    internal static RacePlace Strip(TestPlayer player) => new(() => player.ErrorOf(RpcNames.RaceStart, StripRace),
        () => player.ErrorOf(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx())), DragRaceTests.Soonest(400));

    /// <summary>Every deposit is at least half the lowest stake, and a stake out of the range is no offer that the game shows.</summary>
    [Theory]
    [InlineData(499, 1000, 0, ErrorCodes.InvalidAmount)]
    [InlineData(2000, 1000, 0, ErrorCodes.InvalidAmount)]
    [InlineData(1000, StakeRace.LowestStake / 2 - 1, 0, ErrorCodes.NoEnoughMoney)]
    [InlineData(1000, 1000, 1, ErrorCodes.FineUnpaid)]
    [InlineData(1000, 1000, 2, ErrorCodes.NeedsRepair)]
    public async Task A_refused_start_opens_no_race_and_charges_nothing(int stake, long money, int state, string error)
    {
        var sara = await Driver(money, state);
        Assert.Equal(error, await sara.ErrorOf(RpcNames.HighwayRaceStart, Offer(stake)));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(250, 0, NewTx())));
        Assert.Equal(money, sara.Money);
        Assert.Null(await sara.Fetch(StakeRace.Collection, StakeRace.Key, sara.Id));
    }

    /// <summary>
    /// A modified game offers the highest stake. The server holds the one that it draws from the player and the races that it has
    /// started for them, which the game reads to show it in the offer: on a second device, after signing in again, and after a
    /// reply was lost, when the repeated start changes nothing. Only the player reads the count, and nobody writes or deletes it.
    /// </summary>
    [Fact]
    public async Task The_server_holds_the_stake_that_it_draws_and_the_game_can_draw_it_again_anywhere()
    {
        var sara = await Driver(money: 100_000);
        var forged = await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer(StakeRace.HighestStake));
        Assert.Equal((First(sara), First(sara) / 2), (forged.Stake, forged.Deposit));
        Assert.Equal(100_000 - First(sara) / 2, sara.Money);
        Assert.Equal(1, await Started(sara));

        var lost = Offer(StakeRace.Drawn(sara.Id, 1));
        var reply = await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, lost);
        Assert.Equivalent(reply, await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, lost));
        Assert.Equal((StakeRace.Drawn(sara.Id, 1), 2), (reply.Stake, await Started(sara)));

        var second = await Join("sara");
        Assert.Equal(2, await Started(second));
        var offered = StakeRace.Drawn(second.Id, await Started(second));
        Assert.Equal(offered, (await second.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer(offered))).Stake);
        Assert.Equal(100_000 - First(sara) / 2 - StakeRace.Drawn(sara.Id, 1) / 2 - offered / 2, sara.Money);

        var reza = await Join("reza");
        Assert.Null(await reza.Fetch(StakeRace.Collection, StakeRace.Key, sara.Id));
        await Assert.ThrowsAnyAsync<Exception>(() => sara.Store(StakeRace.Collection, StakeRace.Key, """{"started":0}""", read: 1));
        await Assert.ThrowsAnyAsync<Exception>(() => Client.DeleteStorageObjectsAsync(sara.Session,
            [new StorageObjectId { Collection = StakeRace.Collection, Key = StakeRace.Key, UserId = sara.Id }]));
        Assert.Equal(3, await Started(sara));
    }

    static async Task<int> Started(TestPlayer player) =>
        Json.TryRead<StakeRaces>(await player.Fetch(StakeRace.Collection, StakeRace.Key, player.Id))!.Started;

    /// <summary>The most races that the counts of an hour and of a day, begun together, allow the hatchback in so many seconds.</summary>
    static int MostRaces(double seconds) => HighwayRaces.Counts.Min(count => count.MostRaces(Hatch, seconds));

    /// <summary>
    /// Seconds after the first race of a counted hour at which the rule pays the race with this number in it, at the soonest: when
    /// the chances of a rival that the hatchback can have met since then, a second for the network included, allow that many in
    /// the counts of the hour and of the day.
    /// </summary>
    static double Soonest(int races)
    {
        var chances = HighwayRivals.ChancesUnderWay;
        while (HighwayRaces.Counts.Min(count => 1 + count.MostRivals(Hatch, chances)) < races)
            chances++;
        return HighwayRivals.SecondsFor(Hatch, chances) - DragRaceTests.RaceClockAllowance;
    }

    /// <summary>
    /// A modified game wins one race after another at the highest stake, as soon as a race and a new rival allow and, once
    /// refused, as soon as the count of rivals allows. It is paid the stakes that the server drew, and no more races in an hour
    /// than the rivals that the hatchback can have met. One more, started in the hour's last seconds, stays refused once the
    /// hour has run out; and an idle day after it buys no more than the hour's start.
    /// </summary>
    [Fact]
    public async Task A_modified_game_is_paid_no_more_races_than_the_highway_can_bring_rivals()
    {
        var sara = await Driver(money: 10_000_000);
        var (began, paid, money) = (Time.Now, 0, 10_000_000L);
        while (true)
        {
            var start = await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer(StakeRace.HighestStake));
            Assert.Equal(StakeRace.Drawn(sara.Id, paid), start.Stake);
            Time.Now += LeastCycle + TimeSpan.FromMilliseconds(50);
            var (soonest, win) = (began + TimeSpan.FromSeconds(Soonest(paid + 1)), new HighwayRaceFinishRequest(300, 50, NewTx()));
            if (soonest - began > TimeSpan.FromHours(1))
            {
                Assert.True(Time.Now - began < TimeSpan.FromHours(1), "The hour ran out before its last race started.");
                Time.Now = began + TimeSpan.FromHours(1.5);
                Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, win));
                money -= StakeRace.Deposit((int)start.Stake);
                break;
            }
            if (Time.Now < soonest)
            {
                Time.Now = soonest - TimeSpan.FromMilliseconds(50);
                Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, win));
                Time.Now += TimeSpan.FromMilliseconds(100);
            }
            var finish = await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() });
            Assert.True(finish.Win);
            (paid, money) = (paid + 1, money + start.Stake);
        }
        Assert.Equal(money, sara.Money);
        Assert.Equal(MostRaces(3600 + DragRaceTests.RaceClockAllowance), paid);

        Time.Now += TimeSpan.FromDays(1);
        var (burst, refused) = (Time.Now, 0);
        for (var race = 0; race < 20; race++)
        {
            await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
            Time.Now += LeastCycle + TimeSpan.FromMilliseconds(50);
            refused += (await sara.ErrorOf(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(300, 50, NewTx()))) is null ? 0 : 1;
        }
        var allowed = MostRaces((Time.Now - burst).TotalSeconds + DragRaceTests.RaceClockAllowance);
        Assert.InRange(20 - refused, 1, allowed);
    }

    /// <summary>
    /// The rivals of so many chances as a union bound over the boundary's steps allowed them, each step held to 5e-9: the least b
    /// with P(Binomial(n, q) &gt; b) ≤ 5e-9, the tail summed term by term from the top.
    /// </summary>
    static int StepwiseRivals(int n)
    {
        var (q, above) = (HighwayRivals.RivalChance, 0.0);
        var log = n * Math.Log(q);
        for (var k = n; k > 0; k--)
        {
            if (above + Math.Exp(log) > 5e-9)
                return k;
            above += Math.Exp(log);
            log += Math.Log(k) - Math.Log(n - k + 1) + Math.Log((1 - q) / q);
        }
        return 0;
    }

    /// <summary>
    /// A modified game in the stock hatchback claims each win of its first hour as soon as a bound held step by step would have
    /// paid it. The rivals that the hatchback can meet allow fewer: a win beyond them is refused, and paid once they allow it.
    /// </summary>
    [Fact]
    public async Task Wins_that_a_stepwise_margin_would_pay_are_refused_beyond_the_rivals_of_the_hour()
    {
        var sara = await Driver(money: 10_000_000);
        var (began, win) = (Time.Now, new HighwayRaceFinishRequest(300, 50, NewTx()));
        for (var races = 1; ; races++)
        {
            var chances = HighwayRivals.ChancesUnderWay;
            while (1 + StepwiseRivals(chances) < races)
                chances++;
            await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
            var stepwise = began + TimeSpan.FromSeconds(HighwayRivals.SecondsFor(Hatch, chances) - DragRaceTests.RaceClockAllowance);
            Time.Now = Max(Time.Now + LeastCycle, stepwise) + TimeSpan.FromMilliseconds(50);
            Assert.True(Time.Now - began < TimeSpan.FromHours(1), $"All {races - 1} races of the hour were paid.");
            if (await sara.ErrorOf(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() }) is not null)
            {
                var seconds = (Time.Now - began).TotalSeconds + DragRaceTests.RaceClockAllowance;
                Assert.Equal(races, 1 + MostRaces(seconds));
                Time.Now = began + TimeSpan.FromSeconds(Soonest(races)) + TimeSpan.FromMilliseconds(50);
                Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, win with { Tx = NewTx() })).Win);
                break;
            }
        }
    }

    /// <summary>
    /// An honest player races a strong car for an hour at the director's odds, a rival every seven chances (the draws until a
    /// rival, and the one that its race covers), and then takes the hatchback out for one more race. The hatchback alone can't
    /// have met that many rivals, but it raced only the last one.
    /// </summary>
    [Fact]
    public async Task Races_in_a_faster_car_count_at_its_pace_when_the_player_changes_cars()
    {
        var sara = await Join("sara", player =>
        {
            player.Wallet.Money = 10_000_000;
            player.Park(1, "hatch");
            Strongest(player.Park(2, "muscle"));
            player.Profile.Select(2);
        });
        var strong = sara.Read(player => Pace.Of(player.Car(2), DragRaceTests.PumpFuel));
        var spacing = TimeSpan.FromSeconds(7 * HighwayRivals.SecondsPerChance(strong));
        var (began, races) = (Time.Now, 0);
        for (; Time.Now - began < TimeSpan.FromHours(1); races++)
        {
            await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
            Time.Now += spacing;
            Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(300, 50, NewTx()))).Win);
        }
        Assert.True(races + 1 > MostRaces((Time.Now - began).TotalSeconds + 60), $"{races} races");

        sara.Edit(player => player.Profile.Select(1));
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastCycle + TimeSpan.FromSeconds(1);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, new HighwayRaceFinishRequest(300, 50, NewTx()))).Win);
    }

    /// <summary>
    /// A modified game fills the time in which the count allows no stake race with drag races, as if the car were on the strip
    /// and on the highway at once. Twenty minutes on the strip bring no rival: afterwards the count allows no more stake races than
    /// the seconds on the highway can have brought.
    /// </summary>
    [Fact]
    public async Task Seconds_raced_on_the_strip_bring_no_rival_of_the_highway()
    {
        var (sara, began) = await FirstStakeWin();

        var strip = TimeSpan.Zero;
        while (Time.Now - began < TimeSpan.FromMinutes(20))
        {
            var at = Time.Now;
            await sara.Call<RaceStartResponse>(RpcNames.RaceStart, StripRace);
            Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
            Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx()))).Win);
            (strip, Time.Now) = (strip + (Time.Now - at), Time.Now + TimeSpan.FromSeconds(1));
        }

        var races = await StakeWinsUntilRefused(sara, most: 100);
        var highway = (Time.Now - began - strip).TotalSeconds + DragRaceTests.RaceClockAllowance;
        Assert.InRange(races, 2, MostRaces(highway));
    }

    /// <summary>A 400 m race that the hatch can win.</summary>
    static readonly RaceStartRequest StripRace = new("0 , 0 , 0  ,  1 , 1 , 1.2  ,1.2", 400, false, "rival02");

    /// <summary>A driver whose first stake race, won as soon as it can be, begins the counts; and when it began.</summary>
    async Task<(TestPlayer Driver, DateTimeOffset Began)> FirstStakeWin()
    {
        var (sara, began) = (await Driver(money: 10_000_000), Time.Now);
        await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
        Time.Now += LeastTime + TimeSpan.FromMilliseconds(50);
        Assert.True((await sara.Call<HighwayRaceFinishResponse>(RpcNames.HighwayRaceFinish, Won())).Win);
        return (sara, began);
    }

    /// <summary>Stake races won one after another as soon as each can be, until one is refused: the races paid, the first one's too.</summary>
    async Task<int> StakeWinsUntilRefused(TestPlayer sara, int most)
    {
        var races = 1;
        for (; races < most; races++)
        {
            await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());
            Time.Now += LeastCycle + TimeSpan.FromMilliseconds(50);
            if (await sara.ErrorOf(RpcNames.HighwayRaceFinish, Won()) is not null)
                break;
        }
        return races;
    }

    static HighwayRaceFinishRequest Won() => new(300, 50, NewTx());

    /// <summary>
    /// A drag race whose finish the game could send only ten minutes later, while the player drove the highway again: only the
    /// race's own least time is taken out of the count, so the stake races of those minutes are paid as the highway can have
    /// brought them, and no more.
    /// </summary>
    [Fact]
    public async Task A_drag_finish_that_comes_late_takes_only_its_race_out_of_the_highways_count()
    {
        var (sara, began) = await FirstStakeWin();

        var late = TimeSpan.FromMinutes(10);
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, StripRace);
        Time.Now += late;
        Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx()))).Win);

        var races = await StakeWinsUntilRefused(sara, most: 200);
        var highway = (Time.Now - began).TotalSeconds - DragRaceTests.Soonest(400).TotalSeconds + DragRaceTests.RaceClockAllowance;
        var withoutTheLateMinutes = (Time.Now - began - late).TotalSeconds + DragRaceTests.RaceClockAllowance;
        Assert.InRange(races, MostRaces(withoutTheLateMinutes) + 1,
            MostRaces(highway));
    }

    /// <summary>
    /// A stake race started in the count's last second, whose finish comes once the hour has run out, after as long again as the
    /// strip took: the count still had only the hour's seconds off the strip in which to bring rivals. Half an hour of drag races
    /// within the hour leaves the other half; a modified game holds its finish until the strip's seconds have passed once more,
    /// which would count the strip as highway. Drag races after the hour take nothing from it: a finish that the game sends late,
    /// once the player has raced there, is paid as the whole hour allows.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public async Task A_finish_after_the_count_has_run_out_has_only_the_hours_seconds_off_the_strip(
        bool stripInTheHour, int beyond, bool paid)
    {
        var (sara, began) = await FirstStakeWin();
        var strip = stripInTheHour ? await DragRacesFor(sara, TimeSpan.FromMinutes(30)) : 0;

        // The count holds as many starts as the highway's seconds of the hour allow, give or take half a minute, or more.
        Time.Now = began + TimeSpan.FromSeconds(3599);
        var highway = 3600 - strip + DragRaceTests.RaceClockAllowance;
        var races = beyond > 0 ? MostRaces(highway + 30) + beyond : MostRaces(highway - 30);
        Assert.True(races <= MostRaces(3600 + DragRaceTests.RaceClockAllowance), "The whole hour doesn't allow them either.");
        for (var started = 1; started < races; started++)
            await sara.Call<HighwayRaceStartResponse>(RpcNames.HighwayRaceStart, Offer());

        Time.Now = began + TimeSpan.FromSeconds(3599) + LeastCycle;
        var after = stripInTheHour ? 0 : await DragRacesFor(sara, TimeSpan.FromMinutes(10));
        Time.Now = Max(Time.Now, began + TimeSpan.FromSeconds(3600 + strip + 5));
        Assert.Equal(paid ? null : ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.HighwayRaceFinish, Won()));
    }

    static DateTimeOffset Max(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;

    /// <summary>Drag races won one after another for so long; the seconds that the strip takes out of the highway's counts.</summary>
    async Task<double> DragRacesFor(TestPlayer sara, TimeSpan span)
    {
        var (end, strip) = (Time.Now + span, 0.0);
        while (Time.Now < end)
        {
            await sara.Call<RaceStartResponse>(RpcNames.RaceStart, StripRace);
            Time.Now += DragRaceTests.Soonest(400) + TimeSpan.FromMilliseconds(50);
            Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx()))).Win);
            strip += DragRaceTests.Soonest(400).TotalSeconds;
        }
        return strip;
    }

    /// <summary>
    /// The engine that makes the car fastest, a bottle of nitrous at the highest pressure that can be tuned, and the tallest
    /// gearing that can be tuned, so that the air and not the gears sets its pace.
    /// </summary>
    static void Strongest(saveCarValues record)
    {
        var gears = TuningLimits.Gears;
        (record.stRatio, record.ndRatio, record.rdRatio, record.frthRatio, record.ffthRatio, record.sxthRatio, record.svnthRatio) =
            (gears[0].Min, gears[1].Min, gears[2].Min, gears[3].Min, gears[4].Min, gears[5].Min, gears[6].Min);
        record.finalRatio = TuningLimits.Final.Min;
        record.engine_preset = Catalogue.Shipped.Parts[PartCategory.engine]
            .Where(engine => FittedCar.Of(record).Judge(PartSlot.engine, engine) == Misfit.None)
            .MaxBy(engine => Pace.Of(FittedCar.Of(With(record, engine.Name)), 1, TuningLimits.NosPressure.Max).Fastest)!.Name;
        (record.haveNos, record.currentnNos, record.nospressure) = (true, 50, TuningLimits.NosPressure.Max);

        static saveCarValues With(saveCarValues record, string engine)
        {
            var copy = saveCarValues.Parse(Json.Write(record));
            copy.engine_preset = engine;
            return copy;
        }
    }

    /// <summary>A modified game races with no car on the selected spot: none at all, or one parked on another spot.</summary>
    [Fact]
    public async Task A_player_without_a_selected_car_opens_no_race()
    {
        var walker = await Join("walker", player => player.Wallet.Money = 1000);
        Assert.Equal(ErrorCodes.NoCarOnSpot, await walker.ErrorOf(RpcNames.HighwayRaceStart, Offer()));
        var parked = await Join("reza", player => (player.Wallet.Money, player.Park(2, "hatch").cp) = (1000, "hatch"));
        Assert.Equal(ErrorCodes.NoCarOnSpot, await parked.ErrorOf(RpcNames.HighwayRaceStart, Offer()));
        Assert.Equal((1000L, 1000L), (walker.Money, parked.Money));
    }
}
