/*
 * Works out the torque that the engine makes and turns it into a change of its speed. Prepare has
 * to run first, since it settles the throttle and the product of the power modifiers that
 * Accelerate works with. Accelerate picks combustion or electric torque and notes the speed it
 * started from. KeepWithinLimits then needs that speed to tell whether the limiter may hold the
 * result down.
 */
namespace Dandeh.Game.Vehicle;

public sealed partial class EngineComponent
{
    const int CurveSamples = 20;

    /// <summary>How far past the limiter the engine's own power can take it within one substep, in radians per second.</summary>
    const float LimiterOvershoot = Pace.LimiterOvershoot;

    float initialThrottle, cutTimeLeft, speedBeforeSubstep;

    /// <summary>The compression of a dead engine, in N·m: it brings the engine to rest, and holds a car that is parked in gear.</summary>
    internal float HoldingTorque => engineType == EngineType.ICE && !IsRunning && !starterActive ? maxLossTorque : 0;

    internal void Prepare(float throttle, bool shifting, float seconds)
    {
        if (ComponentDamage > 0.9f)
            ignition = false;
        maxRPM = maxEngineRpm;
        if (engineType == EngineType.ICE)
            RunStarter(throttle, seconds);
        else
            (starterTime, starterActive, revLimiterCutoffDuration) = (0, false, 0);

        // CombustionTorque sets throttlePosition to 0 while the limiter cuts, so initialThrottle
        // keeps the request to restore it from afterwards.
        initialThrottle = throttlePosition = shifting || ComponentDamage > 0.999f || !ignition ? 0 : throttle;
        powerModifierSum = 1;
        foreach (var modifier in powerModifiers)
            powerModifierSum *= modifier();
        powerModifierSum = MathF.Max(powerModifierSum, 0);
        if (engineType == EngineType.ICE)
            forcedInduction.Update(this, seconds);
    }

    /// <summary>Speeds the engine up as if it ran free; the clutch then takes its share back.</summary>
    internal void Accelerate(bool shifting, float seconds)
    {
        speedBeforeSubstep = angularVelocity;
        GeneratedTorque = engineType == EngineType.ICE ? CombustionTorque(shifting, seconds) : ElectricTorque();
        angularVelocity += GeneratedTorque / inertia * seconds;
    }

    internal void KeepWithinLimits()
    {
        var limiter = Rpm.ToRadians(revLimiterRPM);
        // Holds back only a rise that began at or below the limiter while the engine made power. A
        // speed that was already above it is left to the wider clamp that follows.
        if (revLimiterEnabled && generatedPower > 0 && speedBeforeSubstep <= limiter)
            angularVelocity = MathF.Min(angularVelocity, limiter + LimiterOvershoot);
        angularVelocity = Maths.Clamp(angularVelocity, Rpm.ToRadians(minRPM), Rpm.ToRadians(maxRPM));
        if (HoldingTorque > 0 && MathF.Abs(angularVelocity) < 0.01f)
            angularVelocity = 0;
    }

    void RunStarter(float throttle, float seconds)
    {
        // A worn-out engine keeps its ignition off, so the throttle can't start it either.
        if (!IsRunning && !starterActive && autoStartOnThrottle && throttle > 0.5f && ComponentDamage <= 0.9f)
            Start();
        if (starterActive && (starterTime += seconds) > starterRunTime)
            starterActive = false;
    }

    float CombustionTorque(bool shifting, float seconds)
    {
        var speed = angularVelocity;
        if (speed < 0)
        {
            (generatedPower, isStalling) = (0, stallingEnabled);
            // Lifts the speed just above zero, so that the next call can take the normal path
            // below.
            if (starterActive)
                angularVelocity = 0.001f;
            return starterActive ? starterTorque : 0;
        }

        RunLimiter(seconds);
        throttlePosition = starterActive || revLimiterActive || shifting ? 0 : initialThrottle;
        var throttle = revLimiterActive ? 0 : Maths.Clamp01(throttlePosition + IdleThrottle(seconds));
        isStalling = stallingEnabled && RPM < stallRPM;
        generatedPower = isStalling || !ignition ? 0 : PowerAt(speed, throttle) * forcedInduction.PowerGainMultiplier;
        lossTorque = (1 - throttle) * maxLossTorque * RPMPercent;
        return TorqueOf(generatedPower, speed) - lossTorque + (starterActive && RPM < starterRPMLimit ? starterTorque : 0);
    }

    float ElectricTorque()
    {
        var speed = angularVelocity;
        // At a standstill with the throttle open, 1 kW replaces the curve's value, and TorqueOf
        // makes 1000 / 0.1 = 10000 N·m of it.
        generatedPower = MathF.Abs(RPM) > revLimiterRPM ? 0 : speed == 0 && throttlePosition != 0 ? 1 : PowerAt(speed, throttlePosition);
        return TorqueOf(generatedPower, speed);
    }

    float PowerAt(float speed, float throttle) =>
        powerCurve.Evaluate(speed / PeakPowerAngularVelocity) * maxPower * throttle * powerModifierSum;

    static float TorqueOf(float kilowatts, float speed) => kilowatts * 1000 / (speed == 0 ? 0.1f : speed);

    /// <summary>
    /// Grows with the shortfall below idle, up to 0.4: 0.5 rad/s short in a step of 0.001 s gives
    /// 0.275. At or below stallRPM it gives nothing.
    /// </summary>
    float IdleThrottle(float seconds) =>
        RPM < idleRPM && RPM > stallRPM ? MathF.Min((Rpm.ToRadians(idleRPM) - angularVelocity) * seconds * 550, 0.4f) : 0;

    /// <summary>
    /// A running cut goes on until its time is used up, even if the revs have dropped. Then they
    /// are checked again, and if still too high, a new cut starts and the signal fires once more.
    /// </summary>
    void RunLimiter(float seconds)
    {
        if (revLimiterActive && (cutTimeLeft -= seconds) > 0)
            return;
        revLimiterActive = revLimiterEnabled && RPM > revLimiterRPM;
        if (!revLimiterActive)
            return;
        cutTimeLeft = revLimiterCutoffDuration;
        OnRevLimiter.Fire();
    }
}
