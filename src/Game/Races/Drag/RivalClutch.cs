using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Races;

/// <summary>On a rival's car: at the start, leaves the clutch to the car itself.</summary>
public sealed class RivalClutch : Component
{
    public void releaseClutch() => Node.Require<VehicleController>().clutchSetAuto = true;
}
