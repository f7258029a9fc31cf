using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Dyno;

/// <summary>Shows power and torque as shares of the engine's peaks.</summary>
public sealed class powerMonitor : Component
{
    public required VehicleController vc;
    public required Image power, torq;

    protected override void OnFrame()
    {
        var engine = vc.powertrain.engine;
        power.Fill = Maths.InverseLerp(0, engine.PeakPower, engine.generatedPower);
        torq.Fill = Maths.InverseLerp(0, engine.PeakTorque, engine.GeneratedTorque);
    }
}
