/*
 * Runs one race against a computer-driven rival, from the lobby to the result panel. The
 * constructor builds the parts, then WireWarmUp, WireLights and WireFinish join them by signals,
 * so control passes from one handler to the next. The load trigger starts the warm-up, whose end
 * parks the car in LineUp; the lights then call Go, which starts the clock, the recording and the
 * finish line. The finish line's signals lead to End, which stops them all again. The clock also
 * carries the scene's delayed calls and its coroutine.
 */
using System.Collections;
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Driving;
using Timer = Dandeh.Game.Races.Timer;

namespace Dandeh.Game.Scenes.Tracks;

/// <summary>The drag strip: choose a rival and a distance, warm up, wait for the lights, race, and see the result.</summary>
public sealed partial class DragStripScene
{
    /// <summary>Seconds: a rival's reaction, how long a beaten player may still finish, and the pause before a result.</summary>
    const float QuickestReaction = 0.3f, SlowestReaction = DragStrip.SlowestReaction, GraceToFinish = 4, Applause = DragStrip.Applause;

    readonly GameScreen screen;
    readonly DrivingRig rig;
    readonly carvaluesRival rival = CarTemplate.Rival().OnRoad(easy: true);
    readonly stageLoadTrigger loads = new() { Enabled = false };
    readonly RivalDriver rivalDriver;
    readonly PoseBank poses;
    readonly FinishLine finish;
    readonly warmupTimer warmup;
    readonly countdown lights;
    readonly Timer clock;
    readonly reward pay;
    readonly stageFuelTanker tanker;

    DragStripScene(GameScreen screen)
    {
        (this.screen, rig) = (screen, screen.AddDriving());
        rivalDriver = new() { vc = rival.vc };
        poses = new() { rb1 = Car.nrb, rb2 = rival.nrb };
        // Disabled until Go and again after End, so the line judges only while a race is being
        // timed.
        finish = new() { Player = Car.nrb, Rival = rival.nrb, Enabled = false };
        rival.AddEffects(screen.Settings);
        pay = BuildWin();
        (lights, warmup, clock) = BuildDisplay();
        tanker = BuildTanker();
        BuildLoss();
        BuildLobby();
        BuildScenery();
        screen.Root.Add(rival.Node.At(RivalLane, 0, 0).With(rivalDriver), new Node("Race").With(loads, poses, finish, clock, tanker));
        WireWarmUp();
        WireLights();
        WireFinish();
    }

    public static Scene Scene { get; } =
        GameScreen.Define(SceneNames.DragStrip, "پیست درگ", back: SceneNames.CityMap, screen => _ = new DragStripScene(screen));

    carValues Car => rig.Car;

    void WireWarmUp()
    {
        var headlights = rival.Node.Attach(new lightsonRival { vc = rival.vc });
        rig.Loaded.Add(loads.playerIsLoaded);
        rig.Loaded.Add(Quote);
        rival.OnLoaded.Add(loads.rivalIsLoaded);
        loads.Start.Add(pay.StartSend);
        loads.Start.Add(warmup.StartWarmup);
        // The race length is read from pay here, when the warm-up begins, and not at construction.
        // End later compares the car's Z with this same length.
        warmup.StartTime.Add(() =>
        {
            (screen.Bar.Node.Active, rig.Dash.Node.Active, rig.Driver.Parked) = (false, true, false);
            rig.EasyLockedBecause = "حالت رانندگی تا پایان مسابقه عوض نمی‌شود.";
            (finish.Length, rivalDriver.Doing, rival.vc.clutchSetAuto) = (pay.Length, RivalDriver.Phase.WarmingUp, false);
            headlights.lightsOn(true);
        });
        warmup.almostend.Add(() => Beep("places/start_beep"));
        warmup.ontime0.Add(LineUp);
    }

    /// <summary>The car stays braked until the foot has left the throttle, so that the end of the warm-up is no jump start.</summary>
    void LineUp()
    {
        tanker.activator(false);
        (rig.Driver.Parked, rig.Dash.Advice.Active, Car.nrb.Velocity) = (true, false, Vector3.Zero);
        // Easy mode starts in first gear; otherwise the car waits in neutral and the player must
        // select a gear.
        Car.vc.powertrain.transmission.ShiftInto(rig.Easy ? 1 : 0);
        // An engine that stalled during the warm-up would leave the player at the lights unable to
        // pull away.
        if (!Car.Engine.IsRunning)
            Car.Engine.Start();
        clock.StartRoutine(ReleaseWhenOffThrottle());
    }

    /// <summary>
    /// Both conditions must hold in the same check, and the pedal must be at exactly 0: a foot kept
    /// down holds the car past the start, for as long as it stays there.
    /// </summary>
    IEnumerator ReleaseWhenOffThrottle()
    {
        yield return Wait.Until(() => lights.startC && rig.Driver.ThrottlePedal.Level == 0);
        rig.Driver.Parked = false;
    }

    void WireLights()
    {
        var clutch = rival.Node.Attach(new RivalClutch());
        lights.on14s.Add(() => rivalDriver.Doing = RivalDriver.Phase.Staged);
        lights.onStart.Add(Go);
        lights.StartRivalE.Add(clutch.releaseClutch);
        lights.StartRivalE.Add(() => rivalDriver.Doing = RivalDriver.Phase.Racing);
        // This path ends the race without End, so it parks the rival, stops the car and counts the
        // loss itself.
        lights.onlose.Add(() =>
        {
            (lights.Node.Active, rivalDriver.Doing) = (false, RivalDriver.Phase.Parked);
            Audio.Sfx.Play("error");
            StopDriving();
            CountLoss();
        });
    }

    /// <summary>
    /// A second onStart returns at once; otherwise it would start another recording and schedule
    /// the rival's start twice.
    /// </summary>
    void Go()
    {
        if (clock.timerHasStarted)
            return;
        clock.StartTimer();
        StartRecording();
        finish.Enabled = rig.Dash.Advice.Active = true;
        clock.After(Rng.Range(QuickestReaction, SlowestReaction), lights.StartRival);
    }

    void WireFinish()
    {
        // Shared by both handlers: Decided writes it and PlayerCrossed reads it, so Decided must
        // be raised first or a win would be reported as a loss. A leading player ends the race by
        // crossing; a beaten one ends it by crossing or after GraceToFinish, whichever comes
        // first.
        var won = false;
        finish.Decided.Add(playerLeads =>
        {
            won = playerLeads;
            poses.SetPose();
            clock.After(Applause, () => rivalDriver.Doing = RivalDriver.Phase.Parked);
            if (!won)
                clock.After(GraceToFinish, () => End(won));
        });
        finish.PlayerCrossed.Add(() => End(won));
    }

    /// <summary>
    /// A beaten player who crosses 2 seconds after the decision gets here twice, the second time at
    /// 4 seconds. The stopped timer turns that second call away, so one result is announced.
    /// </summary>
    void End(bool won)
    {
        if (!clock.timerIsRunning)
            return;
        clock.StopTimer();
        // A car that never reached the line has no time.
        if (Car.nrb.Position.Z < finish.Length)
            clock.t = 0;
        finish.Enabled = false;
        StopRecording();
        StopDriving();
        Announce(won);
        clock.After(Applause, won ? win.Open : ShowLoss);
    }

    /// <summary>
    /// Neutral takes the engine off the wheels while the brakes slow the car at 0.6 of their
    /// travel.
    /// </summary>
    void StopDriving()
    {
        rig.Driver.Enabled = false;
        Car.vc.powertrain.transmission.ShiftInto(0);
        Car.vc.input.Brakes = 0.6f;
    }

    void CountLoss()
    {
        screen.Profile.loses++;
        screen.Profile.savePlayerData();
    }

    void Beep(string clip) => rig.Effects.Sounds.Play(clip);
}
