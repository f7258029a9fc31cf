namespace Dandeh.Game.Vehicle;

/// <summary>The speeds of the engine and the four wheels while they are being solved, and one over their inertias.</summary>
struct Shafts
{
    public float Engine, EngineMobility;
    public Vector4 Wheels, WheelMobility;
}
