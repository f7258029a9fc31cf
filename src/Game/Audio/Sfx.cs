namespace Dandeh.Game.Audio;

/// <summary>Plays the interface's sounds, by their names in content/sound/ui.sound, and gives every control its own.</summary>
public sealed class Sfx : Component
{
    /// <summary>A sound asked for again within this many seconds is heard once.</summary>
    const float RepeatSeconds = 0.04f;

    readonly Dictionary<string, float> lastPlayed = [];

    public static void Play(string name) => Registry<Sfx>.First?.PlayOnce(name);

    protected override void OnEnable() => UiInput.Feedback += Answer;

    protected override void OnDisable() => UiInput.Feedback -= Answer;

    static void Answer(UiCue cue) => Play(cue switch
    {
        UiCue.Toggle => "toggle",
        UiCue.Open => "open",
        UiCue.Close => "close",
        UiCue.Swipe => "swipe",
        _ => "click",
    });

    void PlayOnce(string name)
    {
        if (Clock.RealNow - lastPlayed.GetValueOrDefault(name, float.MinValue) < RepeatSeconds)
            return;
        lastPlayed[name] = Clock.RealNow;
        Node.Require<AudioSource>().PlayOneShot(Content.Load<AudioClip>($"ui/{name}"));
    }
}
