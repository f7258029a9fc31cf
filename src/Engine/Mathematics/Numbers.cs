using System.Globalization;

namespace Dandeh.Engine.Mathematics;

/// <summary>Numbers as a player should read them.</summary>
public static class Numbers
{
    /// <summary>Formats like "F0", "F1" and so on, but a small negative never reads "-0".</summary>
    public static string Fixed(this float value, int decimals = 0)
    {
        Span<char> buffer = stackalloc char[64];
        return new(Format(value, decimals, buffer));
    }

    /// <summary>As <see cref="Fixed"/>, into a buffer of at least 64 characters.</summary>
    public static Span<char> Format(float value, int decimals, Span<char> buffer) => Format(value, ['F', (char)('0' + decimals)], buffer);

    /// <summary>Any numeric format, without "-0", into a buffer of at least 64 characters.</summary>
    public static Span<char> Format(float value, scoped ReadOnlySpan<char> format, Span<char> buffer)
    {
        value.TryFormat(buffer, out var length, format, CultureInfo.InvariantCulture);
        var text = buffer[..length];
        return text is ['-', .. var digits] && !digits.ContainsAnyExcept('0', '.') ? digits : text;
    }

    /// <summary>With a comma between thousands: 30,000.</summary>
    public static string Grouped(this long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Grouped(long)"/>
    public static string Grouped(this int value) => Grouped((long)value);
}
