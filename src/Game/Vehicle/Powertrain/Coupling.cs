namespace Dandeh.Game.Vehicle;

/// <summary>A friction that drives a weighted sum of shaft speeds to zero, with no more than a given impulse.</summary>
sealed class Coupling
{
    float engineWeight, limit;
    Vector4 wheelWeights, wheelLevers;

    /// <summary>What it has passed on in this substep, in N·m·s.</summary>
    public float Impulse { get; private set; }

    public Vector4 WheelImpulses => wheelLevers * Impulse;

    /// <param name="efficiency">The share of the torque that reaches the wheels.</param>
    public void Set(float engine, Vector4 wheels, float maxImpulse, float efficiency = 1)
    {
        (engineWeight, wheelWeights, wheelLevers, limit) = (engine, wheels, wheels * efficiency, maxImpulse);
        Impulse = Maths.Clamp(Impulse, -limit, limit);
    }

    public void Release() => Impulse = 0;

    /// <summary>Applies the last substep's impulse again, as a first guess.</summary>
    public void Resume(ref Shafts shafts) => Apply(ref shafts, Impulse);

    public void Solve(ref Shafts shafts)
    {
        if (limit <= 0)
            return;
        var slip = engineWeight * shafts.Engine + Vector4.Dot(wheelWeights, shafts.Wheels);
        var mobility = engineWeight * engineWeight * shafts.EngineMobility + Vector4.Dot(wheelWeights, wheelLevers * shafts.WheelMobility);
        var total = Maths.Clamp(Impulse - slip / mobility, -limit, limit);
        Apply(ref shafts, total - Impulse);
        Impulse = total;
    }

    void Apply(ref Shafts shafts, float impulse)
    {
        shafts.Engine += engineWeight * impulse * shafts.EngineMobility;
        shafts.Wheels += wheelLevers * impulse * shafts.WheelMobility;
    }
}
