using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>Smooth curves that pass through evenly spaced keys.</summary>
static class Spline
{
    /// <summary>The value of looping keys at a phase, where 1 is a whole cycle; 0 without keys.</summary>
    public static float Loop(float[]? keys, float phase)
    {
        if (keys is null)
            return 0;
        var place = (phase - MathF.Floor(phase)) * keys.Length;
        return Between(key => new Vector4(keys[(key + keys.Length) % keys.Length]), (int)place, place % 1).X;
    }

    /// <summary>The keys with more points put in between them.</summary>
    public static Vector4[] Refine(Vector4[] keys, int steps) => keys.Length < 3
        ? keys
        : [.. Enumerable.Range(0, (keys.Length - 1) * steps + 1).Select(step =>
            Between(key => keys[Math.Clamp(key, 0, keys.Length - 1)], step / steps, step % steps / (float)steps))];

    static Vector4 Between(Func<int, Vector4> key, int from, float t)
    {
        var (a, b, c, d) = (key(from - 1), key(from), key(from + 1), key(from + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
