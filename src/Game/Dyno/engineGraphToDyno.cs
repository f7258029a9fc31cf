using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Dyno;

/// <summary>Sets the gearbox up for a pull in third gear, and feeds the graph with the engine's power and torque.</summary>
public sealed class engineGraphToDyno : Component
{
    public const float HorsepowerPerKilowatt = 1.3596f;

    public required VehicleController vc;
    public required RuntimeAnimationCurveGraphUI racg;

    /// <summary>The hint that is shown until the run has begun.</summary>
    public required Node startIncon;

    EngineComponent Engine => vc.powertrain.engine;

    protected override void OnEnable()
    {
        racg.ResetCurveYValues();
        racg.SetCriticalPoints(Engine.maxEngineRpm, Engine.cutoffRpm);
        racg.SetXRange(0, 1.2f * Engine.maxEngineRpm);
        racg.SetYRange(0, 2 * MathF.Max(Engine.maxPower, Engine.PeakTorque));
        var gearbox = vc.powertrain.transmission;
        (gearbox.rpmOnlyShiftMode, gearbox.rpmOnlyMaxGear, gearbox.isAutomatic) = (true, 3, true);
        (gearbox.shiftDuration, gearbox.UpshiftRPM, gearbox.DownshiftRPM) = (1, 2500, Engine.stallRPM + 10);
        Engine.OnStart.Subscribe(racg.ResetCurveYValues);
    }

    protected override void OnDisable() => Engine.OnStart.Unsubscribe(racg.ResetCurveYValues);

    protected override void OnFrame()
    {
        racg.SetLiveInput(Engine.RPM, Engine.generatedPower * HorsepowerPerKilowatt, Engine.GeneratedTorque);
        var wheels = vc.powertrain.wheels;
        startIncon.Active = wheels[0].angularVelocity < 0.2f && wheels[2].angularVelocity < 0.2f || Engine.RPM < 1.05f * Engine.idleRPM;
    }
}
