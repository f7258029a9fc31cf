using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>Types a text into its node's label a letter at a time, with a click, and fires a signal a while after the last.</summary>
public abstract class Typewriter : Component
{
    public string text = "";

    /// <summary>Seconds after each letter, and from the end of the text to <see cref="endEvent"/>.</summary>
    public float delay = 0.1f, timeToEvent;
    public readonly Signal endEvent = new();
    public AudioClip? sound;

    AudioSource? audioSource;
    Routine? typing;

    protected Label textComponent => Node.Require<Label>();

    public void TypeText()
    {
        typing?.Stop();
        typing = StartRoutine(Type(text));
    }

    public void EndText() => endEvent.Fire();

    IEnumerator Type(string whole)
    {
        audioSource ??= Node.Get<AudioSource>() ?? Node.Attach(new AudioSource { Output = Audio.Channels.Interface });
        audioSource.Clip = sound;
        textComponent.Text = "";
        var interval = Wait.Seconds(delay);
        for (var length = 1; length <= whole.Length; length++)
        {
            textComponent.SetText(whole.AsSpan(0, length));
            audioSource.Play();
            yield return interval;
        }
        After(timeToEvent, EndText);
    }
}
