using Dandeh.Game.Core;
using Dandeh.Game.Roam;
using Dandeh.Server;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Highway;

// Chases and stake races.
public sealed partial class HighwayJourneys
{
    long Money => game.Stored(player => player.Wallet.Money);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chase_costs_a_fine_and_ends_in_escape_or_the_pound(bool flees)
    {
        game.Calendar.Advance(TimeSpan.FromHours(flees ? 10 : 0));
        Start("rotary");
        ReachOpenRoad();
        road.TryAddCop();
        (pilot.ObeysLaw, pilot.Kmh) = (false, 118);
        pilot.DriveUntil(() => road.inChase, seconds: 30);
        Assert.Equal((5000f, 1), (StoredCar().fee, StoredCar().stateInd));
        DriveFor(2);
        pilot.Kmh = 104;
        pilot.DriveUntil(() => road.carZ - road.policez < 11, seconds: 20);
        game.PictureAtEverySize(flees ? "highway/chase-night" : "highway/chase");

        game.Press(Key.Escape);
        game.Expect("توقیف می‌ماند");
        var meter = road.CurrentChaseFactor;
        game.Seconds(1);
        Assert.Equal(meter, road.CurrentChaseFactor);
        game.Click("انصراف");
        game.Settle();

        (pilot.Kmh, pilot.Avoids) = (flees ? 190 : 0, null);
        pilot.DriveUntil(() => !road.inChase, seconds: 60);
        game.Expect(flees ? "فرار کردید" : "پلیس شما را گرفت");
        Assert.Equal((5000f, flees ? 0 : 1), (StoredCar().fee, StoredCar().stateInd));
        game.Seconds(0.5f);
        game.Picture(flees ? "highway/escaped" : "highway/caught");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stake_race_pays_what_its_offer_said(bool wins)
    {
        Start("sport");
        var stake = AcceptRace(rival: wins ? "hatch" : "sport");
        Assert.Equal(StakeRace.Drawn(game.PlayerId, 0), stake);
        DriveFor(1.5f);
        road.TryAddCop();
        Assert.Null(road.policeCar);
        Assert.Equal(30000 - stake / 2, Money);
        game.Picture("highway/race");

        (pilot.Kmh, pilot.Avoids) = (wins ? 200 : 110, null);
        pilot.DriveUntil(() => !road.inracee, seconds: 150);
        game.Expect(wins ? $"{stake}hds" : $"-{stake / 2}hds");
        Assert.Equal(wins ? 30000 + stake : 30000 - stake / 2, Money);
        Assert.Null(road.currentRival);
        var logged = Json.Read<listInteractions>(Prefs.GetString("interactions." + game.PlayerId))!.interactions[^1];
        Assert.StartsWith(wins ? $"WIN RACE highway | {stake} | " : $"lose to HIGHWAY RACER{stake / 2} | ", logged);
        Assert.EndsWith("|c:0|hd:0", logged);
        Assert.Equal((0, 0), (Prefs.GetInt(pfVc.PendingCredit), Prefs.GetInt(pfVc.PendingDebit)));
        game.Frames();
        Assert.Equal(1, road.traffic);
    }

    /// <summary>A race started on another device moves the count on, and the next rival's offer draws its stake from there.</summary>
    [Fact]
    public void A_rival_offers_the_stake_that_the_server_will_hold_after_a_race_on_another_device()
    {
        Start("sport");
        var other = new Nakama.Client("http", "127.0.0.1", game.Server.Port, ServerDefaults.ServerKey);
        var session = Journey.Await(Task.Run(() => other.AuthenticateEmailAsync(Journey.EmailOf("ali_1"), Journey.Password, create: false)),
            "the other device to sign in");
        var body = Json.Write(new HighwayRaceStartRequest(StakeRace.LowestStake, NakamaManager.NewTx()));
        var elsewhere = Json.Read<HighwayRaceStartResponse>(Journey.Await(
            Task.Run(() => other.RpcAsync(session, RpcNames.HighwayRaceStart, body)), "the other device's race to start").Payload)!;
        Assert.Equal(StakeRace.Drawn(game.PlayerId, 0), elsewhere.Stake);

        var stake = AcceptRace(rival: "hatch");
        Assert.Equal(StakeRace.Drawn(game.PlayerId, 1), stake);
        DriveFor(1.5f);
        Assert.Equal(30000 - elsewhere.Deposit - stake / 2, Money);
    }

    /// <summary>
    /// While the count of stake races can't be read, the offer names no stake and can't be taken. It asks for the count again as it
    /// waits, and once the count comes it offers the stake that the server holds.
    /// </summary>
    [Fact]
    public void An_offer_names_no_stake_until_the_count_of_stake_races_can_be_read()
    {
        var (faults, count) = (game.Server.Faults, WireFaults.ReadOf(StakeRace.Collection, StakeRace.Key));
        faults.Fail(count, int.MaxValue);
        Start("sport");
        MeetRival("hatch", keepsLevel: true);
        var reads = faults.Count(count);
        var waited = Clock.Now + 3;
        DriveLevel(() => Clock.Now > waited, seconds: 4);
        Assert.True(road.Panels.Offer.Active);
        Assert.True(game.Sees("در حال دریافت مبلغ شرط") && !game.Sees(" | -") && !game.CanClick("قبول"));
        Assert.True(faults.Count(count) > reads);
        game.PictureAtEverySize("highway/offer-waiting");
        game.Press(Key.Enter);
        Assert.False(road.inracee);

        faults.Fail(count, 0);
        var stake = StakeRace.Drawn(game.PlayerId, 0);
        DriveLevel(() => game.Sees($"+{stake} | -{stake / 2}"), seconds: 5);
        game.Picture("highway/offer-read-again");
        game.Press(Key.Enter);
        DriveFor(1.5f);
        Assert.True(road.inracee);
        Assert.Equal(30000 - stake / 2, Money);
    }

    [Fact]
    public void A_race_that_the_player_cannot_afford_is_called_off()
    {
        Start("sport", player => player.Wallet.Money = 100);
        AcceptRace(rival: "hatch");
        game.Expect("کورس لغو شد");
        Assert.False(road.inracee || road.currentRival!.raceModOn);
        Assert.Equal(100, Money);
    }

    /// <summary>
    /// The server took a start whose every reply was lost, and the game calls the race off. That rival can't be raced again, and
    /// once it has driven out of reach it is let go: kept, it would be company beside which a draw brings a new rival more often
    /// than one alone on the road, which the server's count allows only beside the police.
    /// </summary>
    [Fact]
    public void A_rival_whose_start_went_unanswered_is_let_go_once_out_of_reach()
    {
        Start("sport");
        MeetRival("hatch");
        game.Tolerates = fault => fault.Message.Contains("NETWORK_ERROR");
        game.Server.Faults.DropReply(RpcNames.HighwayRaceStart, times: 4);
        game.Press(Key.Enter);
        pilot.DriveUntil(() => !road.inracee, seconds: 20);
        game.Expect("کورس لغو شد");
        Assert.Equal(1, game.Stored(HighwayRaces.Started));
        var rival = road.currentRival!;
        Assert.True(road.RacedWithThisRival && !rival.Node.IsDestroyed);

        // Standing, the car meets no draw while the rival drives off.
        pilot.Kmh = 0;
        pilot.DriveUntil(() => rival.Node.IsDestroyed || rival.Node.Position.Z - road.carZ > 230, seconds: 60);
        Assert.True(rival.Node.IsDestroyed && road.currentRival is null, "The rival is still company.");
    }

    [Fact]
    public void A_race_against_a_vanished_rival_is_won_250_metres_on_even_across_a_shift()
    {
        Start("sport");
        var stake = AcceptRace(rival: "hatch");
        pilot.Kmh = 100;
        pilot.DriveUntil(() => road.carZ > 400, seconds: 60);
        var finish = road.carZodo + road.rivalCurrenttZ - road.carZ + 250;
        road.ST();
        pilot.DriveUntil(() => !road.inracee, seconds: 60);
        Assert.Equal(finish, road.carZodo, tolerance: 3);
        game.Expect($"{stake}hds");
    }

    [Fact]
    public void A_delivery_fails_at_its_limit_when_a_chase_keeps_it_from_arriving()
    {
        Start("rotary");
        ReachOpenRoad();
        road.TryAddCop();
        (pilot.ObeysLaw, pilot.Kmh) = (false, 112);
        pilot.DriveUntil(() => road.inChase, seconds: 30);
        var job = new Job(new(Metres: (int)road.carZodo + 20, Seconds: 4, Kilograms: 100, Traffic: 1, HasPolice: true));
        road.Job = job;
        road.checkJaob();

        DriveFor(3.5f);
        Assert.True(game.Sees("0.0 km") && game.Sees("in chase") && !job.JobFaild);
        DriveFor(1);
        Assert.Equal((true, false), (job.JobFaild, job.JobCompleted));
        game.Expect("وقت تمام شد");
    }

    [Fact]
    public void Only_players_whose_selected_car_can_be_built_become_rivals()
    {
        (string Name, string Model, bool OnSpot)[] others = [("sound", "saloon", true), ("walker", "saloon", false), ("odd", "?", true)];
        foreach (var (place, other) in others.Index())
        {
            var id = game.Prepare(other.Name, player =>
            {
                var car = player.Park(1, "saloon");
                (car.cp, car.haveCarOnSpot, car.fee) = (other.Model, other.OnSpot, 70 + place);
            });
            // Scores from before their cars changed: the server brings a score down only when a car changes.
            game.Server.Edit(world => world.Player(id).SetScore(LeaderboardIds.Cars, 5000 + place));
        }
        Start("saloon");
        game.Change(player => player.SetScore(LeaderboardIds.Cars, 6000));
        road.Rivals.rialCVs.Clear();
        road.Rivals.getPlayers();
        game.Frames(5);

        Assert.Equal([70f], road.Rivals.rialCVs.Select(car => car.fee).Where(fee => fee > 0));
        Assert.Equal(8, road.Rivals.rialCVs.Count);
    }

    /// <summary>Past the first shift, in a far lane, with little traffic and no other company.</summary>
    void ReachOpenRoad()
    {
        road.setTraffic(1);
        pilot.DriveUntil(() => road.carZodo > 470, seconds: 60);
        (pilot.Avoids, pilot.Kmh) = (0, 100);
        pilot.DriveUntil(() => road.carZ < 100, seconds: 10);
        road.ST();
        road.stop = road.cv.vc.damageHandler.visualOnly = false;
        pilot.DriveUntil(() => road.carLane is 1 or 2, seconds: 20);
    }

    int AcceptRace(string rival)
    {
        MeetRival(rival);
        var stake = road.priceRace;
        Assert.True(game.Sees($"+{stake} | -{stake / 2}"));
        game.Picture("highway/offer");
        game.Press(Key.Enter);
        return stake;
    }

    /// <summary>Drives on open road until a new rival of that model offers a race, slowly if it is to stay beside the rival.</summary>
    void MeetRival(string rival, bool keepsLevel = false)
    {
        ReachOpenRoad();
        Assert.NotEmpty(road.Rivals.rialCVs);
        road.Rivals.rialCVs.Insert(0, Catalogue.Shipped.FindModel(rival)!.DefaultRecord());
        // The company that the server counts on: one police car at a time, which the rival's draw sends away.
        road.TryAddCop();
        var police = road.policeCar;
        road.TryAddCop();
        Assert.True(police is not null && road.policeCar == police, "A second police car came, or none.");
        road.makeRivalSure();
        Assert.Null(road.policeCar);
        (pilot.Kmh, road.canAddCops) = (110, false);
        pilot.DriveUntil(() =>
        {
            if (keepsLevel)
                KeepLevel();
            return road.Panels.Offer.Active;
        }, seconds: 60);
    }

    void DriveLevel(Func<bool> condition, float seconds) => pilot.DriveUntil(() =>
    {
        KeepLevel();
        return condition();
    }, seconds);

    /// <summary>Aims at the rival's speed, 2 km/h more for each metre that it is ahead, less half the band that the pilot allows.</summary>
    void KeepLevel() =>
        pilot.Kmh = road.currentRival!.vc.Speed * 3.6f + Math.Clamp(2 * (road.rivalCurrenttZ - road.carZ), -20, 40) - 2.7f;

    void DriveFor(float seconds)
    {
        var end = Clock.Now + seconds;
        pilot.DriveUntil(() => Clock.Now > end, seconds + 1);
    }

    sealed record Job(DeliveryRoute Route) : IDelivery
    {
        public bool JobStarted => true;
        public bool JobCompleted { get; set; }
        public bool JobFaild { get; set; }
        public int nearmiss { get; set; }

        public void reward(float theTime) => Assert.Fail("A delivery was paid during a chase.");
    }
}
