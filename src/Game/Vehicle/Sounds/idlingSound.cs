namespace Dandeh.Game.Vehicle;

/// <summary>The idle's hum, which fades as the revs rise.</summary>
public sealed class idlingSound : Component
{
    public required VehicleController vc;
    public required AudioSource ac;
    public float volX, pitchX;

    protected override void OnFrame()
    {
        var revs = vc.powertrain.engine.RPMPercent;
        (ac.Volume, ac.Pitch) = (revs > 0.05f ? MathF.Max(1 - revs * volX, 0) : 0, MathF.Max(revs * pitchX, 0.3f));
    }
}
