namespace Dandeh.Game.Vehicle;

/// <summary>The life of one tyre and its brake: heat, grip, wear, bursting and fade. A wheel neither grips nor brakes without it.</summary>
public sealed partial class WheelUI : Component
{
    /// <summary>A tyre bursts below this condition, in percent, and counts as replaced above the other.</summary>
    const float BurstsBelow = 5, WholeAbove = 80;

    /// <summary>The slip that fills the slip bar.</summary>
    const float FullSlip = 0.2f;

    public required WheelController wheelController;

    /// <summary>The wheel whose condition decides the burst: the right one of the axle, which is the one that is saved.</summary>
    public WheelController? parentForPercent;
    public bool rival, popable, alreadyPoped, dontLosePercent;
    public float popedFriction = 0.2f, finalFriction;

    /// <summary>The tyre warms by its slip times the first rate and cools by the second, per second.</summary>
    public float currentTemp, maxTemp = 100, tempIncreaseRate = 0.1f, tempDecreaseRate = 0.05f;

    /// <summary>The brake has faded away at a temperature of 3.</summary>
    public float brakecurrentTemp, maxbrakeTemp = 100, braketempDecreaseRate = 0.05f;

    public float _smoothTorque, _smoothLoad, _smoothLngSlip;

    /// <summary>In every frame of wheelspin or sliding.</summary>
    public readonly Signal onSlip = new();

    /// <summary>A right-side tyre has burst.</summary>
    public readonly Signal ONPOPED = new();

    float rotatingwheel = 1;

    /// <summary>A frame's wear at a high frame rate can be less than a step of a float near 100.</summary>
    Remainder wear;

    /// <summary>Makes the tyre whole or burst by its condition, silently: for a car that has just been loaded.</summary>
    public void ReadBurstState()
    {
        if (!rival && parentForPercent is not null)
            wheelController.poped = alreadyPoped = parentForPercent.tirepercent < BurstsBelow;
    }

    protected override void OnEnable() => ReadBurstState();

    protected override void OnFrame()
    {
        var (wheel, seconds) = (wheelController, Clock.Delta);
        wheel.dragTorque = wheel.DragNum * (1 + wheel.dragSurfaceCoef * wheel.Damage * 5);
        if (!rival && float.IsNaN(wheel.tirepercent))
            wheel.tirepercent = 1;
        if (!rival && popable && parentForPercent is not null)
            WatchForBurst(parentForPercent.tirepercent);
        _smoothTorque = Maths.Lerp(_smoothTorque, MathF.Abs(wheel.MotorTorque), 20 * seconds);
        _smoothLoad = Maths.Lerp(_smoothLoad, wheel.Load, 30 * seconds);
        _smoothLngSlip = Maths.Lerp(_smoothLngSlip, MathF.Abs(wheel.LongitudinalSlip), 30 * seconds);
        HeatTyre(wheel, seconds);
        SetGrip(wheel);
        HeatBrake(wheel, seconds);
        if (!dontLosePercent)
            Wear(wheel, seconds);
        Show(wheel);
    }

    void WatchForBurst(float condition)
    {
        if (!alreadyPoped && condition < BurstsBelow)
        {
            if (wheelController.side == WheelSide.Right)
                ONPOPED.Fire();
            (wheelController.poped, alreadyPoped, currentTemp) = (true, true, 0);
        }
        if (condition > WholeAbove)
            wheelController.poped = alreadyPoped = false;
    }

    void HeatTyre(WheelController wheel, float seconds)
    {
        if (MathF.Abs(wheel.angularVelocity) > 5)
        {
            if (_smoothLngSlip / FullSlip > 0.9f)
                onSlip.Fire();
            currentTemp += _smoothLngSlip * tempIncreaseRate * seconds;
        }
        wheel.temp = currentTemp = Maths.Clamp(currentTemp - tempDecreaseRate * seconds, 0, maxTemp);
    }

    void SetGrip(WheelController wheel)
    {
        var onRim = !rival && popable && wheel.poped;
        wheel.forceCoefficient = finalFriction;
        finalFriction = onRim ? popedFriction : wheel.frictionNumber * (1 + currentTemp / 1.5f);
        wheel.radius = onRim ? wheel.TyreRadius * wheel.RimSize / 1.45f : wheel.TyreRadius;
    }

    void HeatBrake(WheelController wheel, float seconds)
    {
        var heating = wheel.BrakeTorque * 0.0001f * rotatingwheel;
        brakecurrentTemp = Maths.Clamp(brakecurrentTemp + (heating - braketempDecreaseRate) * seconds, 0, maxbrakeTemp);
        wheel.brakeTorqueInTempTemp = Maths.Clamp01(1 - brakecurrentTemp / 3);
        rotatingwheel = wheel.angularVelocity >= 1 ? 1 : 0;
    }

    void Wear(WheelController wheel, float seconds)
    {
        var worn = MathF.Min(MathF.Abs(wheel.RPM / 100), 1) * _smoothLngSlip * wheel.percentlose * seconds;
        wheel.tirepercent = wear.Apply(wheel.tirepercent, -worn, 0, float.MaxValue);
    }
}
