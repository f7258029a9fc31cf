using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Races;

/// <summary>The lesson's car, and the driven wheel whose tyre is to be warmed.</summary>
public sealed record carInfos(VehicleController vc, WheelController wc, WheelUI wu, RigidBody rb);
