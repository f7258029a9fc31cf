namespace Dandeh.Game.Vehicle;

/// <summary>Joins the engine to the gearbox, by the driver's foot or by itself.</summary>
public sealed class ClutchComponent
{
    /// <summary>How fast the automatic clutch may close, in engagement per second. It opens at once.</summary>
    const float ClosingRate = 7;

    /// <summary>Pulling away flat out, it starts to bite at this share of the engine's rev range and closes over this much more.</summary>
    const float LaunchRevs = 0.38f, BiteRange = 0.22f;

    public bool isAutomatic;

    /// <summary>From 0 (open) to 1.</summary>
    public float clutchEngagement = 1;

    /// <summary>The torque it holds when new and cold, and the torque it holds now, in N·m.</summary>
    public float sliptorquenum = 300, slipTorque = 300;

    bool caughtUp;

    /// <summary>What it passes from the engine to the gearbox, in N·m.</summary>
    public float Torque { get; internal set; }

    internal void Step(Powertrain powertrain, VehicleInput input, float seconds) => clutchEngagement =
        isAutomatic ? MathF.Min(WantedEngagement(powertrain, input.Throttle), clutchEngagement + ClosingRate * seconds) : input.Clutch;

    /// <summary>Slips like a centrifugal clutch until the wheels have caught up with the engine, and lets go before it can stall.</summary>
    float WantedEngagement(Powertrain powertrain, float throttle)
    {
        var engine = powertrain.engine;
        var gearboxRpm = Rpm.From(powertrain.DrivenSpeed * powertrain.transmission.Ratio);
        var lowest = engine.idleRPM * 1.15f;
        if (powertrain.transmission.Ratio == 0 || !engine.IsRunning)
        {
            caughtUp = false;
            return 0;
        }

        caughtUp = gearboxRpm > lowest && (caughtUp || gearboxRpm > engine.RPM * 0.97f);
        var bite = float.Lerp(lowest, MathF.Max(lowest, engine.rpmMulty * LaunchRevs), throttle);
        return caughtUp ? 1 : Maths.Clamp01((engine.RPM - bite) / (engine.rpmMulty * BiteRange));
    }
}
