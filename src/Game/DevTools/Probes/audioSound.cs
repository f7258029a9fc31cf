namespace Dandeh.Game.DevTools.Probes;

/// <summary>Holds the sound of its node at the place that its slider points to, so that a clip can be searched by ear.</summary>
public sealed class audioSound : Component
{
    AudioSource a = null!;
    Slider s = null!;

    protected override void OnStart() => (a, s) = (Node.Require<AudioSource>(), Node.Require<Slider>());

    protected override void OnStep()
    {
        s.Max = a.Clip?.Length ?? 0;
        a.Play();
        a.Time = s.Value;
    }
}
