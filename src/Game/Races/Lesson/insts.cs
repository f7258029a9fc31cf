namespace Dandeh.Game.Races;

/// <summary>What the lesson says and shows, with one entry per step in each list.</summary>
public sealed class insts
{
    public required IReadOnlyList<AudioClip?> clips;
    public required IReadOnlyList<Node> subtitels, inspanels;

    /// <summary>Seconds from the start of a step until its task begins.</summary>
    public required IReadOnlyList<float> timers;

    /// <summary>A step's task has begun.</summary>
    public required IReadOnlyList<Signal> events;
    public required Bar tireTempField;
    public required Node tireTempdone;
}
