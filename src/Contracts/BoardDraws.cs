using System.Text;

namespace Dandeh.Contracts;

/// <summary>
/// A sequence of draws that follows from its seed alone, the same in the game and on the server and on every runtime: the seed's
/// text is hashed with 64-bit FNV-1a over its UTF-8 bytes, and each draw takes the next output of SplitMix64 from that state.
/// </summary>
public sealed class BoardDraws
{
    const ulong FnvOffset = 14695981039346656037, FnvPrime = 1099511628211, Golden = 0x9E3779B97F4A7C15;

    ulong state;

    public BoardDraws(string seed) : this(Hash(seed)) { }

    /// <param name="state">SplitMix64's state before the first draw.</param>
    public BoardDraws(ulong state) => this.state = state;

    /// <summary>64-bit FNV-1a over the text's UTF-8 bytes.</summary>
    public static ulong Hash(string text)
    {
        var hash = FnvOffset;
        foreach (var octet in Encoding.UTF8.GetBytes(text))
            hash = (hash ^ octet) * FnvPrime;
        return hash;
    }

    /// <summary>The next 64 bits.</summary>
    public ulong Next()
    {
        var z = state += Golden;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, both included: the top 32 bits, scaled.</summary>
    public int Between(int least, int most) => least + (int)(((Next() >> 32) * (ulong)((long)most - least + 1)) >> 32);

    /// <summary>From <paramref name="least"/> up to <paramref name="most"/>: the top 24 bits as a fraction of one, scaled.</summary>
    public float Between(float least, float most) => least + (most - least) * ((Next() >> 40) * (1f / (1 << 24)));
}
