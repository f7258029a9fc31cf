namespace Dandeh.Game.Roam;

// The clock and the distance of a delivery.
public sealed partial class freeMapManager
{
    /// <summary>With fewer seconds left the timer is red.</summary>
    const int HurryBelow = 30;

    public bool deliveryMode;

    /// <summary>The odometer's reading at the destination.</summary>
    public float destinistion;

    public int timeInSec;
    public float currentSecPassed;
    public readonly Signal onDelivered = new();

    /// <summary>Whether the player has the car: the road is in view and nothing covers the pedals.</summary>
    public required Func<bool> PlayerCanDrive;

    /// <summary>The clock of the job runs: the player could drive in an earlier frame.</summary>
    bool clockRuns;

    /// <summary>A job has started, and has neither arrived nor failed.</summary>
    public bool IsDelivering => deliveryMode && Job is { JobStarted: true, JobFaild: false, JobCompleted: false };

    /// <summary>Takes on the terms of the job, if one has started.</summary>
    public void checkJaob()
    {
        deliveryMode = Job is { JobStarted: true };
        if (deliveryMode && Job?.Route is { } route)
        {
            (destinistion, timeInSec, cv.currentCargoWheight) = (route.Metres, route.Seconds, route.Kilograms);
            (traffic, canAddCops) = (route.Traffic, route.HasPolice);
        }
        Log.Info("jobChecked00");
    }

    /// <summary>
    /// A chase or a race has to end first, and the clock runs on meanwhile. It counts from the first frame in which the player could
    /// drive, and not the frames before, which laid out and drew the road or waited for the introduction to be read: a frame's steps
    /// move the car by the time of the frame before, with the pedals as that frame left them.
    /// </summary>
    void TimeDelivery()
    {
        if (!IsDelivering)
            return;
        if (clockRuns)
            currentSecPassed += Clock.Delta;
        else
            clockRuns = PlayerCanDrive();
        if (currentSecPassed >= timeInSec)
        {
            Job!.JobFaild = true;
            Panels.TimesUp.Show();
        }
        else if (carZodo >= destinistion && !inChase && !inracee)
        {
            Deliver(Job!);
        }
    }

    void Deliver(IDelivery job)
    {
        onDelivered.Fire();
        (cv.vc.damageHandler.visualOnly, cv.stateInd) = (true, 0);
        cv.ExportSaveCar();
        job.JobCompleted = true;
        job.reward(currentSecPassed);
    }

    /// <summary>A job that has failed is over: its clock and its distance go, and the notice says why.</summary>
    void ShowDelivery()
    {
        Panels.Destination.Active = deliveryMode && Job is not { JobFaild: true };
        if (!Panels.Destination.Active)
            return;
        Panels.DestinationBar.Fill = Maths.Clamp01(carZodo / destinistion);
        Panels.DestinationText.Set($"{MathF.Max(0, destinistion - carZodo) / 1000:F1} km");
        var left = (int)MathF.Max(0, timeInSec - currentSecPassed);
        if (inracee || inChase)
            Panels.Timer.Text = inracee ? "in race" : "in chase";
        else
            Panels.Timer.Set($"{left / 60}:{left % 60:00}");
        Panels.Timer.Color = inracee || inChase || left < HurryBelow ? Color.Red : Color.White;
    }
}
