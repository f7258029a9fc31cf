namespace Dandeh.Game.Vehicle;

/// <summary>The engine: its figures, its state, and starting and stopping it. Speeds named RPM are per minute.</summary>
public sealed partial class EngineComponent
{
    public EngineType engineType;
    public readonly ForcedInduction forcedInduction = new();

    /// <summary>Kilowatts before boost: the rated figure, and what wear leaves of it.</summary>
    public float powerNum = 120, maxPower = 120;

    /// <summary>The share of <see cref="maxPower"/> against the engine's speed as a share of <see cref="peakPowerRPM"/>.</summary>
    public Curve powerCurve = Curve.Linear((0, 0), (1, 1));
    public float peakPowerRPM = 1;

    /// <summary>The speed that counts as 100 % for sounds, load, friction and consumption.</summary>
    public float rpmMulty = 1;

    /// <summary>The speed at which it breaks.</summary>
    public float maxEngineRpm = 1;

    /// <summary>The speeds it is held between. It can be forced to turn backwards, which breaks it too.</summary>
    public float minRPM = -1000, maxRPM = 1;
    public float idleRPM = 850, stallRPM = 400;
    public bool stallingEnabled = true;

    /// <summary>kg·m².</summary>
    public float inertia = 0.15f;

    /// <summary>N·m of friction at <see cref="rpmMulty"/> with the throttle closed.</summary>
    public float maxLossTorque = 35;

    /// <summary>The limiter cuts at <see cref="revLimiterRPM"/>, which the two-step takes from one of the other two.</summary>
    public float revLimiterRPM = 6000, cutoffRpm, twoStepRpm;
    public float revLimiterCutoffDuration = 0.08f;
    public bool revLimiterEnabled = true, revLimiterActive;

    public float starterTorque = 70, starterRPMLimit = 650, starterRunTime = 0.7f;
    public bool ignition, starterActive, isStalling = true, flyingStartEnabled, autoStartOnThrottle;

    /// <summary>Radians per second.</summary>
    public float angularVelocity;
    public float throttlePosition, clutchEnagagement = 1;

    /// <summary>Each gives a factor on the power; <see cref="powerModifierSum"/> is their product.</summary>
    public readonly List<Func<float>> powerModifiers = [];
    public float powerModifierSum = 1;

    /// <summary>Kilowatts being made, and N·m being lost to friction.</summary>
    public float generatedPower, lossTorque;

    public readonly Signal OnStart = new(), OnStop = new(), OnRevLimiter = new();

    float starterTime;
    bool ranWhenDisabled;

    /// <summary>Wear, from 0 (new) to 1 (destroyed).</summary>
    public float ComponentDamage { get; set => field = Maths.Clamp01(value); }

    /// <summary>N·m at the crankshaft, after friction.</summary>
    public float GeneratedTorque { get; private set; }

    public float RPM => Rpm.From(angularVelocity);

    /// <summary>Above 1 beyond <see cref="rpmMulty"/>.</summary>
    public float RPMPercent => RPM / rpmMulty;

    public bool IsRunning => ignition && RPM > stallRPM;

    public float PeakPowerAngularVelocity => Rpm.ToRadians(peakPowerRPM);

    public float PeakPower { get; private set; }
    public float PeakPowerRPM { get; private set; }
    public float PeakTorque { get; private set; }
    public float PeakTorqueRPM { get; private set; }

    public float GetLoad() => Maths.Clamp01(0.4f * RPMPercent + (maxPower > 0 ? 0.6f * generatedPower / maxPower : 0));

    public void checkDamage()
    {
        if (float.IsNaN(ComponentDamage))
            ComponentDamage = 1;
    }

    public void Start()
    {
        ignition = true;
        if (ComponentDamage >= 1 || RPM > stallRPM)
        {
            starterActive = false;
        }
        else
        {
            (starterActive, starterTime) = (!flyingStartEnabled, 0);
            if (flyingStartEnabled)
                (isStalling, angularVelocity) = (false, Rpm.ToRadians(idleRPM));
            OnStart.Fire();
        }
        if (idlesound is not null)
            idleSource?.Clip = Content.Load<AudioClip>(idlesound);
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        ignition = starterActive = false;
        OnStop.Fire();
        angularVelocity = 0;
    }

    public void StartStop()
    {
        if (IsRunning)
            Stop();
        else
            Start();
    }

    public void UpdatePeakPowerAndTorque()
    {
        (PeakPower, PeakPowerRPM) = GetPeakPower();
        (PeakTorque, PeakTorqueRPM) = GetPeakTorque();
    }

    /// <summary>Kilowatts at full boost, by the same samples of the curve as <see cref="GetPeakTorque"/>.</summary>
    public (float Power, float Rpm) GetPeakPower()
    {
        var best = 0f;
        for (var sample = 1; sample < CurveSamples; sample++)
            best = MathF.Max(best, powerCurve.Evaluate((float)sample / CurveSamples));
        return (best * maxPower * forcedInduction.FullGain, best > 0 ? peakPowerRPM : 1);
    }

    /// <summary>N·m at full boost.</summary>
    public (float Torque, float Rpm) GetPeakTorque()
    {
        (float Torque, float Rpm) best = (0, 0);
        for (var sample = 1; sample < CurveSamples; sample++)
        {
            var share = (float)sample / CurveSamples;
            var torque = powerCurve.Evaluate(share) * maxPower * 1000 / (share * PeakPowerAngularVelocity);
            if (share * peakPowerRPM >= stallRPM && torque > best.Torque)
                best = (torque, share * peakPowerRPM);
        }
        return (best.Torque * forcedInduction.FullGain, best.Rpm);
    }

    internal void Enable()
    {
        if (engineType == EngineType.Electric)
        {
            (revLimiterCutoffDuration, idleRPM, minRPM, starterRunTime, maxRPM) = (0, 0, 0, 0, maxEngineRpm);
            (stallingEnabled, isStalling, starterActive, ignition, stallRPM) = (false, false, false, true, float.NegativeInfinity);
        }
        UpdatePeakPowerAndTorque();
        if (ranWhenDisabled || flyingStartEnabled)
            Start();
    }

    internal void Disable()
    {
        (generatedPower, GeneratedTorque, ranWhenDisabled) = (0, 0, IsRunning);
        Stop();
    }
}
