namespace Dandeh.Game.Vehicle;

/// <summary>The nitrous bottle: more power while the boost input is held and there is charge left.</summary>
public sealed class NOSModule
{
    public float capacity = 50, charge;

    /// <summary>Charge per second, and the factor on the engine's power. Both follow the engine's nitrous pressure.</summary>
    public float flow, powerCoefficient = 1;
    public bool disableInReverse = true, disableOffThrottle = true;

    /// <summary>Shown while the boost input is on, if both are set.</summary>
    public Node? ind1, ind2;

    /// <summary>Filled to the charge.</summary>
    public Image? NosPercent;

    /// <summary>Nitrous is flowing now, and the exhaust flashes.</summary>
    public bool IsBoosting { get; private set; }

    internal float PowerFactor => IsBoosting ? powerCoefficient : 1;

    internal void Frame(EngineComponent engine)
    {
        flow = engine.nosPressure + engine.flowNumber;
        powerCoefficient = engine.powerCoefNumber + engine.nosPressure;
        NosPercent?.Fill = charge / capacity;
    }

    internal void Step(VehicleController vehicle, float step)
    {
        var input = vehicle.input;
        if (charge <= 0 || !vehicle.powertrain.engine.hasnos)
            input.Boost = false;
        if (ind1 is not null && ind2 is not null)
            ind1.Active = ind2.Active = input.Boost;

        var blocked = (disableInReverse && vehicle.powertrain.transmission.Gear < 0) || (disableOffThrottle && input.Throttle < 0.1f);
        var open = input.Boost && !blocked;
        if (open)
            charge = Maths.Clamp(charge - flow * step, 0, capacity);
        IsBoosting = open && charge > 0;
    }
}
