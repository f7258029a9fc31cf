/*
 * Starts two looping sources together, then crosses between them on every frame by volume alone,
 * so the silent one keeps running. OnFrame sets pitch and volume anew from revs and throttle, over
 * whatever SetSoundParameters wrote.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>The running engine's voice: one loop under power and another off it, pitched by the revs.</summary>
public sealed class soundTest : Component
{
    public required VehicleController vc;
    public required AudioSource SourceOn, sourceOff;
    public float defaultVol = 0.3f, highestVol = 1, offVolx = 1;
    public float defaultPeach = 0.5f, highestPeach = 1, offPeachx = 1;

    public void SetSoundParameters(float volumeFactor, float pitchFactor)
    {
        SourceOn.Volume = sourceOff.Volume = Maths.Clamp01(defaultVol * volumeFactor);
        SourceOn.Pitch = sourceOff.Pitch = Maths.Clamp(defaultPeach * pitchFactor, 0.5f, 2);
    }

    protected override void OnStart()
    {
        SourceOn.Loop = sourceOff.Loop = true;
        SourceOn.Play();
        sourceOff.Play();
    }

    protected override void OnFrame()
    {
        var (revs, throttle) = (vc.powertrain.engine.RPMPercent, vc.input.Throttle);
        // An active limiter counts as coasting, so even full throttle then sounds the off-power
        // loop.
        var coasts = throttle < 0.1f || vc.powertrain.engine.revLimiterActive;
        SourceOn.Pitch = Maths.Lerp(defaultPeach, highestPeach, revs);
        sourceOff.Pitch = SourceOn.Pitch * offPeachx;
        // With the default volumes, throttle 0.3 and revs 0.9 give max(0.3, 0.45), so 0.3 + 0.45 *
        // 0.7 = 0.615.
        SourceOn.Volume = coasts ? 0 : Maths.Lerp(defaultVol, highestVol, MathF.Max(throttle, revs / 2));
        sourceOff.Volume = coasts ? offVolx * Maths.Lerp(defaultVol, highestVol, revs / 2) : 0;
    }
}
