using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>Warns that the engine is stronger than its clutch.</summary>
public sealed class clutchWarning : Component
{
    public required VehicleController vc;
    public required Node warn;

    protected override void OnFrame() => warn.Active = vc.powertrain.engine.PeakTorque > vc.powertrain.clutch.sliptorquenum;
}
