namespace Dandeh.Game.Audio;

/// <summary>Stops the track when its scene starts; the player goes on with another after its usual gap.</summary>
public sealed class stopMusicLv0 : Component
{
    public void resetSong() => musicManager.Instance?.audioSource?.Play();

    protected override void OnStart() => musicManager.Instance?.audioSource?.Stop();
}
