namespace Dandeh.Game.Vehicle;

/// <summary>The air's drag and downforce, which both grow with the square of the speed.</summary>
public sealed class AerodynamicsModule
{
    /// <summary>kg/m³.</summary>
    public const float AirDensity = TopSpeed.AirDensity;

    /// <summary>Metres per second.</summary>
    public const float FullDownforceSpeed = 80;

    public float frontalCd = 0.38f;

    /// <summary>Square metres.</summary>
    public float FrontalArea = 2;

    /// <summary>Front, rear.</summary>
    public readonly DownforcePoint[] downforcePoints = new DownforcePoint[2];

    internal void Push(RigidBody body, float step)
    {
        ref var motion = ref body.Motion;
        var speed = body.Speed;
        motion.ApplyImpulse(motion.Linear * (-0.5f * AirDensity * frontalCd * FrontalArea * speed * step), motion.Centre);
        var share = MathF.Min(speed * speed / (FullDownforceSpeed * FullDownforceSpeed), 1);
        foreach (var point in downforcePoints)
            motion.ApplyImpulse(body.Node.Up * (-point.maxForce * share * step), body.Node.ToWorld(point.position));
    }
}
