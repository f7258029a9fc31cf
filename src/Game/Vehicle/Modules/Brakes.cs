namespace Dandeh.Game.Vehicle;

/// <summary>Shares the pedal and the handbrake out among the wheels.</summary>
public sealed class Brakes
{
    /// <summary>The share of <see cref="maxTorque"/> that the handbrake gives a wheel at a coefficient of 1.</summary>
    const float HandbrakeShare = 0.2f;

    /// <summary>N·m; each wheel gets its axle's share of it.</summary>
    public float maxTorque = 10000;

    internal void Step(VehicleController vehicle)
    {
        foreach (var axle in vehicle.powertrain.wheelGroups)
        {
            var pedal = vehicle.input.Brakes * axle.brakeCoefficient * axle.BrakeShare;
            var lever = vehicle.input.Handbrake * axle.handbrakeCoefficient * HandbrakeShare;
            axle.Left.BrakeTorque = axle.Right.BrakeTorque = maxTorque * MathF.Max(pedal, lever);
            axle.Left.AntiLock = axle.Right.AntiLock = vehicle.abs.IsWatching && pedal > lever;
        }
    }
}
