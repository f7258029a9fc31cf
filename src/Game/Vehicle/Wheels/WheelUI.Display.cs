/*
 * Turns a wheel's state into sprites, gauges, particles and sound. Show runs the sequence: it
 * blurs the wheel by its revs, stops there for a rival, then updates gauges, smoke, burst and
 * brake. The smoothed load, slip, torque and the temperatures are only read here. Effect switches
 * are asked again on each call, so a change shows the next time Show runs.
 */
namespace Dandeh.Game.Vehicle;

// What is seen and heard of a wheel. Everything here is optional; only right-side wheels are given pictures and particles.
public sealed partial class WheelUI
{
    /// <summary>Its effect switches decide what is shown.</summary>
    public VehicleController? _vc;

    public Image? loadSlider, lngSlipSlider, torqueSlider, tempSlider, brakeTempInd, wheelDamageInd;
    public SpriteRenderer? wheelStatic, wheelSpining, tireStatic, tireSpining, disckhot, RimHot, smokeringsr;
    public ParticleEmitter? heatSmoke, fog;
    public Node? tireexplodeobj, wheelShadowForPopping;

    /// <summary>The brake's squeal, and its volume per radian per second.</summary>
    public AudioSource? asTemp;

    /// <inheritdoc cref="asTemp"/>
    public float brakeSoundPrcnt;

    bool IsOnRim => !rival && popable && wheelController.poped;

    /// <summary>Shows the burst, if that effect is on.</summary>
    public void Explode() => tireexplodeobj?.Active = Shows(GraphicEffect.wheelSparkRingexplode);

    static void SetAlpha(SpriteRenderer? layer, float alpha) => layer?.Color = layer.Color.WithAlpha(Maths.Clamp01(alpha));

    /// <summary>
    /// Without a controller the comparison is null == true, which is false, so each effect counts
    /// as off.
    /// </summary>
    bool Shows(GraphicEffect effect) => _vc?.Shows(effect) == true;

    void Show(WheelController wheel)
    {
        Blur(MathF.Abs(wheel.RPM));
        if (rival)
            return;
        ShowReadouts(wheel);
        ShowSmoke(wheel);
        ShowBurst();
        disckhot?.Hidden = !Shows(GraphicEffect.heatingEffects);
        disckhot?.Color = Color.Grey(Maths.Clamp01(brakecurrentTemp), Maths.Clamp01(brakecurrentTemp)) with { R = 1 };
        // The angular velocity is signed, so a wheel rolling backwards stays silent.
        var squeals = wheel is { angularVelocity: >= 1, BrakeTorque: > 100 };
        asTemp?.Volume = squeals ? Maths.Clamp01(wheel.angularVelocity * brakeSoundPrcnt) : 0;
    }

    void Blur(float rpm)
    {
        // The two fades overlap: at 375 rpm the still layers are at 0.5 while the blurred ones, at
        // 1.5, are clamped to full by SetAlpha.
        var (still, blurred) = Shows(GraphicEffect.WheelradialBlur) ? (1 - rpm / 750, rpm / 250) : (1, 0);
        SetAlpha(wheelStatic, still);
        SetAlpha(tireStatic, still);
        SetAlpha(wheelSpining, blurred);
        SetAlpha(tireSpining, blurred);
    }

    void ShowReadouts(WheelController wheel)
    {
        loadSlider?.Fill = Maths.Clamp01(_smoothLoad / 6000);
        lngSlipSlider?.Fill = Maths.Clamp01(_smoothLngSlip / FullSlip);
        torqueSlider?.Fill = Maths.Clamp01(_smoothTorque / 3000);
        tempSlider?.Fill = Maths.Clamp01(currentTemp);
        brakeTempInd?.Color = Color.Lerp(Color.White, Color.Red, brakecurrentTemp);
        // The gauge is full at a damage of 0.4, so 0.2 reads as half.
        wheelDamageInd?.Fill = Maths.Clamp01(wheel.Damage / 0.4f);
    }

    void ShowSmoke(WheelController wheel)
    {
        var heat = Shows(GraphicEffect.wheelHeatEffect) ? currentTemp * (wheel.poped ? 1 : 0.5f) : 0;
        heatSmoke?.MaxParticles = (int)(heat * 25);
        heatSmoke?.Color = Color.White.WithAlpha(heat * 0.23f);
        // Slip, heat and spin are multiplied, so smoke needs all three: full slip at temperature 1
        // and 50 rad/s gives 0.5, hence 30 fog particles.
        var burning = Maths.Clamp01(Maths.Clamp01(_smoothLngSlip / FullSlip) * currentTemp * MathF.Abs(wheel.angularVelocity / 100));
        burning = Shows(GraphicEffect.advancedTireSmoke) ? burning : 0;
        SetAlpha(smokeringsr, burning);
        fog?.MaxParticles = (int)(burning * 60);
    }

    void ShowBurst()
    {
        tireStatic?.Node.Active = !IsOnRim;
        tireSpining?.Node.Active = !IsOnRim;
        wheelShadowForPopping?.Active = !IsOnRim;
        // Explode switches this node on; it is hidden only while alreadyPoped is false, so that a
        // burst under way isn't cut off by the next call.
        if (!alreadyPoped)
            tireexplodeobj?.Active = false;
        RimHot?.Hidden = !IsOnRim || !Shows(GraphicEffect.wheelSparkRingexplode);
        SetAlpha(RimHot, MathF.Abs(wheelController.RPM) / 250);
    }
}
