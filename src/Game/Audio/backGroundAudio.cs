namespace Dandeh.Game.Audio;

/// <summary>Plays a background clip on its node's source, from another point each time it is enabled.</summary>
public sealed class backGroundAudio : Component
{
    public required AudioClip? audioClip;

    protected override void OnEnable()
    {
        var audioSource = Node.Require<AudioSource>();
        audioSource.Stop();
        (audioSource.Clip, audioSource.Time) = (audioClip, Rng.Range(0, audioClip?.Length ?? 0));
        audioSource.Play();
    }
}
