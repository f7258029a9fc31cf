namespace Dandeh.Engine.Audio;

/// <summary>The samples of a loaded clip: 16 bits each, with the channels interleaved.</summary>
public class ClipData(short[] samples) : IDisposable
{
    public virtual ReadOnlySpan<short> Samples => samples;

    public virtual void Dispose() { }
}
