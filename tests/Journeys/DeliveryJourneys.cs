using System.Text.RegularExpressions;
using Dandeh.Game.Core;
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

public sealed class DeliveryJourneys : IDisposable
{
    const int Money = 5000;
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

    static deliveryInfo ShortJob(int seconds, int reward, bool special = false, int space = 100) => new()
    {
        weight = 200, space = space, distance = 5000, timeInSec = seconds, trafficThreshold = 1, speecialReward = special,
        rewardPrice = reward,
    };

    void OpenBoard(params deliveryInfo[] jobs)
    {
        foreach (var (slot, job) in jobs.Index())
            LocalStringStorage.SaveString(deliveryJob.JobFile + slot, Json.Write(job));
        game.Visit(SceneNames.JobBoard);
        game.Until(() => Job.alreadyDone);
    }

    void TakeFirst()
    {
        game.Click("بار 1");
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

    [Fact]
    public void A_delivery_is_paid_as_its_breakdown_says()
    {
        OpenBoard(ShortJob(seconds: 250, reward: 1451, special: true));
        game.Draw();
        game.Seconds(0.5f);
        game.PictureAtEverySize("jobs/board");
        ExpectTheBoardLegibleAtEverySize();
        game.Click("بار 1");
        game.Expect("lose362hds");
        game.Seconds(0.5f);
        game.Picture("jobs/board-question");
        game.Click(Easy);
        game.Until(() => Job.JobStarted);
        Assert.Equal(Money - 362, Balance);

        var pilot = new HighwayPilot(game) { Kmh = 120 };
        pilot.DriveUntil(() => Job.cv.vc.Odometer > 2000, seconds: 120);
        game.Picture("jobs/delivery-drive");
        pilot.DriveUntil(() => Job.JobCompleted, seconds: 200);
        game.Expect("-725 hds  (easy mode)");
        game.Seconds(3);
        game.PictureAtEverySize("jobs/delivery-paid");

        var receipt = Job.Receipt;
        var lines = new[] { receipt.Reward, receipt.SpareTime, receipt.CloseCalls, receipt.EasyMode, receipt.CargoDamage }.Sum(Amount);
        Assert.InRange(Amount(receipt.Total), lines - 2, lines);
        Assert.Equal(Money + Amount(receipt.Total), Balance);
        Assert.Equal(Amount(receipt.Total), receipt.Notes.ts.Children.Sum(note => Amount(note.GetInChildren<Label>()!)));
        Assert.True(receipt.Prize.Node.ActiveInScene);
        game.Click("بار بعدی");
        game.Expect(Taken);

        static int Amount(Label line) => line.Text == "" ? 0 : int.Parse(Regex.Match(line.Text.Replace(" ", ""), @"[+-]?\d+").Value);
    }

    [Fact]
    public void A_job_that_times_out_loses_its_deposit_and_stays_taken_until_the_next_day()
    {
        OpenBoard(ShortJob(seconds: 76, reward: 9600));
        var others = Job.deliveries.Skip(1).Select(Json.Write).ToList();
        TakeFirst();
        JoltTwice();
        game.Until(() => Job.JobFaild, seconds: 77);
        game.Seconds(1);
        game.Picture("jobs/delivery-late");
        Assert.True(game.Sees("وقت تمام شد و ودیعه از دست رفت"));
        Assert.False(game.Find<freeMapManager>().Panels.Destination.ActiveInScene, "The clock and the distance of a failed job stay.");
        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
        Assert.Equal(Money - 2400, Balance);

        OpenBoard();
        game.Expect(Taken);
        Assert.False(game.CanClick("بار 1"));
        Assert.Equal(others, Job.deliveries.Skip(1).Select(Json.Write));

        game.Press(Key.Escape);
        game.Arrive(SceneNames.CityMap);
        game.Calendar.Advance(TimeSpan.FromHours(12));
        OpenBoard();
        Assert.DoesNotContain(Job.deliveries, job => job.done || others.Contains(Json.Write(job)));
    }

    /// <summary>The board that advises against a damaged body refuses it when a job is taken, before any deposit.</summary>
    [Fact]
    public void A_damaged_body_is_refused_at_the_job_with_its_reason()
    {
        game.Change(player => player.Car(1).currenthealth = 0.6f);
        OpenBoard(ShortJob(seconds: 250, reward: 1451));
        game.Click("بار 1");
        game.Expect("این بار را نمی‌توانید ببرید");
        game.Seconds(0.5f);
        game.Picture("jobs/board-refused");
        Assert.Equal(DeliveryTerms.Unfit + DeliveryTerms.BodyDamage + DeliveryTerms.UnfitEnd, Job.RefusalReason.Text);
        Assert.False(game.CanClick(Easy));
        game.Click("باشه");
        Assert.False(Job.accepted);
        Assert.Equal(Money, Balance);
    }

    [Fact]
    public void The_board_offers_what_fits_and_survives_an_outage_and_a_refusal()
    {
        game.Server.Faults.Fail(RpcNames.GetServerTime, times: 20);
        deliveryInfo[] jobs = [ShortJob(250, 19999, space: 450), ShortJob(250, 3000, space: 451), ShortJob(250, 4 * Money)];
        foreach (var (slot, job) in jobs.Index())
            LocalStringStorage.SaveString(deliveryJob.JobFile + slot, Json.Write(job));
        game.Visit(SceneNames.JobBoard);
        game.Expect("دریافت اطلاعات انجام نشد", seconds: 30);
        game.Click("تلاش دوباره");
        game.Until(() => Job.alreadyDone);
        game.Frames(2);
        Assert.Equal((true, false, false), (game.CanClick("بار 1"), game.CanClick("بار 2"), game.CanClick("بار 3")));

        var refused = Job;
        game.Click("بار 1");
        game.Click(Easy);
        game.Click("انصراف");
        game.Until(() => refused.IsDestroyed && game.CanClick("بار 1"));
        Assert.Equal(Money, Balance);
    }
}
