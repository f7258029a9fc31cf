/*
 * Leads a learner through the steps as a chain in which finishing one begins the next. Begin plays
 * the step's clip and starts its timer, and SetTask then hands out the controls and sets
 * IsWaiting. From there OnFrame watches the car, while the public task methods let callers finish
 * certain steps; both go through Finish. Warm tyres lead to the last step by way of WatchTyre, and
 * End closes the lesson by stopping the car and firing lastEvent.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Races;

/// <summary>The first lesson. Each step speaks, waits, hands out its controls, and watches the car until its task is done.</summary>
public sealed class lvlZeroControler : Component
{
    /// <summary>In km/h.</summary>
    public const float Rolling = 6.5f, Cruising = 60, Standing = 0.05f;

    /// <summary>
    /// The rev band excludes both its ends, so exactly 3000 or 4000 does not count.
    /// </summary>
    public const float LowRpm = 3000, HighRpm = 4000, WarmTyre = 0.99f;

    /// <summary>Seconds: the praise for warm tyres, and the last step's pause before the way out opens.</summary>
    const float Praise = 1, LastPause = 5;

    public required uis uis;
    public required insts insts;
    public required carInfos carinfos;
    public required AudioSource dialogSource;

    /// <summary>A step has begun to speak.</summary>
    public readonly Signal<LessonStep> StepBegan = new();

    /// <summary>Null until the lesson starts.</summary>
    public LessonStep? Step { get; private set; }

    /// <summary>The step's task has been set and is not done yet.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>
    /// Signed speed along the road's Z axis, from metres per second: 10 gives 36, and rolling
    /// backwards gives a negative value.
    /// </summary>
    public float Kmh => carinfos.rb.Velocity.Z * 3.6f;

    EngineComponent Engine => carinfos.vc.powertrain.engine;

    /// <summary>
    /// Step never returns to null, so later calls do nothing.
    /// </summary>
    public void task0()
    {
        if (Step is null)
            Begin(LessonStep.Start);
    }

    public void task2() => Finish(LessonStep.Dials);

    public void task2Done() => Finish(LessonStep.Rev);

    public void task3Done() => Finish(LessonStep.PullAway);

    public void task4Done() => Finish(LessonStep.Accelerate);

    public void task7() => Finish(LessonStep.Details);

    protected override void OnFrame()
    {
        if (!IsWaiting)
            return;
        switch (Step)
        {
            // These guarded cases share one ending. A step whose guard fails matches nothing and
            // is looked at again in the next frame.
            case LessonStep.Start when Engine.IsRunning:
            case LessonStep.PullAway when Kmh > Rolling && Engine.IsRunning:
            case LessonStep.Accelerate when Kmh > Cruising:
            case LessonStep.Stop when MathF.Abs(Kmh) <= Standing:
                Finish(Step.Value);
                break;
            case LessonStep.Rev:
                // The panel shows only while the revs are in the band. Holding them there does not
                // end the step; that takes a call to task2Done.
                Panel(LessonStep.Rev).Active = Engine.RPM is > LowRpm and < HighRpm;
                break;
            case LessonStep.WarmTyres:
                WatchTyre();
                break;
            case LessonStep.Leave when carinfos.rb.Position.Z > uis.frontX || carinfos.rb.Position.Z < uis.rearX:
                End();
                break;
        }
    }

    static void Show(bool shown, params Node[] nodes) => Array.ForEach(nodes, node => node.Active = shown);

    /// <summary>
    /// The enum's value is the index into the lists of insts, so the steps and those lists must
    /// keep the same order.
    /// </summary>
    Node Panel(LessonStep step) => insts.inspanels[(int)step];

    void Finish(LessonStep step)
    {
        // A call that comes early, late or twice is ignored, so it cannot skip a step. The last
        // step never comes through here, so step + 1 stays within the enum.
        if (IsWaiting && Step == step)
            Begin(step + 1);
    }

    void Begin(LessonStep step)
    {
        if (Step is { } before)
            Show(false, insts.subtitels[(int)before], Panel(before));
        (Step, IsWaiting) = (step, false);
        dialogSource.Clip = insts.clips[(int)step];
        dialogSource.Play();
        insts.subtitels[(int)step].Active = true;
        Introduce(step);
        StepBegan.Fire(step);
        // IsWaiting stays false until this timer ends, so a step cannot be finished while its
        // introduction runs.
        After(insts.timers[(int)step], () => SetTask(step));
    }

    void Introduce(LessonStep step)
    {
        switch (step)
        {
            case LessonStep.Dials:
                uis.panelDials.Active = true;
                break;
            case LessonStep.Details:
                // The pedals stay away through this step, and SetTask returns them for the tyre
                // warming.
                Show(false, uis.accPedal, uis.clutchPedal, uis.brakePedal, uis.handBrake);
                uis.panelDetails.Active = true;
                break;
            case LessonStep.Leave:
                uis.optionsButton.Active = true;
                break;
        }
    }

    void SetTask(LessonStep step)
    {
        switch (step)
        {
            case LessonStep.Start:
                Show(true, uis.canvasDash, uis.startButton);
                break;
            case LessonStep.Rev:
                uis.accPedal.Active = true;
                break;
            case LessonStep.PullAway:
                // The throttle goes to zero before its pedal is hidden, since the learner was
                // revving in the step before and could no longer release it.
                uis.accSlider.Value = 0;
                (uis.accPedal.Active, uis.clutchPedal.Active) = (false, true);
                break;
            case LessonStep.Accelerate or LessonStep.Stop:
                Show(true, uis.accPedal, uis.brakePedal, uis.handBrake);
                break;
            case LessonStep.WarmTyres:
                Show(true, uis.accPedal, uis.clutchPedal, uis.brakePedal, uis.handBrake);
                LiftFeet();
                break;
        }
        // The rev panel is left to OnFrame, which shows it by engine speed.
        Panel(step).Active = step != LessonStep.Rev;
        // The last step's event fires at once, but leaving the ground counts only after the pause.
        if (step == LessonStep.Leave)
            After(LastPause, () => IsWaiting = true);
        else
            IsWaiting = true;
        insts.events[(int)step].Fire();
    }

    void LiftFeet()
    {
        // Sliders and car input are set together so that they agree. A clutch of 1 is also what a
        // racing rival drives with.
        var input = carinfos.vc.input;
        (uis.clutchSlider.Value, uis.accSlider.Value, uis.brakeSlider.Value) = (1, 0, 0);
        (input.Clutch, input.Throttle, input.Brakes) = (1, 0, 0);
    }

    void WatchTyre()
    {
        insts.tireTempField.Fill = Maths.Clamp01(carinfos.wc.temp);
        if (carinfos.wc.temp <= WarmTyre)
            return;
        (IsWaiting, insts.tireTempdone.Active) = (false, true);
        // IsWaiting is already false, which stops OnFrame from coming back here and queuing the
        // next step again.
        After(Praise, () =>
        {
            // The pedals were still usable during the praise, so they are lifted once more.
            LiftFeet();
            Begin(LessonStep.Leave);
        });
    }

    void End()
    {
        var input = carinfos.vc.input;
        (IsWaiting, uis.canvasDash.Active) = (false, false);
        (input.Brakes, input.Throttle, input.Clutch) = (1, 0, 0);
        // Gear 0 follows full brakes and no throttle, and lastEvent fires last, when the car has
        // been dealt with.
        carinfos.vc.powertrain.transmission.ShiftInto(0);
        uis.lastEvent.Fire();
    }
}
