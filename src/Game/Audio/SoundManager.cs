namespace Dandeh.Game.Audio;

/// <summary>Lets a scene's buttons and signals play a named effect.</summary>
public sealed class SoundManager : Component
{
    public void playSfx(string identifier) => Sfx.Play(identifier);
}
