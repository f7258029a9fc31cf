using System.Text.RegularExpressions;
using Dandeh.Game.Core;
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes;
using Dandeh.Server.Api;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

public sealed class DeliveryJourneys : IDisposable
{
    const int Money = 50000;
    const string Easy = "حالت آسان", Taken = "برداشته شد";

    readonly Journey game = new();

    public DeliveryJourneys() => game.StartSignedIn(SceneNames.CityMap, player =>
    {
        player.Park(1, "saloon").HavePlate = true;
        player.Wallet.Money = Money;
    });

    public void Dispose() => game.Dispose();

    deliveryJob Job => game.Find<deliveryJob>();

    long Balance => game.Stored(player => player.Wallet.Money);

    int CargoSpace => Job.cv.cargoSpace;

    void OpenBoard()
    {
        game.Visit(SceneNames.JobBoard);
        game.Until(() => Job.alreadyDone);
    }

    void LeaveBoard()
    {
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
    }

    /// <summary>
    /// The board's slot of the job that suits best, among those that the car carries and the player can put down the deposit for.
    /// A board without one is renewed the next day.
    /// </summary>
    int OpenBoardWith(Func<deliveryInfo, bool> suits, Func<deliveryInfo, float> best)
    {
        OpenBoard();
        for (var day = 0; ; day++)
        {
            var suiting = Job.deliveries.Index()
                .Where(pair => pair.Item.space <= CargoSpace && pair.Item.Deposit() < Balance && suits(pair.Item)).ToList();
            if (suiting.Count > 0)
                return suiting.MinBy(pair => best(pair.Item)).Index;
            Assert.True(day < 30, "No board in 30 days had such a job.");
            LeaveBoard();
            game.Calendar.Advance(TimeSpan.FromDays(1));
            OpenBoard();
        }
    }

    void Take(int slot)
    {
        game.Click($"بار {slot + 1}");
        game.Click(Easy);
        game.Until(() => Job.JobStarted);
    }

    /// <summary>1 m/s within a step is 50 m/s², which is worth 30 points. A second jolt within the second adds nothing.</summary>
    void JoltTwice()
    {
        game.Seconds(2);
        Assert.Equal(0, Job.damageToCargo);
        for (var jolt = 0; jolt < 2; jolt++)
        {
            Job.cv.nrb.Velocity += Vector3.UnitY;
            game.Seconds(0.4f);
        }
        Assert.Equal(30 * Job.damageIntencity, Job.CargoDamageBar.Fill, tolerance: 0.02);
    }

    /// <summary>A window of 1024 by 768 scales the interface down, and the cards' text must grow back to 14 pixels there.</summary>
    void ExpectTheBoardLegibleAtEverySize()
    {
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
        {
            game.Resize(width, height);
            var board = game.Find<deliveryJob>().Board;
            var smallest = board.GetAllInChildren<Label>(includeInactive: false).Min(label => label.Style.Size) * Screen.PixelsPerPoint;
            Assert.True(smallest >= 14 - 0.01f, $"At {width}×{height} a card's text is {smallest} pixels high.");
        }
    }

    /// <summary>At level 30 a job allows the full time; a short one that asks for 90 km/h at most is driven at 120.</summary>
    [Fact]
    public void A_delivery_is_paid_as_its_breakdown_says()
    {
        game.Change(player => player.Wallet.Level = 30);
        var slot = OpenBoardWith(job => job.distance <= 8000 && job.distance / (float)job.timeInSec < 90 / 3.6f, job => job.distance);
        var terms = Job.deliveries[slot];
        game.Draw();
        game.Seconds(0.5f);
        game.PictureAtEverySize("jobs/board");
        ExpectTheBoardLegibleAtEverySize();
        game.Click($"بار {slot + 1}");
        game.Expect($"lose{terms.rewardPrice / 4}hds");
        game.Seconds(0.5f);
        game.Picture("jobs/board-question");
        game.Click(Easy);
        game.Until(() => Job.JobStarted);
        Assert.Equal(Money - terms.rewardPrice / 4, Balance);

        var pilot = new HighwayPilot(game) { Kmh = 120 };
        pilot.DriveUntil(() => Job.cv.vc.Odometer > 2000, seconds: 120);
        game.Picture("jobs/delivery-drive");
        pilot.DriveUntil(() => Job.JobCompleted, seconds: terms.timeInSec);
        game.Expect($"-{terms.rewardPrice / 2} hds  (easy mode)");
        game.Seconds(3);
        game.PictureAtEverySize("jobs/delivery-paid");

        var receipt = Job.Receipt;
        var lines = new[] { receipt.Reward, receipt.SpareTime, receipt.CloseCalls, receipt.EasyMode, receipt.CargoDamage }.Sum(Amount);
        Assert.InRange(Amount(receipt.Total), lines - 2, lines);
        Assert.Equal(Money + Amount(receipt.Total), Balance);
        Assert.Equal(Amount(receipt.Total), receipt.Notes.ts.Children.Sum(note => Amount(note.GetInChildren<Label>()!)));
        Assert.Equal(terms.speecialReward, receipt.Prize.Node.ActiveInScene);
        game.Click("بار بعدی");
        game.Expect(Taken);

        static int Amount(Label line) => line.Text == "" ? 0 : int.Parse(Regex.Match(line.Text.Replace(" ", ""), @"[+-]?\d+").Value);
    }

    [Fact]
    public void A_job_that_times_out_loses_its_deposit_and_stays_taken_until_the_next_day()
    {
        var slot = OpenBoardWith(job => job.timeInSec <= 200, job => job.timeInSec);
        var terms = Job.deliveries[slot];
        var others = Job.deliveries.Where((_, other) => other != slot).Select(Json.Write).ToList();
        Take(slot);
        JoltTwice();
        game.Until(() => Job.JobFaild, seconds: terms.timeInSec + 1);
        game.Seconds(1);
        game.Picture("jobs/delivery-late");
        Assert.True(game.Sees("وقت تمام شد و ودیعه از دست رفت"));
        Assert.False(game.Find<freeMapManager>().Panels.Destination.ActiveInScene, "The clock and the distance of a failed job stay.");
        LeaveBoard();
        Assert.Equal(Money - terms.rewardPrice / 4, Balance);

        OpenBoard();
        game.Expect(Taken);
        Assert.False(game.CanClick($"بار {slot + 1}"));
        Assert.Equal(others, Job.deliveries.Where((_, other) => other != slot).Select(Json.Write));

        LeaveBoard();
        game.Calendar.Advance(TimeSpan.FromHours(24));
        OpenBoard();
        Assert.DoesNotContain(Job.deliveries, job => job.done || others.Contains(Json.Write(job)));
    }

    /// <summary>
    /// Signing out deletes the board's files. The same board comes back, but only the server knows what was taken: it refuses a
    /// job taken before, the board says why, and marks it taken from then on. (The job that is open, the last taken, may be taken
    /// again, as after a start that went unanswered.)
    /// </summary>
    [Fact]
    public void After_a_sign_out_the_same_board_comes_back_and_a_job_taken_before_is_refused_with_its_reason()
    {
        var first = OpenBoardWith(_ => true, job => job.timeInSec);
        var board = Job.deliveries.Select(Json.Write).ToList();
        var second = Job.deliveries.Index().First(pair => pair.Index != first && pair.Item.space <= CargoSpace
            && pair.Item.Deposit() + Job.deliveries[first].Deposit() < Balance).Index;
        foreach (var slot in new[] { first, second })
        {
            OpenBoard();
            Take(slot);
            game.Seconds(1);
            game.Press(Key.Escape);
            game.Click("خروج");
            game.Arrive(SceneNames.CityMap);
        }
        var paid = Balance;
        for (var file = 0; file < deliveryJob.Slots; file++)
            LocalStringStorage.DeleteString(deliveryJob.JobFile + file);
        LocalStringStorage.DeleteString(deliveryJob.DateFile);

        OpenBoard();
        Assert.Equal(board, Job.deliveries.Select(Json.Write));
        game.Click($"بار {first + 1}");
        game.Click(Easy);
        game.Expect("این بار را نمی‌توانید ببرید");
        Assert.Equal(DeliveryTerms.TakenToday.Text, Job.RefusalReason.Text);
        Assert.False(game.Sees(RpcErrorTranslator.GetMessage(ErrorCodes.AlreadyDone)));
        game.Seconds(0.5f);
        game.Picture("jobs/board-taken-before");
        game.Click("باشه");
        game.Until(() => Job.alreadyDone && Job.deliveries[first].done);
        game.Expect(Taken);
        Assert.False(game.CanClick($"بار {first + 1}"));
        Assert.Equal(paid, Balance);
    }

    /// <summary>The board advises against a damaged body, and the car takes the job all the same: it drives.</summary>
    [Fact]
    public void A_damaged_body_is_advised_against_and_takes_the_job()
    {
        game.Change(player => player.Car(1).currenthealth = 0.6f);
        var slot = OpenBoardWith(_ => true, job => job.rewardPrice);
        game.Expect(DeliveryTerms.BodyDamage.Trim());
        game.Seconds(0.5f);
        game.Picture("jobs/board-advice");
        Take(slot);
        Assert.Equal(Money - Job.deliveries[slot].Deposit(), Balance);
    }

    /// <summary>The game stood open on the map for longer than a session lasts, as a machine that slept for two weeks leaves it.</summary>
    [Fact]
    public void A_game_left_open_for_longer_than_its_session_still_draws_the_board()
    {
        game.Calendar.Advance(TimeSpan.FromDays(15));
        OpenBoard();
        Assert.Equal(deliveryJob.Slots, Job.deliveries.Count);
        Assert.Equal(Money, Balance);
    }

    /// <summary>
    /// The wallet comes after the day and the car: the board waits for it, and is drawn at the player's level with the deposits
    /// that the money covers, not at level 0 with none.
    /// </summary>
    [Fact]
    public void A_board_whose_wallet_is_read_last_is_drawn_at_the_players_level_and_money()
    {
        const int Level = 25;
        game.Change(player => player.Wallet.Level = Level);
        var faults = game.Server.Faults;
        game.ClockWaitsForServer = false;
        faults.Hold(Operations.Account);
        game.TurnMapTo(SceneNames.JobBoard);
        game.Click("برو", within: SceneNames.JobBoard);
        game.ExpectScene(SceneNames.JobBoard);
        game.Eventually(() => !Job.cv.firstLoad);
        game.Seconds(2);
        faults.Release(Operations.Account);
        game.ClockWaitsForServer = true;
        game.Arrive(SceneNames.JobBoard);
        game.Until(() => Job.alreadyDone);
        game.Frames(2);

        var today = DateOnly.FromDateTime(game.Calendar.GetUtcNow().UtcDateTime);
        foreach (var (slot, job) in Job.deliveries.Index())
        {
            Assert.True(job.Is(DeliveryBoard.Draw(game.PlayerId, today, slot, DeliveryTerms.LevelFactor(Level))), $"slot {slot}");
            Assert.Equal(job.space <= CargoSpace && job.Deposit() < Balance, game.CanClick($"بار {slot + 1}"));
        }
    }

    [Fact]
    public void The_board_offers_what_fits_and_survives_an_outage_and_a_refusal()
    {
        var slot = OpenBoardWith(_ => true, job => job.rewardPrice);
        LeaveBoard();
        game.Server.Faults.Fail(RpcNames.GetServerTime, times: 20);
        game.Visit(SceneNames.JobBoard);
        game.Expect("دریافت اطلاعات انجام نشد", seconds: 30);
        game.Click("تلاش دوباره");
        game.Until(() => Job.alreadyDone);
        game.Frames(2);
        foreach (var (each, job) in Job.deliveries.Index())
            Assert.Equal(job.space <= CargoSpace && job.Deposit() < Balance, game.CanClick($"بار {each + 1}"));

        // The money is spent elsewhere meanwhile, and the server refuses the deposit on the panel of every call.
        var (refused, leftOver) = (Job, Job.deliveries[slot].Deposit() - 1);
        game.Change(player => player.Wallet.Money = leftOver);
        game.Click($"بار {slot + 1}");
        game.Click(Easy);
        game.Expect(RpcErrorTranslator.GetMessage(ErrorCodes.NoEnoughMoney));
        game.Click("انصراف");
        game.Until(() => refused.IsDestroyed && Job.alreadyDone);
        Assert.Equal(leftOver, Balance);
    }
}
