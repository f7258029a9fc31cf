using System.Runtime.CompilerServices;

namespace Dandeh.Engine.Rendering;

/// <summary>Box-filtered halving of packed RGBA pixels, for the smaller copies of a picture.</summary>
public static class Halving
{
    /// <summary>
    /// Averages every square of four pixels into one, two channels at a time. The half may be rounded up or down; an odd last
    /// row or column is repeated or left out accordingly. The half may lie over the start of the source, for halving in place.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Halve(ReadOnlySpan<uint> source, int width, int height, Span<uint> half, int halfWidth, int halfHeight)
    {
        const uint Pair = 0x00FF00FF, Rounding = 0x00020002;
        for (var y = 0; y < halfHeight; y++)
        {
            var upper = source.Slice(Math.Min(2 * y, height - 1) * width, width);
            var lower = source.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            var row = half.Slice(y * halfWidth, halfWidth);
            for (var x = 0; x < row.Length; x++)
            {
                var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                uint a = upper[left], b = upper[right], c = lower[left], d = lower[right];
                var even = (a & Pair) + (b & Pair) + (c & Pair) + (d & Pair) + Rounding;
                var odd = (a >> 8 & Pair) + (b >> 8 & Pair) + (c >> 8 & Pair) + (d >> 8 & Pair) + Rounding;
                row[x] = (even >> 2 & Pair) | (odd >> 2 & Pair) << 8;
            }
        }
    }
}
