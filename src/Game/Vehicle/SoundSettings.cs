namespace Dandeh.Game.Vehicle;

/// <summary>One of a car's sounds: its clip, and how its pitch and volume grow from idle to full speed.</summary>
public sealed class SoundSettings
{
    /// <summary>The clip's asset path.</summary>
    public string? clip;
    public bool enabled = true;
    public float basePitch, pitchRange = 1, baseVolume, volumeRange = 1;
}
