namespace Dandeh.Game.Vehicle;

/// <summary>Anti-lock brakes: eases each brake so that its tyre stays at the slip where it grips best.</summary>
public sealed class ABSModule
{
    /// <summary>The driver's switch. It also takes brake aids that have ABS.</summary>
    public bool Enabled = true;

    /// <summary>Below this speed, in m/s, the wheels may lock.</summary>
    public float lowerSpeedThreshold = 1.5f;

    /// <summary>It has begun to ease a brake.</summary>
    public readonly Signal ABSActive = new();

    /// <summary>It is easing a brake now.</summary>
    public bool IsActing { get; private set; }

    internal bool IsWatching { get; private set; }

    internal void Step(VehicleController vehicle)
    {
        IsWatching = Enabled && vehicle.powertrain.engine.absoption && vehicle.Speed > lowerSpeedThreshold;
        var acted = IsActing;
        IsActing = false;
        foreach (var wheel in vehicle.powertrain.wheels)
            IsActing |= wheel.BrakeIsEased;
        if (IsActing && !acted)
            ABSActive.Fire();
    }
}
