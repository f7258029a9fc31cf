/*
 * Runs a transmission as a routine timed by clip lengths: beep and static start together, the
 * message follows after the beep's length, and after the message's own length the static gives way
 * to a closing beep.
 */
using System.Collections;

namespace Dandeh.Game.Audio;

/// <summary>Plays a random radio message between two beeps, over static.</summary>
public sealed class radioDialogs : Component
{
    public required AudioSource dialogSource, staticSource, beepSource;
    public AudioClip? staticS, beep;
    public IReadOnlyList<AudioClip> dialogs = [];

    public void playdialog()
    {
        if (dialogs.Count > 0)
            StartRoutine(Transmit(Rng.Pick(dialogs)));
    }

    IEnumerator Transmit(AudioClip message)
    {
        (dialogSource.Clip, staticSource.Clip, beepSource.Clip) = (message, staticS, beep);
        beepSource.Play();
        staticSource.Play();
        // Without a beep the wait is 0 seconds.
        yield return Wait.Seconds(beep?.Length ?? 0);
        dialogSource.Play();
        yield return Wait.Seconds(message.Length);
        staticSource.Stop();
        beepSource.Play();
    }
}
