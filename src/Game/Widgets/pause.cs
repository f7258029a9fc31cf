using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>Slows the game and its sound to a standstill, and back. Leaving the scene ends the pause.</summary>
public sealed class pause : Component
{
    float originalFixedDeltaTime;

    /// <summary>The player's own volume, kept while a pause has it turned down.</summary>
    float? fullVolume;
    Routine? fading;

    public void pausee(float seconds) => FadeTo(0, seconds);

    public void playy(float seconds) => FadeTo(1, seconds);

    /// <summary>The volume to come back to, when the player changes it during a pause.</summary>
    public void SetVol(float volume) => fullVolume = fullVolume is null ? null : Maths.Clamp01(volume);

    protected override void OnCreate() => originalFixedDeltaTime = Clock.Step;

    protected override void OnDisable()
    {
        fading?.Stop();
        if (fullVolume is not null)
            Apply(1);
    }

    void FadeTo(float target, float seconds)
    {
        fading?.Stop();
        fading = StartRoutine(Fade(target, seconds));
    }

    IEnumerator Fade(float target, float seconds)
    {
        var from = Clock.Scale;
        for (var elapsed = Clock.RealDelta; elapsed < seconds; elapsed += Clock.RealDelta)
        {
            Apply(Maths.Lerp(from, target, elapsed / seconds));
            yield return null;
        }
        Apply(target);
    }

    void Apply(float pace)
    {
        fullVolume ??= Mixer.ListenerVolume;
        (Clock.Scale, Clock.Step, Mixer.ListenerVolume) = (pace, originalFixedDeltaTime * pace, fullVolume.Value * pace);
        if (pace == 1)
            fullVolume = null;
    }
}
