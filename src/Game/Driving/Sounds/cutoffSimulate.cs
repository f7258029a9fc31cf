/*
 * Loops a source while the running engine is within 100 rpm of its limiter, with a pitch that
 * follows the revs, and stops it otherwise.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>The rasp of an engine at its limiter.</summary>
public sealed class cutoffSimulate : Component
{
    public required VehicleController vc;
    public required AudioSource As;
    public float range;

    protected override void OnFrame()
    {
        var engine = vc.powertrain.engine;
        if (!engine.IsRunning || engine.RPM <= engine.revLimiterRPM - 100)
        {
            As.Stop();
            return;
        }
        As.Pitch = range * engine.RPMPercent * engine.revLimiterCutoffDuration;
        // Play is called only on a silent source, not on every frame.
        if (!As.IsPlaying)
            As.Play();
    }
}
