namespace Dandeh.Game.Vehicle;

/// <summary>An engine's turbocharger, supercharger or pair of both, and the power it adds.</summary>
public sealed class ForcedInduction
{
    const float ClosedThrottle = 0.2f, BlowOffBoost = 0.3f, AntilagBoost = 0.2f;

    /// <summary>Seconds over which anti-lag lets the turbo run down.</summary>
    const float AntilagTime = 3;

    public bool useForcedInduction = true;
    public ForcedInductionType forcedInductionType;

    /// <summary>The power factors without boost and at full boost.</summary>
    public float powerDraw, powerGainMultiplier = 1.4f;

    /// <summary>Seconds.</summary>
    public float spoolUpTime = 0.12f;

    /// <summary>The turbo's share in a pair, from 0 to 1.</summary>
    public float turboEffect;

    /// <summary>With a wastegate the boost is blown off when the throttle closes; without one, anti-lag holds it.</summary>
    public bool hasWastegate = true;

    /// <summary>Set at a blow-off, for the flutter sound to read and clear.</summary>
    public bool wastegateFlag;
    public float wastegateBoost;

    /// <summary>From 0 to 1: the whole boost, and that of a pair's turbo.</summary>
    public float boost, turboboost;

    /// <summary>The charger's speed; in a pair it is a blend of the supercharger's (1) and the turbo's (2).</summary>
    public float RPM, RPM1, RPM2;
    public float targetRPM, maxRPM = 120000;

    /// <summary>Anti-lag is holding boost in this substep, or is not.</summary>
    public readonly Signal onUntylag = new(), offUntylag = new();

    /// <summary>Filled to the boost.</summary>
    public Image? boostGage;

    float spoolVelocity;

    public float PowerGainMultiplier => useForcedInduction ? Maths.Lerp(powerDraw, powerGainMultiplier, RPM / maxRPM) : 1;

    internal float FullGain => useForcedInduction ? powerGainMultiplier : 1;

    public void Update(EngineComponent engine, float seconds)
    {
        if (!useForcedInduction)
            return;
        var revs = MathF.Max(engine.RPMPercent, 0);
        var belted = maxRPM * Maths.Clamp01(2 * revs * MathF.Sqrt(revs));
        switch (forcedInductionType)
        {
            case ForcedInductionType.Supercharger:
                targetRPM = RPM = belted;
                break;
            case ForcedInductionType.Turbocharger:
                Spool(ref RPM, boost, revs, engine.throttlePosition, seconds);
                break;
            case ForcedInductionType.BiChrger:
                RPM1 = belted;
                Spool(ref RPM2, turboboost, revs, engine.throttlePosition, seconds);
                turboboost = Maths.Clamp01(RPM2 / maxRPM);
                RPM = float.Lerp(RPM1, RPM2, turboEffect);
                break;
        }
        RPM = Maths.Clamp(RPM, 0, maxRPM);
        boost = RPM / maxRPM;
        boostGage?.Fill = boost;
    }

    void Spool(ref float turboRpm, float turboBoost, float revs, float throttle, float seconds)
    {
        targetRPM = maxRPM * Maths.Clamp01(throttle * MathF.Sqrt(revs) * 1.5f);
        var closed = throttle < ClosedThrottle;
        if (closed && hasWastegate && turboBoost > BlowOffBoost)
        {
            (wastegateBoost, wastegateFlag, turboRpm) = (boost, true, 0);
            return;
        }

        var antilag = closed && !hasWastegate;
        turboRpm = Maths.SmoothDamp(turboRpm, targetRPM, ref spoolVelocity, antilag ? AntilagTime : spoolUpTime, seconds);
        (antilag && boost > AntilagBoost ? onUntylag : offUntylag).Fire();
    }
}
