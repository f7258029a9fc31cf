/*
 * Keeps a colour as four floats and converts it from hex numbers, hex text and hue, saturation and
 * value, and back to the latter. TryParse reads the digits as one number and leaves the splitting
 * into channels to Hex. No channel is clamped on construction, so products and fades can leave the
 * range 0 to 1.
 */
using System.Globalization;

namespace Dandeh.Engine.Mathematics;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Grey(float level, float alpha = 1) => new(level, level, level, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the hash is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = Clear;
        // The length is tested first because the number parser would also take shorter text. On
        // failure the caller is left with Clear.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        // With eight digits the alpha is the lowest byte: FF000080 shifts down to FF0000, and 0x80
        // gives 128 / 255, about 0.5.
        color = text.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        return new(Channel(5), Channel(3), Channel(1), alpha);

        float Channel(int sector)
        {
            // The offsets 5, 3 and 1 shift one shared wave for each channel. For hue 1/3, k is 1
            // for red, 5 for green and 3 for blue, so at full saturation only green keeps the
            // value.
            var k = Maths.Repeat(sector + hue * 6, 6);
            return value - value * saturation * Maths.Clamp01(MathF.Min(k, 4 - k));
        }
    }

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        // A grey has no hue, and leaving here avoids dividing by a zero range.
        if (range <= 0)
            return (0, 0, max);
        // Red sits at 0, green at 2 and blue at 4. Magenta gives −1, which Repeat turns into a hue
        // of 5/6.
        var sector = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        return (Maths.Repeat(sector / 6, 1), range / max, max);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same colour with its alpha multiplied.</summary>
    public Color Faded(float factor) => this with { A = A * factor };

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
