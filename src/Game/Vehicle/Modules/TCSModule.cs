namespace Dandeh.Game.Vehicle;

/// <summary>Traction control: cuts the engine's power for every step in which a wheel spins.</summary>
public sealed class TCSModule
{
    /// <summary>The driver's switch. It also takes brake aids that have traction control.</summary>
    public bool Enabled = true;

    /// <summary>Below this speed, in m/s, the wheels may spin.</summary>
    public float lowerSpeedThreshold = 1;
    public float slipThreshold = 0.16f;

    /// <summary>In every step in which it cuts the power.</summary>
    public readonly Signal TCSActive = new();

    /// <summary>It is cutting the power now.</summary>
    public bool IsActing { get; private set; }

    internal float PowerFactor => IsActing ? 0 : 1;

    internal void Step(VehicleController vehicle)
    {
        var powertrain = vehicle.powertrain;
        IsActing = false;
        if (!Enabled || !powertrain.engine.tcsoption || vehicle.Speed <= lowerSpeedThreshold || powertrain.transmission.IsShifting)
            return;
        foreach (var wheel in powertrain.wheels)
            IsActing |= wheel.IsGrounded && wheel.LongitudinalSlip < -slipThreshold;
        if (IsActing)
            TCSActive.Fire();
    }
}
