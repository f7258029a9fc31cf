using Dandeh.Server.Rules;

namespace Dandeh.Server.Tests;

public sealed class DragRaceTests : ServerTest
{
    /// <summary>What an honest game announces for a factory hatchback against another: no bonus, front-wheel drive, factory engine.</summary>
    const string Even = "0 , 0 , 0  ,  1 , 1 , 1.2  ,1.2";

    /// <summary>One of the strip's own drivers, in a factory hatchback.</summary>
    const string Twin = "rival02";

    /// <summary>The power of the premium fuel of the fuel rules, which a car may have been given since it was stored.</summary>
    internal const float PumpFuel = 1.03f;

    /// <summary>
    /// The soonest that a modified game can report a win after the start: the lights, the applause and the player's own car
    /// driving the strip at its pace, less what the network may take.
    /// </summary>
    internal static TimeSpan Soonest(int metres, string model = "hatch", Action<saveCarValues>? change = null)
    {
        var record = Catalogue.Shipped.FindModel(model)!.DefaultRecord();
        change?.Invoke(record);
        var pace = Pace.Of(record, PumpFuel);
        return Lasting(DragStrip.FixedSeconds + pace.StandingSeconds(DragStrip.Driven(metres)) - RaceClockAllowance);
    }

    /// <summary>Seconds by which the server lets a start arrive late.</summary>
    internal const double RaceClockAllowance = 1;

    TimeSpan Driven(int metres) => Soonest(metres) + TimeSpan.FromMilliseconds(50);

    Task<TestPlayer> Racer(string name = "sara", string model = "hatch", Action<Player>? prepare = null) => Join(name, player =>
    {
        player.Park(1, model);
        player.Profile.Select(1);
        prepare?.Invoke(player);
    });

    async Task<RaceFinishResponse> Race(TestPlayer player, string rewards, int length = 400, bool easy = false, string? rival = Twin)
    {
        await player.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest(rewards, length, easy, rival));
        Time.Now += Driven(length);
        return await player.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(true, length + 0.4, length - 3, NewTx()));
    }

    [Theory]
    // 500 times the hatchback's two factors of 1.2.
    [InlineData(Even, 400, false, 0, 720, 5)]
    [InlineData(Even, 400, false, 45, 1800, 12)]
    [InlineData(Even, 2000, true, 20, 864, 5)]
    // A bonus that the game sees a little off the stored cars stands, as a warm-up's dirt can make it: (503) × 1.44.
    [InlineData("3 , 0 , 0  ,  1 , 1 , 1.2  ,1.2", 400, false, 0, 724, 5)]
    // The modified game's inflated bonuses and factors give way to the stored cars' own.
    [InlineData("1000 , 1000 , 1000  ,  2 , 1 , 1.2  ,1.2", 400, false, 0, 720, 5)]
    [InlineData("9999 , -5 , 1000  ,  50 , 7 , 3  ,0", 800, true, 0, 360, 2)]
    [InlineData("0 , 0 , 0  ,  1 , 1 , 1  ,1", 400, false, 0, 720, 5)]
    public async Task A_win_is_paid_by_the_stored_cars_terms_once(string rewards, int length, bool easy, int level, int money, int cups)
    {
        var sara = await Racer(prepare: player => (player.Wallet.Money, player.Wallet.Level) = (0, level));
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest("1,1,1,2,1,1,1", 6000, false, Twin));

        var result = await Race(sara, rewards, length, easy);
        Assert.Equal((true, money, cups), (result.Win, result.Hd, result.Cup));
        var again = new RaceFinishRequest(true, length + 0.4, length - 3, NewTx());
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.RaceFinish, again));
        Assert.Equal((money, cups), (sara.Money, sara.Read(player => player.Wallet.Cups)));
    }

    [Fact]
    public async Task Another_players_rival_is_their_selected_car_as_stored()
    {
        // The pickup on the other spot has a larger engine, which would earn a bonus.
        var reza = await Racer("reza", prepare: player => player.Park(2, "pickup"));
        var sara = await Racer(prepare: player => player.Wallet.Money = 0);
        Assert.Equal(720, (await Race(sara, "1000 , 1000 , 1000  ,  1 , 1 , 1.2  ,1.2", rival: reza.Id)).Hd);
    }

    /// <summary>A modified game reports wins back to back: each one sooner than the lights and the player's own car allow.</summary>
    [Theory]
    [InlineData(400)]
    [InlineData(6000)]
    public async Task A_win_reported_sooner_than_the_lights_and_the_own_car_allow_is_refused_and_the_race_stays_open(int metres)
    {
        var sara = await Racer(prepare: player => player.Wallet.Money = 0);
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest(Even, metres, false, Twin));
        await Restart();

        Time.Now += Soonest(metres) - TimeSpan.FromMilliseconds(50);
        var win = new RaceFinishRequest(true, metres + 0.4, metres - 3, NewTx());
        var soon = await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, win);
        Assert.Equal((ErrorCodes.InvalidInput, 0L), (soon.Error, sara.Money));

        Time.Now += TimeSpan.FromMilliseconds(100);
        Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, win with { Tx = NewTx() })).Win);
    }

    /// <summary>A faster car of one's own gets its own, shorter time, but not the catalogue's.</summary>
    [Fact]
    public async Task A_stronger_car_has_a_shorter_least_time_of_its_own()
    {
        string[] parts = ["engine_v8_methanol", "ecu_race", "intake_race", "headers_race", "pipes_race", "radiators_race"];
        var sara = await Racer(model: "muscle", prepare: player => player.Park(1, "muscle", parts));
        var record = sara.Read(player => player.Car(1));
        var pace = Pace.Of(record, PumpFuel);
        var soonest = TimeSpan.FromSeconds(DragStrip.FixedSeconds + pace.StandingSeconds(DragStrip.Driven(400)) - RaceClockAllowance);
        Assert.True(soonest < Soonest(400) - TimeSpan.FromSeconds(3));

        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, Twin));
        Time.Now += soonest - TimeSpan.FromMilliseconds(50);
        var win = new RaceFinishRequest(true, 400.4, 397, NewTx());
        Assert.Equal(ErrorCodes.InvalidInput, (await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, win)).Error);
        Time.Now += TimeSpan.FromMilliseconds(100);
        Assert.True((await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, win with { Tx = NewTx() })).Win);
    }

    /// <summary>
    /// A modified game names the richest opponent for a stock hatchback and reports the win as soon as the clock allows. The
    /// strip's drivers in the muscle cars get to 400 m sooner than the hatchback can, however it is driven; the hatchback's own
    /// twin and the pickup, which it can beat, still pay.
    /// </summary>
    [Theory]
    [InlineData("rival09", false)]
    [InlineData("rival12", false)]
    [InlineData("rival02", true)]
    [InlineData("rival03", true)]
    public async Task A_win_over_a_driver_whom_the_car_cant_beat_is_refused_and_pays_nothing(string rival, bool paid)
    {
        var sara = await Racer(prepare: player => player.Wallet.Money = 0);
        var win = await Race(sara, Even, rival: rival);
        Assert.Equal((paid, paid ? null : ErrorCodes.InvalidInput), (win.Win, win.Error));
        Assert.Equal(paid, sara.Money > 0);

        // Waiting longer wins nothing either.
        Time.Now += TimeSpan.FromMinutes(5);
        var later = await sara.ErrorOf(RpcNames.RaceFinish, new RaceFinishRequest(true, 400.4, 397, NewTx()));
        Assert.Equal(paid ? ErrorCodes.NoRace : ErrorCodes.InvalidInput, later);
        Assert.Equal(paid, sara.Money > 0);
    }

    /// <summary>Another player's car is driven by the strip's driver, flat out: a drag-racing muscle car can't be beaten.</summary>
    [Fact]
    public async Task A_win_over_another_players_car_that_the_own_car_cant_beat_is_refused()
    {
        var strongest = saveCarValues.Parse(Catalogue.Shipped.Rivals.Named("rival12")!.Record);
        var reza = await Racer("reza", prepare: player => player.Park(1, strongest));
        var sara = await Racer(prepare: player => player.Wallet.Money = 0);
        Assert.Equal(ErrorCodes.InvalidInput, (await Race(sara, Even, rival: reza.Id)).Error);
        Assert.Equal(0, sara.Money);
    }

    [Fact]
    public async Task Extra_prizes_are_things_that_exist_and_end_with_the_days_eight_chances()
    {
        var sara = await Racer();
        var things = Catalogue.Shipped.Boxes.Concat<Preset>(Catalogue.Shipped.Bottles).Select(item => item.Name).Append(null);
        for (var win = 1; win <= 12; win++)
        {
            var result = await Race(sara, Even);
            Assert.Equal(win <= 8, result.WcConsumed);
            Assert.True(win <= 8 || result.Special is null);
            Assert.Contains(result.Special?.Name, things);
        }
    }

    [Theory]
    [InlineData(false, 401, 380)]
    [InlineData(true, 401, 402)]
    [InlineData(true, 200, 100)]
    public async Task A_race_that_was_not_won_over_its_whole_length_pays_nothing(bool claimsWin, double position, double rival)
    {
        var sara = await Racer(prepare: player => player.Wallet.Money = 0);
        await sara.Call<RaceStartResponse>(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, Twin));
        Time.Now += Driven(400);
        var result = await sara.Call<RaceFinishResponse>(RpcNames.RaceFinish, new RaceFinishRequest(claimsWin, position, rival, NewTx()));
        Assert.Equal((false, null, 0), (result.Win, result.Special, sara.Money));
    }

    [Theory]
    [InlineData(Even, 10, Twin, ErrorCodes.InvalidPayload)]
    [InlineData("0 , 0 , 0 , 1 , 1 , 1", 400, Twin, ErrorCodes.InvalidPayload)]
    [InlineData("0 , 0 , NaN , 1 , 1 , 1 , 1", 400, Twin, ErrorCodes.InvalidPayload)]
    [InlineData("0 , 0 , many , 1 , 1 , 1 , 1", 400, Twin, ErrorCodes.InvalidPayload)]
    [InlineData(Even, 400, "", ErrorCodes.InvalidInput)]
    [InlineData(Even, 400, null, ErrorCodes.InvalidInput)]
    [InlineData(Even, 400, "nobody", ErrorCodes.NotFound)]
    public async Task A_malformed_start_or_one_against_nobody_opens_no_race(string rewards, int length, string? rival, string error)
    {
        var sara = await Racer();
        Assert.Equal(error, await sara.ErrorOf(RpcNames.RaceStart, new RaceStartRequest(rewards, length, false, rival)));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.RaceFinish, new RaceFinishRequest(true, 400, 0, NewTx())));
    }

    [Theory]
    [InlineData(1, ErrorCodes.FineUnpaid)]
    [InlineData(2, ErrorCodes.NeedsRepair)]
    public async Task An_impounded_or_crashed_car_opens_no_race(int state, string error)
    {
        var sara = await Racer(prepare: player => player.Car(1).stateInd = state);
        Assert.Equal(error, await sara.ErrorOf(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, Twin)));
        Assert.Equal(ErrorCodes.NoRace, await sara.ErrorOf(RpcNames.RaceFinish, new RaceFinishRequest(true, 400, 0, NewTx())));
    }

    [Fact]
    public async Task A_player_without_a_car_or_racing_themselves_opens_no_race()
    {
        var walker = await Join("walker");
        Assert.Equal(ErrorCodes.NoCarOnSpot, await walker.ErrorOf(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, Twin)));
        var sara = await Racer();
        Assert.Equal(ErrorCodes.InvalidInput, await sara.ErrorOf(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, sara.Id)));
        Assert.Equal(ErrorCodes.NoCarOnSpot, await sara.ErrorOf(RpcNames.RaceStart, new RaceStartRequest(Even, 400, false, walker.Id)));
    }
}
