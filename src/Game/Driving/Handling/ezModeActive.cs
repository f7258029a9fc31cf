using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>In easy mode the car works the clutch itself, except while the player has the pedal.</summary>
public sealed class ezModeActive : Component
{
    public required VehicleController vc;
    public bool EZmodeOn;

    public void ezmodeOn(bool on) => EZmodeOn = on;

    public void clutchOn() => vc.clutchSetAuto = EZmodeOn;

    public void clutchOff() => vc.clutchSetAuto = false;
}
