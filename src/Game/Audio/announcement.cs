using Dandeh.Game.Garage;

namespace Dandeh.Game.Audio;

/// <summary>Speaks one of the lines of the car's model.</summary>
public sealed class announcement : Component
{
    public required carValues cv;

    /// <summary>On a node of its own, which is switched off and on for each line.</summary>
    public required AudioSource aud;

    public void announce()
    {
        if (cv.cp is not { dialogs: [_, ..] lines })
            return;
        aud.Node.Active = false;
        aud.Clip = Content.Load<AudioClip>(Rng.Pick(lines));
        aud.Node.Active = true;
        aud.Play();
    }
}
