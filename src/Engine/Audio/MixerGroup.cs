namespace Dandeh.Engine.Audio;

/// <summary>
/// A route through the mixer: what its sources and child groups play is filtered, echoed, scaled and passed to its parent.
/// </summary>
public sealed class MixerGroup
{
    /// <summary>At or below this a group is silent.</summary>
    public const float SilentDecibels = -80;

    const float EchoSeconds = 0.21f;

    readonly Vector2[] echoLine = new Vector2[(int)(EchoSeconds * Mixer.SampleRate)];
    readonly float initialDecibels;
    int echoAt;
    Vector2 filtered;
    float gain = float.NaN;

    /// <summary>A group lasts for the whole process, so keep it in a static field.</summary>
    public MixerGroup(string name, MixerGroup? parent = null, float decibels = 0)
    {
        (Name, Parent, Decibels, initialDecibels) = (name, parent ?? Mixer.Master, decibels, decibels);
        Mixer.Add(this);
    }

    public string Name { get; }

    public float Decibels { get; set; }

    /// <summary>The name under which <see cref="Mixer.SetParameter"/> sets <see cref="Decibels"/>.</summary>
    public string? Parameter { get; init; }

    /// <summary>How much of the sound comes back each time, from 0 (none) to under 1.</summary>
    public float Echo { get; init; }

    /// <summary>Above this frequency the sound is muffled.</summary>
    public float LowPassHz { get; init; } = float.PositiveInfinity;

    /// <summary>Null for the master group.</summary>
    internal MixerGroup? Parent { get; }

    internal Vector2[] Block { get; } = new Vector2[Mixer.BlockFrames];

    /// <summary>Moves what was played into the group on into the target, and leaves the group empty.</summary>
    internal void Drain(Span<Vector2> target, float extraGain = 1)
    {
        var wanted = Decibels > SilentDecibels ? MathF.Pow(10, Decibels / 20) * extraGain : 0;
        var from = float.IsNaN(gain) ? wanted : gain;
        var follow = 1 - MathF.Exp(-MathF.Tau * LowPassHz / Mixer.SampleRate);
        for (var i = 0; i < target.Length; i++)
        {
            // The tiny constant keeps a dying tail out of the denormal numbers, which are very slow.
            filtered += (Block[i] + new Vector2(1e-15f) - filtered) * follow;
            target[i] += (Echo > 0 ? Echoed(filtered) : filtered) * float.Lerp(from, wanted, (i + 1f) / target.Length);
        }
        gain = wanted;
        Array.Clear(Block);
    }

    internal void Reset()
    {
        (Decibels, gain, filtered) = (initialDecibels, float.NaN, default);
        Array.Clear(echoLine);
    }

    Vector2 Echoed(Vector2 frame)
    {
        echoAt = (echoAt + 1) % echoLine.Length;
        return echoLine[echoAt] = frame + new Vector2(echoLine[echoAt].Y, echoLine[echoAt].X) * Echo;
    }
}
