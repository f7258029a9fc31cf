namespace Dandeh.Game.Driving;

/// <summary>A loop that rises in pitch and volume with a body's speed.</summary>
public sealed class WindSound : Component
{
    public required RigidBody rb;
    public required AudioSource audioSource;

    /// <summary>Metres per second.</summary>
    public float minSpeed, maxSpeed = 10;

    public float minPitch = 0.5f, maxPitch = 1.5f, minVolume, maxVolume = 1;

    protected override void OnFrame()
    {
        var share = Maths.InverseLerp(minSpeed, maxSpeed, rb.Speed);
        (audioSource.Pitch, audioSource.Volume) = (Maths.Lerp(minPitch, maxPitch, share), Maths.Lerp(minVolume, maxVolume, share));
    }
}
