using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>Works the rev counter, the speedometer, the gear display and the lamps of the driver's aids.</summary>
public sealed class dashMANAGER1 : Component
{
    public required VehicleController vehicleController;
    public required Dial analogRpmGauge, analogSpeedGauge;
    public required Bar digitalRpmGauge;
    public required Label digitalSpeedGauge, digitalGearGauge;
    public required Node ABSLight, TCSLight;

    /// <summary>Hidden while the vehicle is switched off.</summary>
    public required Canvas canvas;

    /// <summary>In every frame in which the engine runs, and in which it stalls.</summary>
    public readonly Signal onEngineOn = new(), onEngineOff = new();

    /// <summary>On a dyno it is the rollers that move.</summary>
    static float SpeedOf(VehicleController vehicle) => vehicle.powertrain.wheels[0].Surface == SurfacePreset.Rollers
        ? MathF.Abs(vehicle.powertrain.DrivenSpeed) * vehicle.powertrain.DrivenRadius
        : vehicle.Speed;

    protected override void OnFrame()
    {
        var (vehicle, engine) = (vehicleController, vehicleController.powertrain.engine);
        var awake = canvas.Enabled = vehicle.IsRunning;
        var (rpm, kmh) = awake ? (engine.RPM, SpeedOf(vehicle) * 3.6f) : (0, 0);
        analogRpmGauge.Value = Maths.Approach(analogRpmGauge.Value, rpm, rate: 25, Clock.Delta);
        (analogRpmGauge.RedFrom, analogSpeedGauge.Value) = (engine.cutoffRpm, kmh);
        digitalRpmGauge.Fill = Maths.InverseLerp(0, engine.cutoffRpm, rpm);
        digitalSpeedGauge.Set($"{kmh:F0}");
        digitalGearGauge.Text = vehicle.powertrain.transmission.GearName;
        (ABSLight.Active, TCSLight.Active) = (awake && vehicle.abs.IsActing, awake && vehicle.tcs.IsActing);
        if (engine.IsRunning)
            onEngineOn.Fire();
        if (engine.isStalling)
            onEngineOff.Fire();
    }
}
