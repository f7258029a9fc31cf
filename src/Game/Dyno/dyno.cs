using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Dyno;

/// <summary>Records and writes the peaks of the four wheels.</summary>
public sealed class dyno : Component
{
    static readonly string[] WheelNames = ["FL", "FR", "RL", "RR"];

    public required VehicleController vc;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public required Label[] WheelTexts;

    public required Label sigText;

    /// <inheritdoc cref="WheelTexts"/>
    public readonly WheelPeaks[] Peaks = [new(), new(), new(), new()];

    public float sigMaxTRQ, sigMaxPWR;

    protected override void OnFrame()
    {
        var (engine, gearbox) = (vc.powertrain.engine, vc.powertrain.transmission);
        (sigMaxTRQ, sigMaxPWR) = (0, 0);
        for (var i = 0; i < Peaks.Length; i++)
        {
            var (wheel, peaks) = (vc.powertrain.wheels[i], Peaks[i]);
            // Under braking a locked differential passes torque between the wheels that the engine never made.
            var torque = vc.input.Brakes > 0 || vc.input.Handbrake > 0 ? 0 : wheel.MotorTorque;
            peaks.Record(wheel.RPM, torque, engine.GeneratedTorque * gearbox.Ratio, gearbox.GearName);
            (sigMaxTRQ, sigMaxPWR) = (sigMaxTRQ + peaks.MaxTRQ, sigMaxPWR + peaks.MaxPWR);
            WheelTexts[i].Set($"{WheelNames[i]} wheel:   max RPM :{peaks.MaxRPM:F0} in g{peaks.RPMG}"
                + $"  |   peakTRQ(n.m) :{peaks.MaxTRQ:F0} @ {peaks.TRQR:F0}rpm in g{peaks.TRQG}"
                + $"  |   peakPWR(hp) :{peaks.MaxPWR:F0} @ {peaks.PWRR:F0}rpm in g{peaks.PWRG}");
        }
        // The summation sign, because the font has no Greek letters.
        sigText.Set($"∑ wheels:   peakTRQ(n.m){sigMaxTRQ:F0} @ in g  |   peakPWR(hp) :{sigMaxPWR:F0} in g");
    }
}
