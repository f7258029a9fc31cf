namespace Dandeh.Server.Rules;

/// <summary>
/// Races on the drag strip: a start fixes the terms from the stored cars, and a win is paid by them once, no sooner than the
/// strip's lights, its length driven by the player's own car and the applause can have taken, and only over an opponent that the
/// player's car can beat as the strip's driver drives it.
/// </summary>
public sealed class DragRaces : IFeature
{
    /// <summary>
    /// Money by which the game's own view of a bonus may honestly differ from the stored cars': the dirt of a warm-up, the fuel burnt
    /// since the last save, rounding. Within it the announced bonus stands; beyond it the stored cars' does.
    /// </summary>
    const int Drift = 5;

    sealed record Settings(Prize[] Prizes);

    /// <param name="Chance">The share of the wins that get it.</param>
    sealed record Prize(double Chance, string Kind, string? Name = null, int Amount = 1);

    /// <param name="LeastSeconds">From the start to a win; missing from a race that was opened before it was kept.</param>
    /// <param name="Beatable">Whether the player's car, driven perfectly, can beat the opponent's as the strip's driver drives it.</param>
    sealed record OpenRace(RaceFactors Factors, int Length, DateTimeOffset Started, double? LeastSeconds = null, bool Beatable = true);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("races");
        var clock = RaceClock.Of(rules);
        rules.Call<RaceStartRequest>(RpcNames.RaceStart, (player, request) => Start(player, request, clock));
        rules.Call<RaceFinishRequest>(RpcNames.RaceFinish, (player, request) => Finish(player, request, settings, clock));
    }

    static PlayerState<OpenRace> RaceOf(Player player) => player.State<OpenRace>("drag race");

    /// <summary>When the race that is open began, if one is.</summary>
    internal static DateTimeOffset? OpenSince(Player player) => RaceOf(player).Get()?.Started;

    /// <summary>
    /// A race that was left open, as a lost one is, is replaced. A race against a car that can't be beaten opens as well, since
    /// it can be lost; only its win is refused.
    /// </summary>
    static RaceStartResponse Start(Player player, RaceStartRequest request, RaceClock clock)
    {
        Require(RaceFactors.Lengths.Contains(request.Length), ErrorCodes.InvalidPayload);
        var announced = RaceFactors.Read(request.Rewards, request.Length, request.Ezm) ?? throw Refuse(ErrorCodes.InvalidPayload);
        var car = player.DrivableCar();
        var (record, nerve) = Opponent(player, request.Opponent);
        var rival = Racer.Of(Checked(record), wheelieBar: false);
        var terms = Settled(announced, RaceFactors.For(Racer.Of(car, wheelieBar: true), rival, request.Length, request.Ezm));
        var pace = clock.PaceOf(car);
        var beatable = DragStrip.CanBeat(pace, request.Length, DragRun.Slowest(record, nerve, request.Length));
        RaceOf(player).Set(new(terms, request.Length, player.World.Now, LeastSeconds(pace, request.Length), beatable));
        return new();
    }

    static double LeastSeconds(Pace pace, int length) => DragStrip.FixedSeconds + pace.StandingSeconds(DragStrip.Driven(length));

    static RaceFinishResponse Finish(Player player, RaceFinishRequest request, Settings settings, RaceClock clock)
    {
        var race = RaceOf(player).Take() ?? throw Refuse(ErrorCodes.NoRace);
        if (!request.Win || request.Pos < race.Length || request.Pos <= request.OpponentPos)
            return new();
        Require(race.Beatable, ErrorCodes.InvalidInput, "The car can't have beaten that one.");
        var least = race.LeastSeconds ?? LeastSeconds(clock.PaceOf(player.DrivableCar()), race.Length);
        var ended = RaceClock.RequireTime(least, race.Started, player.World.Now);
        RaceClock.RequireAlone(player, RpcNames.RaceStart, race.Started, ended);
        HighwayRaces.RacedOnTheStrip(player, race.Started, ended);
        var (money, cups) = (race.Factors.Money(player.Wallet.Level), race.Factors.Cups(player.Wallet.Level));
        player.Wallet.Credit(money);
        player.Wallet.Credit(cups, WalletCodes.Cups);
        var hadChance = player.UseDailyChance();
        var special = hadChance ? Draw(player, settings.Prizes) : null;
        return new() { Win = true, Hd = money, Cup = cups, WcConsumed = hadChance, Special = special };
    }

    /// <summary>The four factors follow from the cars and the request; a bonus is believed only as far as the stored cars allow.</summary>
    static RaceFactors Settled(RaceFactors announced, RaceFactors known) => known with
    {
        atractReward = Near(announced.atractReward, known.atractReward),
        weightReward = Near(announced.weightReward, known.weightReward),
        volumeReward = Near(announced.volumeReward, known.volumeReward),
    };

    static int Near(int announced, int known) => Math.Abs(announced - known) <= Drift ? announced : known;

    /// <summary>
    /// The car in the other lane, and how far its driver presses the throttle: one of the strip's own drivers by name, or another
    /// player's selected car by user id, which the strip's driver drives flat out.
    /// </summary>
    static (saveCarValues Car, float Nerve) Opponent(Player player, string? opponent)
    {
        if (Catalogue.Shipped.Rivals.Named(opponent) is { } driver)
            return (saveCarValues.Parse(driver.Record), driver.nerve);
        Require(!string.IsNullOrEmpty(opponent) && opponent != player.Id, ErrorCodes.InvalidInput, "Race somebody else.");
        return (player.World.Player(opponent).SelectedCar(), 1);
    }

    static saveCarValues Checked(saveCarValues car)
    {
        Require(Catalogue.Shipped.FaultOf(car) is null, ErrorCodes.CarDataInvalid);
        return car;
    }

    static RpcSpecialReward? Draw(Player player, Prize[] prizes)
    {
        var lot = player.World.Random.NextDouble();
        return prizes.FirstOrDefault(prize => (lot -= prize.Chance) < 0) is { } won
            ? player.GiveSpecial(won.Kind, won.Name, won.Amount)
            : null;
    }
}
