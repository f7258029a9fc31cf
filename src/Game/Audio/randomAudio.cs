/*
 * Puts a randomly picked clip on the source and plays it, or does nothing without clips.
 */
namespace Dandeh.Game.Audio;

/// <summary>Plays one of several clips.</summary>
public sealed class randomAudio : Component
{
    public required AudioSource aso;
    public IReadOnlyList<AudioClip> acs = [];

    public void PlayRandom()
    {
        if (acs.Count == 0)
            return;
        aso.Clip = Rng.Pick(acs);
        aso.Play();
    }
}
