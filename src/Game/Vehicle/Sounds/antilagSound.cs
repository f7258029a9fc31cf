/*
 * Scales the source's volume and pitch by engine revs each frame; an RPMPercent of 0.5 gives
 * volume 0.125 and pitch 1.
 */
namespace Dandeh.Game.Vehicle;

/// <summary>The crackle of anti-lag.</summary>
public sealed class antilagSound : Component
{
    public required VehicleController vc;
    public required AudioSource ac;

    protected override void OnFrame()
    {
        var revs = vc.powertrain.engine.RPMPercent;
        (ac.Volume, ac.Pitch) = (Maths.Clamp(0.25f * revs, 0, 0.6f), MathF.Max(2 * revs, 0.3f));
    }
}
