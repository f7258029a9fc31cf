/*
 * Shows that a delivery's time runs only after its introduction is dismissed. The fixture signs in
 * with a plated car and ample money, and the test then takes a job and compares the clock before
 * and after the introduction closes.
 */
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

/// <summary>A newcomer's first delivery, whose highway opens with its introduction.</summary>
public sealed class DeliveryClockJourney : IDisposable
{
    readonly Journey game = new Journey { ShowsHelp = true }.StartSignedIn(SceneNames.CityMap, player =>
    {
        player.Park(1, "saloon").HavePlate = true;
        player.Wallet.Money = 1_000_000;
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_clock_of_a_job_waits_until_the_player_can_drive()
    {
        game.Press(Key.Escape);
        game.Visit(SceneNames.JobBoard);
        var job = game.Find<deliveryJob>();
        game.Until(() => job.alreadyDone);
        // Takes the first card that can be clicked, as some jobs may not fit the car. First throws
        // if none can.
        var card = Enumerable.Range(1, deliveryJob.Slots).Select(slot => $"بار {slot}").First(name => game.CanClick(name));
        game.Click(card);
        game.Click("حالت آسان");
        game.Until(() => job.JobStarted);
        var seconds = job.currentJob!.timeInSec;

        var director = game.Find<freeMapManager>();
        game.Expect("بزن بریم");
        game.Seconds(5);
        game.Picture("jobs/delivery-introduction");
        Assert.Equal((0f, Left(seconds)), (director.currentSecPassed, director.Panels.Timer.Text));

        game.Click("بزن بریم");
        game.Seconds(3);
        // Up to half a second may go by before the clock starts. The display drops fractions: of
        // 200 s, 2.9 s gone leaves 197.1, shown as 3:17.
        Assert.InRange(director.currentSecPassed, 2.5f, 3);
        Assert.Equal(Left(seconds - 3), director.Panels.Timer.Text);

        static string Left(int seconds) => $"{seconds / 60}:{seconds % 60:00}";
    }
}
