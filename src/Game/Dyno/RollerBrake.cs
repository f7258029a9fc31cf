using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Dyno;

/// <summary>Brakes the rollers once the driver lets go of the throttle, so that they come to rest within seconds of a pull.</summary>
public sealed class RollerBrake : Component
{
    public required VehicleController vc;

    /// <summary>N·m on each wheel's roller: about 3 s from the top of third gear, against the rollers' heavy drums.</summary>
    public float Torque = 1500;

    /// <summary>A throttle at or under this counts as let go.</summary>
    public float LetGoAt = 0.05f;

    /// <summary>The rollers are being held.</summary>
    public bool Holding { get; private set; }

    protected override void OnStep()
    {
        Holding = vc.input.Throttle <= LetGoAt;
        foreach (var wheel in vc.powertrain.wheels)
            wheel.RollerBrakeTorque = Holding ? Torque : 0;
    }

    protected override void OnDisable()
    {
        Holding = false;
        foreach (var wheel in vc.powertrain.wheels)
            wheel.RollerBrakeTorque = 0;
    }
}
