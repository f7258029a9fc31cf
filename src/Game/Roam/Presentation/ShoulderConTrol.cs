using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Roam;

/// <summary>Slows a car on the shoulder, so that it is a refuge and no fast lane.</summary>
public sealed class ShoulderConTrol : Component
{
    const float NoLimit = -0.1f;

    public required VehicleController vc;
    public required RigidBody carrb;

    /// <summary>In m/s.</summary>
    public float targetSpeed = 20;

    /// <summary>Drag on the shoulder, more drag above the target speed, and how quickly it sets in.</summary>
    public float baseDrag, dragStrength = 2, dragSmooth = 2;

    public bool isOnShoulderl;

    public void onSholder(bool on) => isOnShoulderl = on;

    protected override void OnStep()
    {
        var speed = vc.ForwardSpeed;
        vc.speedLimiter.speedLimit = isOnShoulderl && speed > 1 ? targetSpeed - 0.5f : NoLimit;
        var drag = baseDrag + (speed > targetSpeed ? dragStrength : 0);
        carrb.Drag = isOnShoulderl ? Maths.Lerp(carrb.Drag, drag, Clock.Delta * dragSmooth) : 0;
    }
}
