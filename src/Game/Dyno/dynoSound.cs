using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Dyno;

/// <summary>The hum of the front and the rear rollers.</summary>
public sealed class dynoSound : Component
{
    public required WheelController fw, rw;
    public required AudioSource fas, ras;

    /// <summary>Pitch and volume at 1000 radians per second.</summary>
    public float pitchAdjuster, volAdjuster;

    protected override void OnFrame()
    {
        var (fpi, rpi) = (fw.angularVelocity / 1000, rw.angularVelocity / 1000);
        (fas.Pitch, fas.Volume, ras.Pitch, ras.Volume) = (pitchAdjuster * fpi, volAdjuster * fpi, pitchAdjuster * rpi, volAdjuster * rpi);
    }
}
