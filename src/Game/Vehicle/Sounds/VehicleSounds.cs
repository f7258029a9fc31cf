/*
 * Turns the car's state into sound by two routes. Signals hooked up once in OnCreate fire single
 * clips through Play, while OnFrame polls the powertrain and inputs and sets volume and pitch of
 * the loops through Set. Stalling and brake release have no signal here, so they are found by
 * comparing with the flags kept from the frame before, which must be updated only after that
 * comparison.
 */
namespace Dandeh.Game.Vehicle;

/// <summary>The sounds of a car that need no component of their own: starter, turbo, gearbox, tyres, horn, nitrous and crashes.</summary>
public sealed class VehicleSounds : Component
{
    /// <summary>A crash with a jolt above this many m/s sounds heavy.</summary>
    const float HeavyJolt = 9;

    public required VehicleController vc;

    /// <summary>Plays the single sounds.</summary>
    public required AudioSource Shots;

    public required AudioSource Whistle, Whine, Fan, Squeal, Road, Gravel, Rim, Horn, Nos;

    bool wasRunning, wasBraking;

    SoundManager Parts => vc.soundManager;

    public void Play(string? clip, float volume = 1) => Shots.PlayOneShot(Content.Find<AudioClip>(clip), volume);

    protected override void OnCreate()
    {
        vc.powertrain.engine.OnStart.Add(() => Play(Parts.engineStartComponent.clip, 0.7f));
        vc.powertrain.transmission.onShift.Add(() => Play(Parts.gearChangeComponent.clip, 0.5f));
        vc.powertrain.transmission.onGrind.Add(() => Play("vehicle/grind", 0.6f));
        vc.damageHandler.onCrash.Add(jolt => Play(jolt > HeavyJolt ? "vehicle/crash_heavy" : "vehicle/crash_light"));
    }

    protected override void OnFrame()
    {
        SoundEngine(vc.powertrain.engine);
        SoundTyres();
        // Full at 180 rad/s in either direction. At 45 rad/s gears is 0.25, and the root lifts the
        // volume to half of its range while the pitch gains only a quarter.
        var gears = Maths.Clamp01(MathF.Abs(vc.powertrain.DrivenSpeed) / 180);
        var whine = Parts.transmissionWhineComponent;
        Set(Whine, MathF.Sqrt(gears) * whine.volumeRange, 0.4f + gears * whine.pitchRange);
        Set(Horn, vc.input.Horn ? 0.7f : 0);
        Set(Nos, vc.nos.IsBoosting ? 0.5f : 0);
        if (wasBraking && vc.input.Brakes == 0 && Parts.brakeHissComponent.enabled)
            Play("vehicle/air_brake", 0.5f);
        wasBraking = vc.input.Brakes > 0;
    }

    /// <summary>A silent loop is stopped, so that it costs nothing.</summary>
    static void Set(AudioSource loop, float volume, float pitch = 1)
    {
        (loop.Volume, loop.Pitch, loop.Enabled) = (volume, pitch, volume > 0.005f);
    }

    void SoundEngine(EngineComponent engine)
    {
        // IsRunning ends when the ignition goes off as well as when the revs fall to stallRPM, so
        // either plays this once.
        if (wasRunning && !engine.IsRunning)
            Play("engines/stall", 0.6f);
        wasRunning = engine.IsRunning;
        var (turbo, fan) = (engine.forcedInduction, Parts.engineFanComponent);
        Set(Whistle, turbo.useForcedInduction && Parts.turboWhistleComponent.enabled ? 0.25f * turbo.boost : 0, 0.5f + turbo.boost);
        Set(Fan, fan.enabled ? 0.3f * fan.volumeRange * engine.RPMPercent : 0, 0.6f + engine.RPMPercent);
        // The blow-off zeroes the turbo's speed, so the volume comes from the boost saved just
        // before it.
        if (turbo.wastegateFlag)
            Play(Parts.turboFlutterComponent.clip, 0.6f * turbo.wastegateBoost);
        // Cleared here so that one blow-off isn't heard again next frame.
        turbo.wastegateFlag = false;
    }

    void SoundTyres()
    {
        // Each loop follows its loudest wheel, not the sum of them.
        var (slide, onRoad, onSand, onRim) = (0f, 0f, 0f, 0f);
        foreach (var wheel in vc.powertrain.wheels)
        {
            var roll = Maths.Clamp01(MathF.Abs(wheel.angularVelocity) / 120);
            // Sand is tested first, so a popped tyre there sounds of gravel, not rim. A surface
            // without grip adds nothing.
            if (wheel.Surface == SurfacePreset.Sand)
                onSand = MathF.Max(onSand, MathF.Sqrt(roll));
            else if (wheel.Surface is { Grip: > 0 } && wheel.poped)
                onRim = MathF.Max(onRim, MathF.Sqrt(roll));
            else if (wheel.Surface is { Grip: > 0 })
                (onRoad, slide) = (MathF.Max(onRoad, roll), MathF.Max(slide, SurfaceParticleSystem.Sliding(vc, wheel)));
        }
        // A slide of 5.75 lies halfway, giving volume 0.275 and pitch 0.975.
        var squeal = Maths.InverseLerp(2.5f, 9, slide);
        Set(Squeal, 0.55f * squeal, 0.85f + 0.25f * squeal);
        Set(Road, 0.25f * onRoad, 0.6f + onRoad);
        Set(Gravel, 0.5f * onSand, 0.7f + 0.6f * onSand);
        Set(Rim, 0.5f * onRim, 0.7f + 0.6f * onRim);
    }
}
