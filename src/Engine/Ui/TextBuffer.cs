/*
 * Collects the pieces of an interpolated string in the invariant culture. The compiler turns the
 * string into a constructor call and one Append call per piece; Letters then gives the result,
 * until Dispose.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Dandeh.Engine.Ui;

/// <summary>An interpolated text built in pooled memory, for <see cref="Label.Set"/>. A small negative never reads "-0".</summary>
[InterpolatedStringHandler]
public ref struct TextBuffer(int literalLength, int formattedCount)
{
    DefaultInterpolatedStringHandler text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);

    internal ReadOnlySpan<char> Letters => text.Text;

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public void AppendFormatted(int value, string? format = null) => AppendFormatted((long)value, format);

    public void AppendFormatted(long value, string? format = null)
    {
        // The longest long, minus sign included, takes 20 characters, or 26 with group separators,
        // so 32 holds both.
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture);
        text.AppendFormatted(digits[..length]);
    }

    public void AppendFormatted(float value, string? format = null)
    {
        Span<char> digits = stackalloc char[64];
        text.AppendFormatted(Numbers.Format(value, format, digits));
    }

    public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

    /// <summary>
    /// Gives the pooled memory back, so whatever Letters returned must be used up or copied before
    /// this.
    /// </summary>
    internal void Dispose() => text.Clear();
}
