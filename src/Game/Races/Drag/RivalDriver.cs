using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Races;

/// <summary>A rival's feet on the drag strip. The car's own automatic does the shifting.</summary>
public sealed class RivalDriver : Component
{
    /// <summary>The share of the rev limit that it holds on the line.</summary>
    const float LaunchRevs = 0.55f;

    /// <summary>Seconds between two blips of the throttle during the warm-up, and the length of one.</summary>
    const float BlipEvery = 2.8f, Blip = 0.3f;

    /// <summary>Wheelspin beyond this only makes smoke, so the driver eases off.</summary>
    const float UsefulSlip = 0.3f, EasedThrottle = 0.55f, PedalRate = 4;

    public enum Phase { Parked, WarmingUp, Staged, Racing }

    public required VehicleController vc;
    public Phase Doing;

    /// <summary>The most throttle that this driver uses.</summary>
    public float Nerve = 1;

    EngineComponent Engine => vc.powertrain.engine;

    protected override void OnStep()
    {
        var input = vc.input;
        if (Doing != Phase.Parked && !Engine.IsRunning && !Engine.starterActive)
            Engine.Start();
        (input.Clutch, input.Brakes) = Doing == Phase.Racing ? (1, 0) : (0, 0.7f);
        input.Boost = Doing == Phase.Racing && vc.powertrain.transmission.Gear > 1;
        input.Throttle = Doing switch
        {
            Phase.WarmingUp => Clock.Now % BlipEvery < Blip ? 0.8f : 0,
            Phase.Staged => 0.2f + 4 * (LaunchRevs - Engine.RPM / Engine.cutoffRpm),
            Phase.Racing => Maths.MoveTowards(input.Throttle, IsSpinning() ? EasedThrottle : Nerve, PedalRate * Clock.Delta),
            _ => 0,
        };
    }

    bool IsSpinning()
    {
        foreach (var wheel in vc.powertrain.wheels)
        {
            if (wheel.LongitudinalSlip < -UsefulSlip)
                return true;
        }
        return false;
    }
}
