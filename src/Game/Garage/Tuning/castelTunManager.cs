/*
 * Copies the car's gearing, limiter, two-step and transfer-case values into sliders when enabled,
 * then writes all of them back to the car in each frame. Loading has to come first, since a frame
 * with unloaded sliders would overwrite the car's values with whatever they held. The choice
 * between slider and padlock is made only on enabling, from the presets fitted then.
 */
namespace Dandeh.Game.Garage.Tuning;

/// <summary>Tunes gear ratios, rev limiter, two-step and transfer case. Its sliders write straight into the loaded car.</summary>
public sealed class castelTunManager : Component
{
    public required carValues cv;
    public required Tuner one, two, three, four, five, six, seven, reverse, final, rpm, dur, tt, transfercase;

    /// <summary>What stands in for a slider that the car's parts don't allow.</summary>
    public required Node rpmGoLock, durGoLock, ttoLock, tcGoLock;

    /// <summary>
    /// Built on first use and then kept. The order must match the ratios in OnEnable, because Zip
    /// pairs the two by position.
    /// </summary>
    public IReadOnlyList<Tuner> Gears => field ??= [one, two, three, four, five, six, seven];

    protected override void OnEnable()
    {
        float[] ratios = [cv.stRatio, cv.ndRatio, cv.rdRatio, cv.frthRatio, cv.ffthRatio, cv.sxthRatio, cv.svnthRatio];
        foreach (var (gear, ratio) in Gears.Zip(ratios))
            gear.Load(ratio);
        // The slider works with the magnitude; OnFrame puts the minus sign back, so 3.2 here is
        // stored as -3.2.
        reverse.Load(MathF.Abs(cv.reverseRatio));
        final.Load(cv.finalRatio);
        Offer(rpm, rpmGoLock, cv.revlimiterRpmAdjusted, cv.ecu_preset.cutoffadjust);
        Offer(dur, durGoLock, cv.revlimiterDurationAdjusted, cv.ecu_preset.cutoffdurationadjust);
        Offer(tt, ttoLock, cv.ttrpm, cv.ecu_preset.hastt);
        Offer(transfercase, tcGoLock, cv.centerdiffRatio, cv.transfercase_preset.centerratioadjust);
    }

    protected override void OnFrame()
    {
        (cv.stRatio, cv.ndRatio, cv.rdRatio, cv.frthRatio) = (Ratio(one), Ratio(two), Ratio(three), Ratio(four));
        (cv.ffthRatio, cv.sxthRatio, cv.svnthRatio) = (Ratio(five), Ratio(six), Ratio(seven));
        (cv.reverseRatio, cv.finalRatio, cv.centerdiffRatio) = (-Ratio(reverse), Ratio(final), transfercase.Value);
        (cv.revlimiterRpmAdjusted, cv.revlimiterDurationAdjusted, cv.ttrpm) = (rpm.Value, dur.Value, tt.Value);
        rpm.Readout.Set($"{rpm.Value:F0} rpm");
        tt.Readout.Set($"{tt.Value:F0} rpm");
        dur.Readout.Set($"{dur.Value:F3} s");
        // The value is the r share: 0.6 reads as f= 40 % and r= 60 %.
        transfercase.Readout.Set($"f= {MathF.Abs(transfercase.Value - 1) * 100:F0} %  |  r= {transfercase.Value * 100:F0} %");
    }

    static void Offer(Tuner tuner, Node padlock, float value, bool adjustable)
    {
        // Loaded even when locked, because OnFrame writes the hidden slider's value back too.
        tuner.Load(value);
        (tuner.Row.Active, padlock.Active) = (adjustable, !adjustable);
    }

    /// <summary>Shows a ratio and hands it on.</summary>
    static float Ratio(Tuner gear)
    {
        gear.Readout.Set($"{gear.Value:F2}");
        return gear.Value;
    }
}
