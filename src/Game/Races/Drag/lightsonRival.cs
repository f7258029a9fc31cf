using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Races;

/// <summary>The switch of a rival's headlights.</summary>
public sealed class lightsonRival : Component
{
    public required VehicleController vc;

    public void lightsOn(bool on) => vc.powertrain.engine.lightsOn = on;
}
