/*
 * Gives the running sound its dropped ranges while the limiter is active, and on every other frame
 * writes back those read on enabling.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>Drops the engine's pitch and volume while the limiter cuts.</summary>
public sealed class cutoffSound : Component
{
    public required VehicleController vc;
    public float volumeDrop, peachDrop;
    float originalVolume, peachOrg;

    SoundSettings Running => vc.soundManager.engineRunningComponent;

    /// <summary>
    /// Must run while the sound holds its normal values, since OnFrame restores whatever is read
    /// here.
    /// </summary>
    public void getValues() => (peachOrg, originalVolume) = (Running.pitchRange, Running.volumeRange);

    protected override void OnEnable() => getValues();

    protected override void OnFrame() => (Running.pitchRange, Running.volumeRange) =
        vc.powertrain.engine.revLimiterActive ? (peachDrop, volumeDrop) : (peachOrg, originalVolume);
}
