namespace Dandeh.Game.Vehicle;

/// <summary>An axle: how hard its two wheels brake and how they are aligned. Angles are in degrees.</summary>
public sealed class WheelGroup(WheelController left, WheelController right)
{
    const float MaxSteering = 28;

    /// <summary>The steering lock is halved at this speed, in m/s.</summary>
    const float SteeringFade = 14;

    public readonly WheelController Left = left, Right = right;
    public bool Steers;

    /// <summary>The share of the brakes' torque that each of its wheels gets with stock brakes.</summary>
    public float BrakeShare;

    /// <summary>1 is a stock brake.</summary>
    public float brakeCoefficient = 1, handbrakeCoefficient;

    /// <summary>Toe scrubs the tyres and camber shrinks their contact; caster adds camber as the wheels are steered.</summary>
    public float toeAngle, casterAngle, camberAtBottom;

    public bool tNormal, tTruck, toffroad, tslicks, tdrag, tskinny;

    internal void Align(float steering, float speed)
    {
        var steer = Steers ? steering * MaxSteering / (1 + speed / SteeringFade) : 0;
        var lean = casterAngle * MathF.Sin(steer * Maths.DegreesToRadians);
        (Left.SteerAngle, Left.Camber) = (steer + toeAngle, camberAtBottom + lean);
        (Right.SteerAngle, Right.Camber) = (steer - toeAngle, camberAtBottom - lean);
        Left.LooseGroundTread = Right.LooseGroundTread = toffroad ? 0.7f : tTruck ? 0.35f : 0;
    }
}
