using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>Adds air drag under braking, as a parachute does, and can shift the car's weight while its rear wheels brake.</summary>
public sealed class airbrake : Component
{
    public required VehicleController vc;
    public bool boolAirBrake, rearLean;

    /// <summary>The body's drag at rest, and what full braking adds.</summary>
    public float defAir, secAir = 2;

    /// <summary>The share by which the centre of mass moves, above that many m/s.</summary>
    public float comPER = 0.5f, MINzsPEED = 1;

    public float DefCom;

    protected override void OnStart() => DefCom = vc.CentreOfMass.centerOfMassOffset.Z;

    protected override void OnFrame()
    {
        if (boolAirBrake)
            vc.Body.Drag = defAir + secAir * vc.input.Brakes;
        if (!rearLean)
            return;
        var brakes = vc.Speed > MINzsPEED && vc.powertrain.wheels[2].BrakeTorque > 50;
        if (!brakes || vc.Speed > 0.2f)
            vc.CentreOfMass.centerOfMassOffset = new(0, 0, DefCom - (brakes ? DefCom * comPER * MathF.Sign(vc.ForwardSpeed) : 0));
    }
}
