/*
 * Fills one board card from a job, the car's cargo space and the player's money; the card keeps
 * none of them, so Show has to run again when one changes, as it does once a job is marked done.
 */
namespace Dandeh.Game.Roam;

/// <summary>The card of one job on the board.</summary>
public sealed class deliveryUi : Component
{
    static readonly string[] TrafficNames = ["low", "medium", "high", "very high"];

    public Label weight = null!, space = null!, distance = null!, timeInSec = null!, trafficThreshold = null!;
    public Label rewardPrice = null!, fee = null!;
    public Node chase = null!, speecialReward = null!, done = null!;
    public Button selectButton = null!;

    /// <summary>The mean speed that the time limit asks for.</summary>
    public Label Pace = null!;

    /// <summary>Why a job that is still open can't be taken, or nothing.</summary>
    public Label Obstacle = null!;

    public void Show(deliveryInfo job, int cargoSpace, int money)
    {
        // Space may match exactly, but the deposit must be below the money: with 500 in hand, a
        // deposit of 500 is not affordable.
        var (fits, affordable) = (job.space <= cargoSpace, job.Deposit() < money);
        (weight.Text, space.Text, distance.Text) = ($"{job.weight} kg", $"{job.space}", $"{job.distance}  meters");
        (timeInSec.Text, Pace.Text) = ($"{job.timeInSec / 60}:{job.timeInSec % 60:00}", $"{3.6f * job.distance / job.timeInSec:F0} km/h");
        // Thresholds run from 1 to 4, so 1 reads "low"; any other value throws here.
        trafficThreshold.Text = TrafficNames[job.trafficThreshold - 1];
        (rewardPrice.Text, fee.Text) = ($"{job.rewardPrice}  hds", $"{job.Deposit()}hds");
        (fee.Color, space.Color) = (affordable ? rewardPrice.Color : Color.Red, fits ? Color.White : Color.Red);
        (chase.Active, speecialReward.Active, done.Active) = (job.chase, job.speecialReward, job.done);
        // Only the first reason shows: lack of space hides a deposit that is also too high.
        Obstacle.Text = job.done ? "" : !fits ? "جا نمی‌شود" : !affordable ? "ودیعه ندارید" : "";
        selectButton.Box.Interactable = fits && affordable && !job.done;
    }
}
