/*
 * Joins the depot, the highway drive and the delivery job in one scene. Build creates all three up
 * front and shows the depot; onJobTaken then swaps to the road, applies the driving mode and
 * starts the drive and the sensor. When the drive ends, job.failed is called, and a refusal
 * reloads the scene.
 */
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes.Highway;

namespace Dandeh.Game.Scenes.Jobs;

/// <summary>A delivery from end to end: the depot covers the highway until a job has been registered.</summary>
public static class JobBoardScene
{
    public static Scene Scene { get; } = GameScreen.Define(SceneNames.JobBoard, "باربری", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var job = new deliveryJob { PD = screen.Profile };
        var highway = new HighwayDrive(screen, job);
        var rig = highway.Rig;
        // Must come before Depot.Build and DeliveryPanels, which are handed the job; Depot.Build
        // reads job.cv straight away.
        job.cv = rig.Car;
        var (depot, sensor) = (Depot.Build(job), new accdTest { Body = rig.Car.nrb, dj = job });
        highway.Display.JobRows.Add(DeliveryPanels.Cargo(job));
        screen.Root.Add(depot, DeliveryPanels.Outcome(screen, job), new Node("Delivery").With(job, sensor));
        ShowDepot(true);

        job.onJobTaken.Add(() =>
        {
            ShowDepot(false);
            rig.SetEasy(job.ezm, remember: false);
            rig.EasyLockedBecause = "حالت رانندگی تا پایان این بار عوض نمی‌شود.";
            highway.Start();
            sensor.startcal();
        });
        job.Refused.Add(() => screen.Go(SceneNames.JobBoard));
        job.Settled.Add(_ => screen.Profile.loadPlayerData());
        highway.DriveEnded.Add(job.failed);

        // Depot and top bar are on exactly when the highway camera is off, so the two views never
        // show together.
        void ShowDepot(bool shown) => (depot.Active, screen.Bar.Node.Active, rig.Camera.Enabled) = (shown, shown, !shown);
    }
}
