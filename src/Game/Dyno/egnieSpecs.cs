/*
 * Works out power from the engine's torque and revs on every step, then labels the current values,
 * the highest seen so far and the wheels. The peaks in pt and pp last until btt clears them, as
 * enabling does; the two switches stop only their own labels, not the tracking of peaks.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Dyno;

/// <summary>A live readout of the engine's torque and power with their peaks, and of what reaches the wheels.</summary>
public sealed class egnieSpecs : Component
{
    static readonly string[] WheelNames = ["fl", "fr", "rl", "rr"];

    public required VehicleController vc;
    public required Label peakTorque, peakpower, currentPower, currentTorque, iws;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public required Label[] WheelTexts;

    public bool currentEngineSpecs = true, wheelSpecs = true;

    /// <summary>The peaks, in N·m and hp.</summary>
    public float pt, pp;

    EngineComponent Engine => vc.powertrain.engine;

    /// <summary>Forgets the peaks.</summary>
    public void btt() => (pt, pp, peakTorque.Text, peakpower.Text) = (0, 0, "0", "0");

    protected override void OnEnable()
    {
        btt();
        Engine.UpdatePeakPowerAndTorque();
    }

    protected override void OnStep()
    {
        var (torque, rpm) = (Engine.GeneratedTorque, Engine.RPM);
        var power = torque * rpm / WheelPeaks.PerHorsepower;
        // Only a strictly higher reading rewrites the label, and the assignment inside the text
        // stores it as the new peak.
        if (torque > pt)
            peakTorque.Set($"{pt = torque:F0}n.m  @  {rpm:F0} rpm");
        if (power > pp)
            peakpower.Set($"{pp = power:F0}hp  @  {rpm:F0} rpm");
        if (currentEngineSpecs)
        {
            currentPower.Set($"{power:F2}hp");
            currentTorque.Set($"{torque:F2}n.m");
        }
        if (wheelSpecs)
            ShowWheels(vc.powertrain.wheels, vc.powertrain.transmission);
    }

    void ShowWheels(WheelController[] wheels, TransmissionComponent gearbox)
    {
        if (gearbox.Gear == 0)
        {
            iws.Text = "ideal wheel speed (km/h) = 0 ";
        }
        else
        {
            // Km/h per metre of tyre radius: at 3000 rpm and a ratio of 10 this is about 113, so a
            // radius of 0.3 m shows 34.
            var kmhPerMetre = 2 * Engine.RPM / gearbox.RatioOf(gearbox.Gear) * 3.14f * 60 / 1000;
            iws.Set($"iws (km/h) :    r = {kmhPerMetre * wheels[2].radius:F0}    f = {kmhPerMetre * wheels[0].radius:F0}");
        }
        for (var i = 0; i < wheels.Length; i++)
            WheelTexts[i].Set($"{WheelNames[i]}:  {wheels[i].MotorTorque:F0} n.m");
    }
}
